namespace Backgammon.Content.Configurations.MiniGame;

/// <summary>Stakes and prize factors of the High/Low dice game.</summary>
public sealed class HighLowConfiguration
{
    /// <summary>Smallest stake in coins.</summary>
    public int MinimumCoinAmount { get; set; }

    /// <summary>The smallest stake offered is this factor of the player's coins, rounded down, never below the minimum amount.</summary>
    public double MinimumCoinCoefficient { get; set; }

    /// <summary>The suggested stake is this factor of the player's coins, rounded down.</summary>
    public double SuggestedCoinCoefficient { get; set; }

    /// <summary>Prize factors, one entry per dice sum.</summary>
    public List<PrizeCoefficients>? Coefficients { get; set; }
}
