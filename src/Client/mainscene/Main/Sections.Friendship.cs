using System.Collections;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.MainScene.LobbyScreens;
using Backgammon.Engine;
using Runtime.Network.Messages.DataModels.Friendship;
using Runtime.Network.Messages.Response.Friendship;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// The friendship answers and pushes, forwarded for the whole scene to the friendship popup, then to the friendship
/// model, and friend changes to the leaderboards; and the invitation to a house player, which only looks sent.
/// </summary>
public sealed partial class Sections
{
    private const float FakeInvitationMinSeconds = 0.5f;
    private const float FakeInvitationMaxSeconds = 2f;

    /// <summary>The owner of the friend list and pending count; the profile alone until the menu has its friendship button.</summary>
    public IFriendship Friendship { get; set; } = new FriendshipStatsModel();

    public IFriendshipPopup? FriendshipPopup { get; set; }

    public ILeaderboardPopup? LeaderboardPopup { get; set; }

    /// <summary>
    /// A house player cannot answer: after a human's pace, and only while connected, the invitation is listed as
    /// sent on this client. Nothing goes to the server.
    /// </summary>
    public void FakeFriendshipInvitationSent(FriendProfile friendProfile)
    {
        ArgumentNullException.ThrowIfNull(friendProfile);
        StartRoutine(FakeInvitation(friendProfile));
    }

    private IEnumerator FakeInvitation(FriendProfile friendProfile)
    {
        yield return new WaitForSeconds(FakeInvitationMinSeconds + (float)Random.Shared.NextDouble() * (FakeInvitationMaxSeconds - FakeInvitationMinSeconds));
        if (AppServices.Connection.State != HubConnectionState.Connected) yield break;
        if (FriendshipPopup is { } popup) popup.FakeFriendshipInvitationSent(friendProfile);
        else ShowInvitationSentBox();
    }

    // Without the friendship popup to list it, the player still hears that the invitation went out.
    private static void ShowInvitationSentBox() => MessageBoxManager.Required?.ShowMessageBox(new MessageData
    {
        TitleText = TextLookup.Text("MESSAGEBOX_FRIENDSHIP_TITLE"),
        InfoText = TextLookup.Text("MESSAGEBOX_FRIENDSHIP_SENT"),
        ButtonOneData = new ButtonData { Text = TextLookup.Text("BUTTON_OK"), Color = ButtonColor.Green },
    });

    private void OnSendFriendshipInvitationRequestDone(Invitation invitation)
    {
        FriendshipPopup?.OnSendFriendshipInvitationRequestDone(invitation);
        if (invitation.Status != InvitationStatus.FriendAdded || invitation.Profile is not { } profile) return;
        Friendship.AddFriend(profile.HId);
        LeaderboardPopup?.UpdateFriendsLeaderboards();
    }

    private void OnReadFriendsRequestDone(FriendsProfile friendsProfile)
    {
        FriendshipPopup?.OnReadFriendsRequestDone(friendsProfile);
        Friendship.UpdateFriends(friendsProfile);
    }

    private void OnReadInvitationsRequestDone(Invitations invitations)
    {
        FriendshipPopup?.OnReadInvitationsRequestDone(invitations);
        Friendship.UpdatePendingRequestsCount(invitations.Received?.Count ?? 0);
    }

    private void OnNewFriendAddedNotify(FriendProfile friendProfile)
    {
        FriendshipPopup?.OnNewFriendAddedNotify(friendProfile);
        Friendship.AddFriend(friendProfile.HId);
        LeaderboardPopup?.UpdateFriendsLeaderboards();
    }

    private void OnNewInvitationReceivedNotify(FriendProfile friendProfile)
    {
        FriendshipPopup?.OnNewInvitationReceivedNotify(friendProfile);
        Friendship.IncrementPendingRequestCount();
    }

    private void OnOldFriendshipRemovedNotify(RemovedFriendship removedFriendship)
    {
        FriendshipPopup?.OnOldFriendshipRemovedNotify(removedFriendship);
        Friendship.RemoveFriend(removedFriendship);
        LeaderboardPopup?.UpdateFriendsLeaderboards();
    }
}
