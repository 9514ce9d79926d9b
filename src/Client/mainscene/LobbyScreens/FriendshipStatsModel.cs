using Backgammon.Client.Foundation;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Friendship;

namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>
/// The friend list and the pending count in the profile, kept current from the pushes while the menu has no
/// friendship button of its own to do it (the button adds its badges and status polling to the same changes).
/// </summary>
public sealed class FriendshipStatsModel : IFriendship
{
    public void AddFriend(long hId)
    {
        if (Stats() is { } stats) (stats.FriendsHId ??= []).Add(hId);
    }

    public void RemoveFriend(RemovedFriendship removedFriendship)
    {
        ArgumentNullException.ThrowIfNull(removedFriendship);
        if (Stats() is not { } stats) return;
        stats.FriendsHId?.Remove(removedFriendship.HId);
        if (stats.FriendsHId is { Count: 0 }) stats.FriendsHId = null;
        if (removedFriendship.DecrementPendingRequestCount) stats.PendingReceivedRequestsCount--;
    }

    public void UpdateFriends(FriendsProfile friendsProfile)
    {
        ArgumentNullException.ThrowIfNull(friendsProfile);
        if (Stats() is not { } stats) return;
        stats.FriendsHId = friendsProfile.Profiles is { Count: > 0 } profiles ? profiles.Select(static p => p.HId).ToList() : null;
    }

    public void UpdatePendingRequestsCount(int count)
    {
        if (Stats() is { } stats) stats.PendingReceivedRequestsCount = count;
    }

    public void IncrementPendingRequestCount()
    {
        if (Stats() is { } stats) stats.PendingReceivedRequestsCount++;
    }

    private static FriendshipStats? Stats() =>
        Singleton<GameManager>.Required?.PlayerData is { } player ? player.FriendshipStats ??= new FriendshipStats() : null;
}
