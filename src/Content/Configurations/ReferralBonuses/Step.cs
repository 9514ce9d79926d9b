namespace Backgammon.Content.Configurations.ReferralBonuses;

/// <summary>One referral bonus step: what the referrer gets once the referred player reaches a level.</summary>
public sealed class Step
{
    public BonusType BonusType { get; set; }

    /// <summary>Which bonus picture to show.</summary>
    public byte IconNumber { get; set; }

    public float IconScale { get; set; }

    /// <summary>Coins or gems of the step.</summary>
    public int Amount { get; set; }

    /// <summary>Level the referred player must reach.</summary>
    public byte NeededLevel { get; set; }
}
