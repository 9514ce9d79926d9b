/*
 * Defines the calls a client can make on the game hub, from start-up and matchmaking through play
 * to store, rewards and social features. A call's data travels in a single record, or the call has
 * no argument and its name is the whole message. The records are plain classes whose property
 * names become the JSON keys under ProtocolJson.Options, so renaming a property changes the wire
 * format just as renaming a method does. The Requests alias reaches the match and global chat
 * MessageData records, whose shared simple name would be ambiguous here.
 */
using Requests = Runtime.Network.Messages.Request;
using Runtime.Network.Messages.Request.Chat;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.FreeBonus;
using Runtime.Network.Messages.Request.Friendship;
using Runtime.Network.Messages.Request.MatchMake;
using Runtime.Network.Messages.Request.MiniGame;
using Runtime.Network.Messages.Request.Profile;
using Runtime.Network.Messages.Request.Store;

namespace Backgammon.Protocol.Hub;

/// <summary>
/// Every client-to-server hub method, named as the server knows it. Each carries its one record or nothing;
/// callers never wait for an answer, which arrives as the <see cref="IGameClient"/> methods named after the call.
/// </summary>
public interface IGameServer
{
    // Connection and start-up.
    Task ReadConnectedPlayerProfileRequest(ConnectedPlayerData connectedPlayerData);
    Task BasicDataRequest();

    // Match.
    Task PlayerJoinedNotify();
    Task SyncDataRequest();
    Task TimeSyncDataRequest();
    Task RollDicesRequest();
    Task TrivialDicesNotify();
    Task StepDoneNotify();
    /// <summary>
    /// One call carries the turn's single-die steps as a list in the order played, so a 3 and a 5
    /// played by two checkers make two Move entries; reordering them changes what the record says.
    /// </summary>
    Task MoveCheckersRequest(MovesData movesData);
    Task CompetitionResignRequest();
    Task RematchRequest();
    /// <summary>
    /// ConfirmNeeded is true when the player had already asked for the rematch and now withdraws,
    /// false when only turning it down.
    /// </summary>
    Task IgnoreRematchRequest(IgnoreRematch ignoreRematch);
    Task SendInCompetitionEmojiRequest(EmojiData emojiData);
    /// <summary>
    /// Sends only the Id of a preset text. The qualified name is needed because the Chat namespace
    /// is imported too and has its own MessageData.
    /// </summary>
    Task SendInCompetitionMessageRequest(Requests.Competition.MessageData messageData);

    // Matchmaking.
    Task CreateMatchRequest(BoardData boardData);
    Task CreateFriendlyMatchRequest(FriendData friendData);
    Task PendingMatchRequest();
    Task CancelMatchRequest();
    Task FriendlyMatchInvitationRejected(RejectData rejectData);

    // Profile, news and reports.
    Task ReadPlayerProfileStatsRequest(ProfileData profileData);
    Task ReadNewsRequest(LangData langData);
    Task InboxLastSeenUpdatedNotify(InboxSeenData inboxSeenData);
    Task PlayerNicknameChangedNotify(NicknameData nicknameData);
    Task PlayerAvatarChangedNotify(AvatarData avatarData);
    Task RateUsSubmitted(RateData rateData);
    Task ReportSubmittedNotify(ReportData reportData);
    /// <summary>
    /// The ban length is split over byte fields, so 90 minutes can go as Hour 1 and Minute 30, and
    /// no field holds more than 255.
    /// </summary>
    Task AdminReportSubmittedNotify(AdminReportData adminReportData);

    // Account linking and recovery.
    Task LinkProfileToBazaar(BazaarData bazaarData);
    Task RecoverProfileWithBazaar(BazaarData bazaarData);
    Task LinkProfileToGoogle(GoogleData googleData);
    Task RecoverProfileWithGoogle(GoogleData googleData);
    Task ReadGoogleLoginAuthTokenRequest();
    Task RecoverProfileWithGoogleWeb(GoogleData googleData);
    Task ReadMobileAuthTokenRequest();
    Task RecoverProfileWithMobile();

    // Store and skins.
    Task StoreVisitedNotify();
    Task CoinPackPurchasedNotify(Requests.Store.CoinPack coinPack);
    Task OfferLastChanceIgnoredNotify(IgnoredOffer ignoredOffer);
    Task VirtualItemPurchasedNotify(PurchasedItemData purchasedItemData);
    Task InUseDiceChangedNotify(ItemData itemData);
    Task InUseCupChangedNotify(ItemData itemData);

    // Rewards, bonuses and the mini-game.
    Task CheckGiftCodeRequest(GiftCodeData giftCodeData);
    Task GiftDeliveryRequest(GiftData giftData);
    Task ComebackGiftDeliveryRequest();
    Task ReferrerBonusDeliveryRequest();
    Task ReferralBonusDeliveryRequest(ReferralPlayerData referralPlayerData);
    Task SilverSpinBonusRequest(WheelOfFortuneData wheelOfFortuneData);
    Task GoldenSpinBonusRequest(WheelOfFortuneData wheelOfFortuneData);
    Task SilverSpinBonusCollectedNotify();
    Task GoldenSpinBonusCollectedNotify();
    Task HourlyBonusCollectedNotify(HourlyBonusData hourlyBonusData);
    Task DailyCoinCollectedNotify();
    Task RollHighLowOpponentDicesRequest();
    Task RollHighLowPlayerDicesRequest(HighLowChoice highLowChoice);

    // Referrals, leaderboards, friendship and global chat.
    Task ReadReferralsRequest();
    Task CheckReferralCodeRequest(ReferralCodeData referralCodeData);
    Task ReadGlobalDailyLeaderboardRequest();
    Task ReadGlobalWeeklyLeaderboardRequest();
    Task ReadGlobalMonthlyLeaderboardRequest();
    Task ReadFriendsDailyLeaderboardRequest();
    Task ReadFriendsWeeklyLeaderboardRequest();
    Task ReadFriendsMonthlyLeaderboardRequest();
    Task ReadFriendsRequest();
    Task ReadInvitationsRequest();
    Task UpdateFriendsStatusRequest(FriendsData friendsData);
    /// <summary>
    /// ProfileData also serves the statistics, friendship removal and invitation block calls, so a
    /// change to it reaches all four messages.
    /// </summary>
    Task SearchProfileRequest(ProfileData profileData);
    Task SendFriendshipInvitationRequest(InvitationData invitationData);
    Task FriendshipRemovedNotify(ProfileData profileData);
    Task FriendshipInvitationBlockedNotify(ProfileData profileData);
    Task ReadPublicChatDataRequest();
    /// <summary>
    /// Carries free text and, for a reply, the text of the answered message itself rather than an
    /// id.
    /// </summary>
    Task PublicChatMessageSendedNotify(Requests.Chat.MessageData messageData);
    Task PublicChatClosedNotify();
}
