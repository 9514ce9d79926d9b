/*
 * Loads the wheel file when the scene component awakes and serves its segments, day-in-row bonuses
 * and multiplier. Reading again through LoadConfigurationFile replaces the whole record, and
 * without one the getters return empty lists or zero.
 */
using Backgammon.Content.Configurations.WheelOfFortune;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.WheelOfFortune;

/// <summary>The wheel configuration of the scene it lives in, read each time the scene starts.</summary>
public sealed class WheelsOfFortuneData : SceneConfigurationHolder<WheelOfFortuneConfiguration>
{
    public const string ConfigurationFileName = LiveContentFiles.WheelOfFortuneConfiguration;

    public WheelsOfFortuneData()
        : base(ConfigurationFileName)
    {
    }

    /// <summary>Reads the stored file; throws <see cref="ConfigurationFileException"/> when it is damaged.</summary>
    public void LoadConfigurationFile() => ReadConfigurationFile();

    public IReadOnlyList<int> GetSilverSegments() => Configuration?.SilverSegments ?? [];

    public IReadOnlyList<int> GetGoldSegments() => Configuration?.GoldenSegments ?? [];

    public short GetSilverDayInRowBonus() => Configuration?.SilverDayInRowBonus ?? 0;

    public int GetMaximumSilverDayInRowBonus() => Configuration?.MaxSilverDayInRowBonus ?? 0;

    public short GetGoldenDayInRowBonus() => Configuration?.GoldenDayInRowBonus ?? 0;

    public int GetMaximumGoldenDayInRowBonus() => Configuration?.MaxGoldenDayInRowBonus ?? 0;

    /// <summary>
    /// Falls back to zero, not one, so an amount multiplied by it without a stored file becomes
    /// zero.
    /// </summary>
    public byte GetMultiplier() => Configuration?.Multiplier ?? 0;

    public int GetVersion() => Configuration?.Version ?? 0;

    /// <summary>
    /// A damaged file's exception leaves through here, with the record already cleared by the base
    /// class.
    /// </summary>
    protected override void Awake() => LoadConfigurationFile();
}
