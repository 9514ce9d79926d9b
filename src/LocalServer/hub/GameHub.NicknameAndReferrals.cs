/*
 * Handles nickname changes and referrals for the profile bound to the calling connection. Each
 * call ends silently when the connection has no profile; otherwise nicknames or referrals decides
 * the outcome, and any reply is queued through pushes. The returned task is already complete, so
 * it tells nothing about delivery.
 */
using Backgammon.LocalServer.Profiles;
using Runtime.Network.Messages.Request.Friendship;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Hub;

/// <summary>The player's nickname, the referral code check and the list of referred players.</summary>
internal sealed partial class GameHub
{
    /// <summary>Unanswered: a refused name or a change without the gems is only logged.</summary>
    public Task PlayerNicknameChangedNotify(NicknameData nicknameData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        // A missing payload becomes a null nickname, so Change judges it like any other name
        // instead of the call throwing here.
        if (!nicknames.Change(player, nicknameData?.Nickname))
            logger.LogInformation("Nickname change of {Player} refused", player);
        return Task.CompletedTask;
    }

    public Task ReadReferralsRequest()
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        // Read before queuing, so the reply carries the list as it stood at the call, not at
        // sending.
        var list = referrals.Read(player);
        Answer(client => client.OnReadReferralsRequestDone(list));
        return Task.CompletedTask;
    }

    public Task CheckReferralCodeRequest(ReferralCodeData referralCodeData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return Task.CompletedTask;
        var outcome = referrals.Check(player, referralCodeData?.ReferralCode);
        switch (outcome.Check)
        {
            // Only this case reads the two rewards. The caller's goes to this connection, the
            // referrer's to another player, found by ReferrerId.
            case ReferralCheck.Rewarded:
                Answer(client => client.OnCheckedReferralCodeReward(outcome.CallerReward!));
                pushes.ToPlayer(outcome.ReferrerId, client => client.OnNewReferralPlayerRewardNotify(outcome.ReferrerReward!));
                break;
            case ReferralCheck.NotUsable:
                Answer(static client => client.OnCheckedReferralCodeNotUsable());
                break;
            case ReferralCheck.NotFound:
                Answer(static client => client.OnCheckedReferralCodeNotFound());
                break;
            // Takes every other outcome, so a value added to ReferralCheck is logged and answered
            // as a failure until it gets its own case.
            default:
                logger.LogWarning("Referral code check of {Player} could not be stored", player);
                Answer(static client => client.OnCheckedReferralCodeFailed());
                break;
        }
        return Task.CompletedTask;
    }

    /// <summary>Through the caller's outbox, so an answer never overtakes the profile reply queued before it.</summary>
    private void Answer(Func<Backgammon.Protocol.Hub.IGameClient, Task> call) => pushes.ToConnection(Context.ConnectionId, call);
}
