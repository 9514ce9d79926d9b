using Backgammon.Content.Configurations.ReferralBonuses;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.ReferralBonuses;

/// <summary>The referral bonus steps of the scene it lives in, read each time the scene starts.</summary>
public sealed class ReferralBonusesData : SceneConfigurationHolder<ReferralBonusesConfiguration>
{
    public const string ConfigurationFileName = LiveContentFiles.ReferralBonusesConfiguration;

    public ReferralBonusesData()
        : base(ConfigurationFileName)
    {
    }

    /// <summary>The holder of the scene started last.</summary>
    public static ReferralBonusesData? Instance { get; private set; }

    /// <summary>Reads the stored file; throws <see cref="ConfigurationFileException"/> when it is damaged.</summary>
    public void LoadConfigurationFile() => ReadConfigurationFile();

    /// <summary>The steps in file order; a referred player's step index is range-checked by its user.</summary>
    public IReadOnlyList<Step> GetSteps() => Configuration?.Steps ?? [];

    protected override void Awake()
    {
        Instance = this;
        LoadConfigurationFile();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
