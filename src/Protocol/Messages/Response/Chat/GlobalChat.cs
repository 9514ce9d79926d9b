using Runtime.Network.Messages.DataModels.Chat;

namespace Runtime.Network.Messages.Response.Chat;

/// <summary>The global chat.</summary>
public sealed class GlobalChat
{
    /// <summary>Pinned text; none or empty shows no pinned message.</summary>
    public string? PinnedMessage { get; set; }

    public List<Speeches>? PlayersSpeeches { get; set; }

    /// <summary>None unless the receiver is blocked from the chat.</summary>
    public ChatBlocked? ChatBlocked { get; set; }
}
