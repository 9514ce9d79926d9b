/*
 * Holds the distinct texts that tell items apart in analytics resource events, as compile-time
 * constants that calling assemblies copy and keep until rebuilt.
 */
namespace Backgammon.Client.Foundation;

/// <summary>Item ids of the analytics resource events. Some values differ from the member names; they are what the reports carry.</summary>
public static class ResourceItemId
{
    public const string Gift = "Gift";
    public const string ComebackGift = "ComebackGift";
    /// <summary>
    /// Sent as HourlyBonus, so nameof(Hourly) would yield a different id.
    /// </summary>
    public const string Hourly = "HourlyBonus";
    public const string HourlyVideoAd = "HourlyVideoAd";
    public const string DailyCoin = "DailyCoin";
    public const string GeneralOffer = "GeneralOffer";
    public const string OccasionOffer = "OccasionOffer";
    public const string StarterOffer = "StarterOffer";
    public const string CoinPack = "CoinPack";
    public const string GemPack = "GemPack";
    public const string Referral = "ReferralBonus";
    public const string Referrer = "ReferrerBonus";
    /// <summary>
    /// Sent as DoubleCoin despite the member name; editing the text to match would split the item's
    /// reports across two ids.
    /// </summary>
    public const string DoubleGem = "DoubleCoin";
    public const string GoldenSpin = "GoldenSpin";
    public const string SilverSpin = "SilverSpin";
    public const string Win = "Win";
    public const string ExtraWin = "ExtraWin";
    public const string Lose = "Lose";
    /// <summary>
    /// Plain text with no link to Category.Cup: renaming either leaves the other unchanged.
    /// </summary>
    public const string Cup = "Cup";
    public const string Dice = "Dice";
    public const string HighLow = "HighLow";
}
