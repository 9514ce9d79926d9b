namespace Backgammon.Client.Foundation;

/// <summary>Where an advert is shown, as the ad events report it.</summary>
public static class AdPlacements
{
    /// <summary>The main-menu banner.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The rewarded video that doubles the hourly bonus.</summary>
    public const string HourlyBonus = "HourlyBonus";
}
