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
        if (!nicknames.Change(player, nicknameData?.Nickname))
            logger.LogInformation("Nickname change of {Player} refused", player);
        return Task.CompletedTask;
    }

    public async Task ReadReferralsRequest()
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return;
        await Clients.Caller.OnReadReferralsRequestDone(referrals.Read(player));
    }

    public async Task CheckReferralCodeRequest(ReferralCodeData referralCodeData)
    {
        if (sessions.ProfileOf(Context.ConnectionId) is not { } player) return;
        var outcome = referrals.Check(player, referralCodeData?.ReferralCode);
        switch (outcome.Check)
        {
            case ReferralCheck.Rewarded:
                await Clients.Caller.OnCheckedReferralCodeReward(outcome.CallerReward!);
                if (sessions.ConnectionOf(outcome.ReferrerId) is { } referrer)
                    await Clients.Client(referrer).OnNewReferralPlayerRewardNotify(outcome.ReferrerReward!);
                break;
            case ReferralCheck.NotUsable:
                await Clients.Caller.OnCheckedReferralCodeNotUsable();
                break;
            case ReferralCheck.NotFound:
                await Clients.Caller.OnCheckedReferralCodeNotFound();
                break;
            default:
                logger.LogWarning("Referral code check of {Player} could not be stored", player);
                await Clients.Caller.OnCheckedReferralCodeFailed();
                break;
        }
    }
}
