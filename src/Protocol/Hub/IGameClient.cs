using Response = Runtime.Network.Messages.Response;
using Runtime.Network.Messages.DataModels.Chat;
using Runtime.Network.Messages.DataModels.Friendship;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.Response.Chat;
using Runtime.Network.Messages.Response.Competition;
using Runtime.Network.Messages.Response.FreeBonus;
using Runtime.Network.Messages.Response.Friendship;
using Runtime.Network.Messages.Response.Index;
using Runtime.Network.Messages.Response.Leaderboard;
using Runtime.Network.Messages.Response.MatchMake;
using Runtime.Network.Messages.Response.MiniGame;
using Runtime.Network.Messages.Response.Profile;
using Runtime.Network.Messages.Response.Referral;

namespace Backgammon.Protocol.Hub;

/// <summary>
/// Every server-to-client hub method, named as the server sends it, in the order the client registers them.
/// Each carries its one record or nothing; the server calls them through its typed hub.
/// </summary>
public interface IGameClient
{
    // Connection and profile.
    Task UnderMaintenance();
    Task OnProfileMovedNotify();
    Task OnConnectedPlayerProfileBlocked(PlayerBlocked playerBlocked);
    Task OnReadConnectedPlayerProfileRequestDone(PlayerProfile playerProfile);
    Task OnPlayerProfileStatsReaded(PlayerProfileStats playerProfileStats);
    Task OnNewsReaded(Inbox inbox);

    // Account linking and recovery.
    Task OnProfileLinkedToBazaar();
    Task OnLinkProfileToBazaarFailed();
    Task OnProfileLinkedToBazaarBefore();
    Task OnRecoverableLinkedProfileFromBazaarFound(RecoverableProfile recoverableProfile);
    Task OnProfileWithBazaarRecovered();
    Task OnRecoverProfileWithBazaarFailed();
    Task OnProfileLinkedToGoogle();
    Task OnProfileLinkedToGoogleWeb();
    Task OnLinkProfileToGoogleFailed();
    Task OnLinkProfileToGoogleWebFailed();
    Task OnProfileLinkedToGoogleBefore();
    Task OnProfileLinkedToGoogleWebBefore();
    Task OnRecoverableLinkedProfileFromGoogleFound(RecoverableProfile recoverableProfile);
    Task OnRecoverableLinkedProfileFromGoogleWebFound(RecoverableProfile recoverableProfile);
    Task OnProfileWithGoogleRecovered();
    Task OnProfileWithGoogleWebRecovered();
    Task OnRecoverProfileWithGoogleFailed();
    Task OnRecoverProfileWithGoogleWebFailed();
    Task OnReadGoogleLoginAuthTokenFailed();
    Task OnGoogleLoginAuthTokenReaded(GoogleLoginAuthToken googleLoginAuthToken);
    Task OnProfileLinkedToMobile();
    Task OnProfileLinkedToMobileBefore();
    Task OnRecoverableLinkedProfileFromMobileFound(RecoverableProfile recoverableProfile);
    Task OnProfileWithMobileRecovered();
    Task OnRecoverProfileWithMobileFailed();
    Task OnMobileAuthTokenReaded(MobileAuthToken mobileAuthToken);
    Task OnReadMobileAuthTokenFailed();

    // Wheel of fortune, chat notice and matchmaking.
    Task OnSilverSpinBonusRequestDone(SpinBonus spinBonus);
    Task OnGoldenSpinBonusRequestDone(SpinBonus spinBonus);
    Task OnNewPublicChatMessageSendedNotify();
    Task OnCreateMatchRequestDone(Response.MatchMake.Competition competition);
    Task OnCreateMatchRequestFailed(MatchFailure matchFailure);
    Task OnCreateFriendlyMatchRequestFailed(MatchFailure matchFailure);
    Task OnCancelMatchRequestDone();
    Task OnPendingMatchRequestDone(Response.MatchMake.Competition competition);
    Task OnPendingMatchRequestFailed();

