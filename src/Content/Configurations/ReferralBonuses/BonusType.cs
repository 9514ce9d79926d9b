namespace Backgammon.Content.Configurations.ReferralBonuses;

/// <summary>What a referral bonus step pays.</summary>
public enum BonusType
{
    Coin = 0,
    Gem = 1,
}
