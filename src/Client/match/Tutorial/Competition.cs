using Backgammon.Client.Match.Boards;
using Backgammon.Rules;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>
/// Where the teaching match stands: the cycle (one turn of the player, then one of the bot), the player's forced
/// move within it, and which of the tips shown once have been shown. The first two cycles are scripted.
/// </summary>
public sealed class Competition
{
    /// <summary>The cycles played with fixed dice and forced moves.</summary>
    public const int ScriptedCycles = 2;

    private static readonly byte[][] PlayerDices = [[6, 1], [4, 4]];
    private static readonly byte[][] BotDices = [[4, 3], [1, 5]];
    private static readonly (short From, short To)[][] PlayerMoves = [[(12, 18), (17, 18)], [(1, 5), (1, 5), (5, 9), (5, 9)]];
    private static readonly (short From, short To)[][] BotMoves = [[(1, 5), (1, 4)], [(4, 5), (12, 17)]];

    /// <summary>The cycle, from 0.</summary>
    public int StepNumber { get; private set; }

    /// <summary>The player's forced move within the cycle; back to 0 at each new cycle.</summary>
    public int SubstepNumber { get; private set; }

    public bool RevertMoveButtonTipShown { get; set; }

    public bool WhiteCheckersHomeTipShown { get; set; }

    public bool WhiteCheckerHitTipShown { get; set; }

    public bool RemoveCheckerFromPointTipShown { get; set; }

    public bool RemoveCheckerFromBiggerPointTipShown { get; set; }

    public bool RemoveCheckerFromLowerPointTipShown { get; set; }

    public bool RemainTimeTipShown { get; set; }

    /// <summary>The dice of the later cycles; tests give it a seed.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>The scripted pair, or two random values; the bot's are never a double.</summary>
    public byte[] GetDices(OwnerColor ownerColor)
    {
        if (StepNumber < ScriptedCycles) return [.. (ownerColor == OwnerColor.White ? PlayerDices : BotDices)[StepNumber]];
        var first = Roll();
        var second = Roll();
        while (ownerColor == OwnerColor.Black && second == first) second = Roll();
        return [first, second];
    }

    /// <summary>The bot's two scripted moves, or none once the script has ended.</summary>
    public List<WireMove>? GetForcedOpponentMoves() =>
        StepNumber < ScriptedCycles ? [.. BotMoves[StepNumber].Select(static m => new WireMove { From = m.From, To = m.To })] : null;

    /// <summary>The one move the player may make now, as a tree of one node; none when the script has none.</summary>
    public List<CascadeMove>? GetForcedAvailableMoves()
    {
        if (StepNumber >= ScriptedCycles || SubstepNumber >= PlayerMoves[StepNumber].Length) return null;
        var (from, to) = PlayerMoves[StepNumber][SubstepNumber];
        return [new CascadeMove(from, to)];
    }

    public void IncrementSubStep() => SubstepNumber++;

    public void IncrementStep()
    {
        StepNumber++;
        SubstepNumber = 0;
    }

    /// <summary>A new teaching match: the script from its start, every once-tip to be shown again.</summary>
    public void Reset()
    {
        StepNumber = 0;
        SubstepNumber = 0;
        RevertMoveButtonTipShown = false;
        WhiteCheckersHomeTipShown = false;
        WhiteCheckerHitTipShown = false;
        RemoveCheckerFromPointTipShown = false;
        RemoveCheckerFromBiggerPointTipShown = false;
        RemoveCheckerFromLowerPointTipShown = false;
        RemainTimeTipShown = false;
    }

    private byte Roll() => (byte)Random.Next(1, 7);
}