    // Match.
    Task OnCompetitionFailed();
    Task OnCompetitionStartedNotify(Response.Competition.Match match);
    Task OnDicesRolledNotify(RolledDices rolledDices);
    Task OnOpponentMovedNotify(MovedCheckers movedCheckers);
    Task OnOpponentTrivialDicesNotify();
    Task OnTurnChangedNotify(ChangedTurn changedTurn);
    Task OnCompetitionWinnerNotify(WinnerResult winnerResult);
    Task OnCompetitionLoserNotify(LoserResult loserResult);
    Task OnOpponentSendEmojiNotify(Response.Competition.Emoji emoji);
    Task OnOpponentSendMessageNotify(Response.Competition.Message message);
    Task OnIgnoreRematchRequestDone();
    Task OnOpponentRematchRequestedNotify();
    Task OnOpponentIgnoredRematchNotify();
    Task OnRematchStartedNotify(Rematch rematch);
    Task OnTimesUpNotify(TimesUp timesUp);
    Task OnSyncDataRequestDone(SyncData syncData);
    Task OnSyncDataRequestFailed();
    Task OnTimeSyncDataRequestDone(TimeSyncData timeSyncData);
    Task OnBonusXpCollectedNotify(BonusXp bonusXp);
    Task OnBasicDataRequestDone(BasicData basicData);
    Task OnBasicDataRequestFailed();
    Task OnDiceChangedNotify(ChangedDice changedDice);
    Task OnCupChangedNotify(ChangedCup changedCup);
    Task OnOpponentConnectionStateChangedNotify(ConnectionState connectionState);

    // Leaderboards and global chat.
    Task OnReadGlobalDailyLeaderboardRequestDone(LeaderboardData leaderboardData);
    Task OnReadGlobalWeeklyLeaderboardRequestDone(LeaderboardData leaderboardData);
    Task OnReadGlobalMonthlyLeaderboardRequestDone(LeaderboardData leaderboardData);
    Task OnReadFriendsDailyLeaderboardRequestDone(LeaderboardData leaderboardData);
    Task OnReadFriendsWeeklyLeaderboardRequestDone(LeaderboardData leaderboardData);
    Task OnReadFriendsMonthlyLeaderboardRequestDone(LeaderboardData leaderboardData);
    Task OnReadPublicChatDataRequestDone(GlobalChat globalChat);
    Task OnChatMessageSendedNotify(SendedMessage sendedMessage);
    Task OnMessagePinnedNotify(PinnedMessage pinnedMessage);
    Task OnMessageUnpinnedNotify();
    Task OnPlayerChatMessagesRemovedNotify(PlayerId playerId);
    Task OnPlayerBlockedNotify(ChatBlocked chatBlocked);

    // Gift codes.
    Task OnCheckedGiftCodeFailed();
    Task OnCheckedGiftCodeExpired();
    Task OnCheckedGiftCodeNotFound();
    Task OnCheckedGiftCodeConsumed();
    Task OnCheckedGiftCodeMarketNotSupport(SupportedMarkets supportedMarkets);
    Task OnCheckedGiftCodeReward(Reward reward);

    // Friendship, referrals and the mini-game.
    Task OnSearchProfileRequestDone(FriendProfile friendProfile);
    Task OnSendFriendshipInvitationRequestDone(Invitation invitation);
    Task OnNewFriendAddedNotify(FriendProfile friendProfile);
    Task OnNewInvitationReceivedNotify(FriendProfile friendProfile);
    Task OnOldFriendshipRemovedNotify(RemovedFriendship removedFriendship);
    Task OnReadInvitationsRequestDone(Invitations invitations);
    Task OnReadFriendsRequestDone(FriendsProfile friendsProfile);
    Task OnUpdateFriendsStatusRequestDone(FriendsStatus friendsStatus);
    Task OnFriendlyMatchInvitationReceivedNotify(FriendProfile friendProfile);
    Task OnFriendlyMatchInvitationCancelledNotify(FriendId friendId);
    Task OnReadReferralsRequestDone(Referrals referrals);
    Task OnCheckedReferralCodeReward(Reward reward);
    Task OnCheckedReferralCodeFailed();
    Task OnCheckedReferralCodeNotFound();
    Task OnCheckedReferralCodeNotUsable();
    Task OnNewReferralPlayerRewardNotify(Reward reward);
    Task OnRollHighLowOpponentDicesRequestDone(HighLowDices highLowDices);
    Task OnRollHighLowPlayerDicesRequestDone(HighLowDices highLowDices);
}
