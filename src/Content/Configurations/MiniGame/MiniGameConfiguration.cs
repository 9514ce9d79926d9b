namespace Backgammon.Content.Configurations.MiniGame;

/// <summary>The mini-game file.</summary>
public sealed class MiniGameConfiguration
{
    /// <summary>Edition of the file, sent with a High/Low choice.</summary>
    public int Version { get; set; }

    /// <summary>Player level from which the mini-games are offered.</summary>
    public short UnlockLevel { get; set; }

    public HighLowConfiguration? HighLow { get; set; }
}
