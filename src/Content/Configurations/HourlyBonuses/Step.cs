namespace Backgammon.Content.Configurations.HourlyBonuses;

/// <summary>One step of the hourly bonus.</summary>
public sealed class Step
{
    /// <summary>Seconds after the previous collection at which this step's bonus can be collected.</summary>
    public int WaitingTime { get; set; }

    /// <summary>Coins of this step.</summary>
    public int Bonus { get; set; }
}
