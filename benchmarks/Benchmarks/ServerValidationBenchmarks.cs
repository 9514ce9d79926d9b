using BenchmarkDotNet.Attributes;
using Backgammon.LocalServer.Bots;
using Backgammon.LocalServer.Match;
using Backgammon.Rules;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.Benchmarks;

/// <summary>
/// What the server spends on one turn's move list, per turn, over turns of seeded games (both sides playing the
/// bot's greedy choice): the check of the list against the turn's tree alone, and the whole road of a turn: the
/// position exported for the detector, the tree of the roll built, the list checked and its steps applied.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
public class ServerValidationBenchmarks
{
    private const int SetSize = 1000;

    private readonly MoveDetector _detector = new();
    private Turn[] _turns = [];

    [GlobalSetup]
    public void Setup() => _turns = Games(SetSize, seed: 12);

    /// <summary>The list checked against a tree built at the roll.</summary>
    [Benchmark(OperationsPerInvoke = SetSize)]
    public int CheckList()
    {
        int accepted = 0;
        foreach (Turn turn in _turns)
        {
            if (MoveValidation.IsCompletePlay(turn.Tree, turn.Moves)) accepted++;
        }

        return accepted;
    }

    /// <summary>The roll's tree built from the match position, the list checked and applied to a copy.</summary>
    [Benchmark(OperationsPerInvoke = SetSize)]
    public int BuildCheckAndApply()
    {
        int accepted = 0;
        foreach (Turn turn in _turns)
        {
            var tree = _detector.DetectAvailableMoves(turn.Position.ToDetectorPoints(turn.Mover), Roll.ToDetectorDice(turn.Roll[0], turn.Roll[1]));
            if (!MoveValidation.IsCompletePlay(tree, turn.Moves)) continue;
            Position after = turn.Position.Clone();
            foreach (WireMove move in turn.Moves) after.Play(turn.Mover, move.From, move.To);
            accepted++;
        }

        return accepted;
    }

    private Turn[] Games(int count, int seed)
    {
        var random = new Random(seed);
        var turns = new List<Turn>(count);
        Position position = Position.Standard();
        Side mover = Side.First;
        while (turns.Count < count)
        {
            byte[] roll = [(byte)random.Next(1, 7), (byte)random.Next(1, 7)];
            var tree = _detector.DetectAvailableMoves(position.ToDetectorPoints(mover), Roll.ToDetectorDice(roll[0], roll[1]));
            List<WireMove> moves = GreedyPlay.Choose(position, mover, tree);
            turns.Add(new Turn(position.Clone(), mover, roll, tree, moves));
            foreach (WireMove move in moves) position.Play(mover, move.From, move.To);
            if (position.HasBorneOffAll(mover)) position = Position.Standard();
            mover = mover.Other();
        }

        return [.. turns];
    }

    private sealed record Turn(Position Position, Side Mover, byte[] Roll, List<CascadeMove> Tree, List<WireMove> Moves);
}
