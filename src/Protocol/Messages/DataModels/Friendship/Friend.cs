namespace Runtime.Network.Messages.DataModels.Friendship;

/// <summary>A friend's online state.</summary>
public sealed class Friend
{
    public long HId { get; set; }

    public FriendStatus Status { get; set; }
}
