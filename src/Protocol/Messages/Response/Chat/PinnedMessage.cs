namespace Runtime.Network.Messages.Response.Chat;

/// <summary>A newly pinned chat message.</summary>
public sealed class PinnedMessage
{
    public string? Text { get; set; }
}
