namespace Runtime.Network.Messages.Response.Competition;

/// <summary>A preset message the opponent sent.</summary>
public sealed class Message
{
    /// <summary>Message id of the chat configuration.</summary>
    public int Id { get; set; }
}
