namespace Backgammon.Content.Configurations.MiniGame;

/// <summary>Prize factors of the High/Low game for one sum of the player's dice.</summary>
public sealed class PrizeCoefficients
{
    public byte DiceSum { get; set; }

    /// <summary>Prize factor of a correct bet on higher.</summary>
    public double HigherCoefficient { get; set; }

    /// <summary>Prize factor of a correct bet on lower.</summary>
    public double LowerCoefficient { get; set; }
}
