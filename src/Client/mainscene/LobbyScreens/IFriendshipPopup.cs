using Runtime.Network.Messages.DataModels.Friendship;
using Runtime.Network.Messages.Response.Friendship;

namespace Backgammon.Client.MainScene.LobbyScreens;

/// <summary>The friendship popup, which hears the friendship answers and pushes whether or not it is shown.</summary>
public interface IFriendshipPopup
{
    void OnSendFriendshipInvitationRequestDone(Invitation invitation);

    void OnReadFriendsRequestDone(FriendsProfile friendsProfile);

    void OnReadInvitationsRequestDone(Invitations invitations);

    void OnNewFriendAddedNotify(FriendProfile friendProfile);

    void OnNewInvitationReceivedNotify(FriendProfile friendProfile);

    void OnOldFriendshipRemovedNotify(RemovedFriendship removedFriendship);

    /// <summary>Lists an invitation to a house player as sent, on this client only.</summary>
    void FakeFriendshipInvitationSent(FriendProfile friendProfile);
}
