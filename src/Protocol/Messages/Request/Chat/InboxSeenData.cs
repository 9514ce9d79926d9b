namespace Runtime.Network.Messages.Request.Chat;

/// <summary>The news the player has seen.</summary>
public sealed class InboxSeenData
{
    /// <summary>Publication text of the first news item shown.</summary>
    public string? LastSeen { get; set; }

    public string? Lang { get; set; }
}
