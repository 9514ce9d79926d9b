namespace Backgammon.Content.Configurations.HourlyBonuses;

/// <summary>The hourly bonus file.</summary>
public sealed class HourlyBonusesConfiguration
{
    /// <summary>Edition of the file, sent with a collection.</summary>
    public int Version { get; set; }

    /// <summary>The steps, indexed by the profile's hourly bonus step.</summary>
    public List<Step>? Steps { get; set; }
}
