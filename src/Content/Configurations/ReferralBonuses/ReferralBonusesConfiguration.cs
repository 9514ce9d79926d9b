namespace Backgammon.Content.Configurations.ReferralBonuses;

/// <summary>The referral bonus file.</summary>
public sealed class ReferralBonusesConfiguration
{
    /// <summary>The steps, indexed by a referred player's bonus step.</summary>
    public List<Step>? Steps { get; set; }
}
