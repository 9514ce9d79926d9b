namespace Runtime.Network.Messages.DataModels.Profile;

/// <summary>State of the daily coin calendar.</summary>
public sealed class DailyCoin
{
    /// <summary>Start of the calendar's first day.</summary>
    public DateTime ActiveIn { get; set; }

    /// <summary>Coins of one day.</summary>
    public short CoinAmount { get; set; }

    /// <summary>Length of the calendar in days.</summary>
    public byte DurationInDay { get; set; }

    /// <summary>Days already collected.</summary>
    public byte Received { get; set; }
}
