/*
 * Implements the lobby screen interfaces with nested classes that do no work and only write down
 * what they were asked. They are all given one LobbyScreenCalls, whose list therefore also keeps
 * the order of calls between different screens. Offers are stored as well as logged, so a test can
 * look at their content.
 */
using Backgammon.Client.Configurations.Stores;
using Backgammon.Client.MainScene.LobbyScreens;
using Runtime.Network.Messages.DataModels.Friendship;
using Runtime.Network.Messages.Response.Friendship;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>Stand-ins of the lobby screens that come with later work; each records what the main scene asked of it, in order.</summary>
public sealed class LobbyScreenCalls
{
    /// <summary>
    /// Shared by the nested classes: offers set on the store and then on the preview leave "store
    /// offers", "preview offers".
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Null until the store first receives offers. A later call replaces the list, while Calls
    /// keeps an entry for both.
    /// </summary>
    public IReadOnlyList<IOffer>? StoreOffers { get; private set; }

    /// <summary>
    /// Null until the preview is first given offers, which differs from having been given two empty
    /// lists.
    /// </summary>
    public (IReadOnlyList<IOffer> Active, IReadOnlyList<IOffer> LastChance)? PreviewOffers { get; private set; }

    /// <summary>
    /// Being nested lets it write StoreOffers, whose setter is private.
    /// </summary>
    public sealed class Store(LobbyScreenCalls calls) : IStore
    {
        public void SetOffers(IReadOnlyList<IOffer> activeOffers)
        {
            calls.StoreOffers = activeOffers;
            calls.Calls.Add("store offers");
        }

        public void CoinPackSuggestion(int neededCoinAmount) => calls.Calls.Add($"coin pack {neededCoinAmount}");

        public void GemPackSuggestion(int neededGemAmount) => calls.Calls.Add($"gem pack {neededGemAmount}");

        public void VipPackSuggestion() => calls.Calls.Add("vip pack");

        /// <summary>
        /// The prefix keeps a scheduled suggestion apart from an immediate one: 300 gives
        /// "scheduled coin pack 300" here and "coin pack 300" above.
        /// </summary>
        public void ScheduleCoinPackSuggestion(int neededCoinAmount) => calls.Calls.Add($"scheduled coin pack {neededCoinAmount}");

        public void ScheduleGemPackSuggestion(int neededGemAmount) => calls.Calls.Add($"scheduled gem pack {neededGemAmount}");

        public void ScheduleVipPackSuggestion() => calls.Calls.Add("scheduled vip pack");
    }

    public sealed class Preview(LobbyScreenCalls calls) : IStorePreviewPopup
    {
        public void SetOffers(IReadOnlyList<IOffer> activeOffers, IReadOnlyList<IOffer> lastChanceOffers)
        {
            calls.PreviewOffers = (activeOffers, lastChanceOffers);
            calls.Calls.Add("preview offers");
        }
    }

    public sealed class Rewards(LobbyScreenCalls calls) : IRewards
    {
        public void Show() => calls.Calls.Add("rewards shown");

        public void Hide() => calls.Calls.Add("rewards hidden");
    }

    public sealed class Leaderboard(LobbyScreenCalls calls) : ILeaderboardPopup
    {
        public void UpdateFriendsLeaderboards() => calls.Calls.Add("leaderboards");
    }

    /// <summary>
    /// Entries begin with "popup", which separates them from those of other screens. An id or
    /// status is added where the message has a single one; for the two list answers only the call
    /// is noted.
    /// </summary>
    public sealed class FriendshipPopup(LobbyScreenCalls calls) : IFriendshipPopup
    {
        public void OnSendFriendshipInvitationRequestDone(Invitation invitation) => calls.Calls.Add($"popup invitation {invitation.Status}");

        public void OnReadFriendsRequestDone(FriendsProfile friendsProfile) => calls.Calls.Add("popup friends");

        public void OnReadInvitationsRequestDone(Invitations invitations) => calls.Calls.Add("popup invitations");

        public void OnNewFriendAddedNotify(FriendProfile friendProfile) => calls.Calls.Add($"popup new friend {friendProfile.HId}");

        public void OnNewInvitationReceivedNotify(FriendProfile friendProfile) => calls.Calls.Add($"popup new invitation {friendProfile.HId}");

        public void OnOldFriendshipRemovedNotify(RemovedFriendship removedFriendship) => calls.Calls.Add($"popup removed {removedFriendship.HId}");

        public void FakeFriendshipInvitationSent(FriendProfile friendProfile) => calls.Calls.Add($"popup fake invitation {friendProfile.HId}");
    }
}
