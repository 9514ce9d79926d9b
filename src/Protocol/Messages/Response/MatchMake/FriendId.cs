namespace Runtime.Network.Messages.Response.MatchMake;

/// <summary>A friendly-match invitation was cancelled.</summary>
public sealed class FriendId
{
    /// <summary>The inviter who cancelled.</summary>
    public long HId { get; set; }
}
