namespace Runtime.Network.Messages.Request.FreeBonus;

/// <summary>Collects a referral bonus.</summary>
public sealed class ReferralPlayerData
{
    /// <summary>The referred player.</summary>
    public long HId { get; set; }
}
