namespace Backgammon.Content.Configurations.Stores;

/// <summary>Extra percent on match winnings for a number of days.</summary>
public sealed class ExtraWinCoin
{
    public byte Percentage { get; set; }

    public byte DurationInDay { get; set; }
}
