namespace Runtime.Network.Messages.DataModels.PendingReward;

/// <summary>What a reward is for.</summary>
public enum RewardType
{
    Gift = 0,
    Comeback = 2,
    Referrer = 3,
    Referral = 4,
    ReferralLevelUp = 5,
}
