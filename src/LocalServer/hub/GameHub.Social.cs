/*
 * Accepts the leaderboard, friendship and public chat calls without acting on them: each method
 * returns NotServed(), which logs that method's name at debug level and hands back a completed
 * task. The caller sees its invocation succeed but gets no list, status or chat line pushed back.
 * The session is not consulted, so a connection without a login is treated the same.
 */
using Requests = Runtime.Network.Messages.Request;
using Runtime.Network.Messages.Request.Friendship;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>Leaderboards, friendship and the global chat.</summary>
internal sealed partial class GameHub
{
    public Task ReadGlobalDailyLeaderboardRequest() => NotServed();

    public Task ReadGlobalWeeklyLeaderboardRequest() => NotServed();

    public Task ReadGlobalMonthlyLeaderboardRequest() => NotServed();

    public Task ReadFriendsDailyLeaderboardRequest() => NotServed();

    public Task ReadFriendsWeeklyLeaderboardRequest() => NotServed();

    public Task ReadFriendsMonthlyLeaderboardRequest() => NotServed();

    public Task ReadFriendsRequest() => NotServed();

    public Task ReadInvitationsRequest() => NotServed();

    /// <summary>
    /// The list must still fit HubLimits.MaximumReceiveMessageSize, 32 * 1024 = 32768 bytes, or the
    /// call never gets here.
    /// </summary>
    public Task UpdateFriendsStatusRequest(FriendsData friendsData) => NotServed();

    public Task SearchProfileRequest(ProfileData profileData) => NotServed();

    public Task SendFriendshipInvitationRequest(InvitationData invitationData) => NotServed();

    public Task FriendshipRemovedNotify(ProfileData profileData) => NotServed();

    public Task FriendshipInvitationBlockedNotify(ProfileData profileData) => NotServed();

    public Task ReadPublicChatDataRequest() => NotServed();

    public Task PublicChatMessageSendedNotify(Requests.Chat.MessageData messageData) => NotServed();

    public Task PublicChatClosedNotify() => NotServed();
}
