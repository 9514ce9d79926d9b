namespace Backgammon.Content.Configurations.Stores.Starter;

/// <summary>The daily-coin campaign a starter pack starts.</summary>
public sealed class DailyCoin
{
    /// <summary>Coins per day of the campaign.</summary>
    public short Amount { get; set; }

    /// <summary>Length of the campaign in days.</summary>
    public byte DurationInDay { get; set; }
}
