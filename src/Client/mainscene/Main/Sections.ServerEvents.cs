using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Runtime.Network.Messages.DataModels.PendingReward;

namespace Backgammon.Client.MainScene.Main;

/// <summary>
/// The server's lobby pushes, heard for as long as the scene is enabled so that the screens they concern stay
/// right while they are closed. Subscribed first, these handlers run before those of any screen that subscribes later.
/// </summary>
public sealed partial class Sections
{
    protected override void OnEnable()
    {
        CurrentSection = Section.MainMenu;
        AndroidBackKeyManager.Join(this);
        if (!ManagementInfo.IsStoreCensorshipNeeded()) NetEvents.OnNewPublicChatMessageSendedNotify += OnNewPublicChatMessage;
        NetEvents.OnCheckedReferralCodeReward += OnCheckedReferralCodeReward;
        NetEvents.OnNewReferralPlayerRewardNotify += OnNewReferralPlayerRewardNotify;
        NetEvents.OnSendFriendshipInvitationRequestDone += OnSendFriendshipInvitationRequestDone;
        NetEvents.OnReadFriendsRequestDone += OnReadFriendsRequestDone;
        NetEvents.OnReadInvitationsRequestDone += OnReadInvitationsRequestDone;
        NetEvents.OnNewFriendAddedNotify += OnNewFriendAddedNotify;
        NetEvents.OnNewInvitationReceivedNotify += OnNewInvitationReceivedNotify;
        NetEvents.OnOldFriendshipRemovedNotify += OnOldFriendshipRemovedNotify;
    }

    protected override void OnDisable()
    {
        AndroidBackKeyManager.Leave(this);
        NetEvents.OnNewPublicChatMessageSendedNotify -= OnNewPublicChatMessage;
        NetEvents.OnCheckedReferralCodeReward -= OnCheckedReferralCodeReward;
        NetEvents.OnNewReferralPlayerRewardNotify -= OnNewReferralPlayerRewardNotify;
        NetEvents.OnSendFriendshipInvitationRequestDone -= OnSendFriendshipInvitationRequestDone;
        NetEvents.OnReadFriendsRequestDone -= OnReadFriendsRequestDone;
        NetEvents.OnReadInvitationsRequestDone -= OnReadInvitationsRequestDone;
        NetEvents.OnNewFriendAddedNotify -= OnNewFriendAddedNotify;
        NetEvents.OnNewInvitationReceivedNotify -= OnNewInvitationReceivedNotify;
        NetEvents.OnOldFriendshipRemovedNotify -= OnOldFriendshipRemovedNotify;
    }

    private void OnNewPublicChatMessage() => NewChatNotificationIconObj?.SetActive(true);

    /// <summary>The code the player entered was valid: its reward is pending and the reward screen opens when it may.</summary>
    private void OnCheckedReferralCodeReward(Reward reward)
    {
        if (Singleton<GameManager>.Required is not { } gameManager) return;
        gameManager.UpdateReferralsForced = true;
        gameManager.PlayerData.Referable = false;
        AddPendingReward(gameManager.PlayerData, reward);
        CheckRewards();
    }

    /// <summary>A referred player's progress earned a reward; it waits for the next reward check.</summary>
    private static void OnNewReferralPlayerRewardNotify(Reward reward)
    {
        if (Singleton<GameManager>.Required is not { } gameManager) return;
        gameManager.UpdateReferralsForced = true;
        AddPendingReward(gameManager.PlayerData, reward);
    }

    // A push that repeats a reward already pending (same id and kind) is the same reward: it is kept once.
    private static void AddPendingReward(PlayerData player, Reward reward)
    {
        if (player.Rewards?.Exists(pending => pending.Type == reward.Type && string.Equals(pending.Id, reward.Id, StringComparison.Ordinal)) == true)
        {
            Log.Info($"Reward {reward.Id} of kind {reward.Type} is already pending; the repeat is dropped.");
            return;
        }
        player.Rewards = [reward];
    }
}
