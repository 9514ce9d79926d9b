namespace Runtime.Network.Messages.DataModels.Friendship;

/// <summary>Online state of a friend.</summary>
public enum FriendStatus
{
    Offline = 0,
    Online = 1,
    Busy = 2,
}
