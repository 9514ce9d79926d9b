namespace Runtime.Network.Messages.Request.Competition;

/// <summary>A preset message to send to the opponent.</summary>
public sealed class MessageData
{
    public int Id { get; set; }
}
