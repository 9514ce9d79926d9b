using Runtime.Network.Messages.Response.Friendship;

namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>The owner of the player's friend list and pending invitation count, which the friendship pushes keep current.</summary>
public interface IFriendship
{
    void AddFriend(long hId);

    void RemoveFriend(RemovedFriendship removedFriendship);

    void UpdateFriends(FriendsProfile friendsProfile);

    void UpdatePendingRequestsCount(int count);

    void IncrementPendingRequestCount();
}
