using Backgammon.Content.Configurations.MiniGame;
using Backgammon.Content.LiveContent;

namespace Backgammon.Client.Configurations.MiniGame;

/// <summary>The mini-game configuration of the scene it lives in, read each time the scene starts.</summary>
public sealed class MiniGameData : SceneConfigurationHolder<MiniGameConfiguration>
{
    public const string ConfigurationFileName = LiveContentFiles.MiniGameConfiguration;

    public MiniGameData()
        : base(ConfigurationFileName)
    {
    }

    /// <summary>The holder of the scene started last.</summary>
    public static MiniGameData? Instance { get; private set; }

    public int Version => Configuration?.Version ?? 0;

    public short UnlockLevel => Configuration?.UnlockLevel ?? 0;

    public int GetHighLowMinimumCoinAmount => Configuration?.HighLow?.MinimumCoinAmount ?? 0;

    /// <summary>Reads the stored file; throws <see cref="ConfigurationFileException"/> when it is damaged.</summary>
    public void LoadHighLowConfiguration() => ReadConfigurationFile();

    public double GetHighLowSuggestedCoinCoefficient() => Configuration?.HighLow?.SuggestedCoinCoefficient ?? 0;

    public double GetHighLowMinimumCoinCoefficient() => Configuration?.HighLow?.MinimumCoinCoefficient ?? 0;

    public IReadOnlyList<PrizeCoefficients> GetHighLowCoefficients() => Configuration?.HighLow?.Coefficients ?? [];

    protected override void Awake()
    {
        Instance = this;
        LoadHighLowConfiguration();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
