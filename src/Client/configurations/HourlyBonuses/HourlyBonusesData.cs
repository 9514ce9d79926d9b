using Backgammon.Content.Configurations.HourlyBonuses;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.HourlyBonuses;

/// <summary>The hourly bonus steps, read once per process.</summary>
public sealed class HourlyBonusesData : ConfigurationSingleton<HourlyBonusesData, HourlyBonusesConfiguration>
{
    public const string ConfigurationFileName = LiveContentFiles.HourlyBonusConfiguration;

    public HourlyBonusesData()
        : base(ConfigurationFileName)
    {
    }

    /// <summary>The steps in file order; the profile's step index is range-checked by its user.</summary>
    public IReadOnlyList<Step> GetSteps() => Configuration?.Steps ?? [];

    public int GetVersion() => Configuration?.Version ?? 0;
}
