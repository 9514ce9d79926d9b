namespace Runtime.Network.Messages.Response.Chat;

/// <summary>A player whose chat messages are removed.</summary>
public sealed class PlayerId
{
    public long HId { get; set; }
}
