namespace Runtime.Network.Messages.Response.Competition;

/// <summary>An emoji the opponent sent.</summary>
public sealed class Emoji
{
    /// <summary>Emoji id of the chat configuration.</summary>
    public int Id { get; set; }
}
