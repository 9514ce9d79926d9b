using BenchmarkDotNet.Attributes;
using Backgammon.Rules;

namespace Backgammon.Benchmarks;

/// <summary>
/// Legal-move trees over fixed sets of positions from play. Each figure is per position (one tree), and the
/// allocation per position is the tree's own nodes and lists: the search itself allocates nothing.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
public class LegalMovesBenchmarks
{
    private const int SetSize = 1000;

    private readonly MoveDetector _detector = new();
    private (MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] _mixed = [];
    private (MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] _doubles = [];
    private (MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] _bearOffs = [];
    private (MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] _barEntries = [];

    [GlobalSetup]
    public void Setup()
    {
        List<LegalMovesCase> played = LegalMovesPositions.Play(30_000, seed: 4);
        _mixed = Take(played, _ => true);
        _doubles = Take(played, c => c.IsDouble);
        _bearOffs = Take(played, c => c.IsBearOff);
        _barEntries = Take(played, c => c.IsBarEntry);
        foreach ((string name, var set) in new[] { ("mixed", _mixed), ("doubles", _doubles), ("bear-offs", _bearOffs), ("bar entries", _barEntries) })
        {
            Console.WriteLine($"// {name}: {TreeStats(set)}");
        }
    }

    [Benchmark(OperationsPerInvoke = SetSize)]
    public int Mixed() => Run(_mixed);

    [Benchmark(OperationsPerInvoke = SetSize)]
    public int Doubles() => Run(_doubles);

    [Benchmark(OperationsPerInvoke = SetSize)]
    public int BearOffs() => Run(_bearOffs);

    [Benchmark(OperationsPerInvoke = SetSize)]
    public int BarEntries() => Run(_barEntries);

    private int Run((MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] set)
    {
        int roots = 0;
        foreach ((MoveDetector.Point[] points, MoveDetector.Dice[] dice) in set)
        {
            roots += _detector.DetectAvailableMoves(points, dice).Count;
        }

        return roots;
    }

    private static (MoveDetector.Point[], MoveDetector.Dice[])[] Take(List<LegalMovesCase> played, Func<LegalMovesCase, bool> kind) =>
        played.Where(kind).Take(SetSize).Select(c => (c.Points(), c.Dice())).ToArray();

    // What the tree alone weighs on a 64-bit runtime: a node is 32 bytes; a list of capacity n 32 + 24 + 8n.
    private string TreeStats((MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] set)
    {
        long nodes = 0;
        long lists = 0;
        long bytes = 0;
        foreach ((MoveDetector.Point[] points, MoveDetector.Dice[] dice) in set)
        {
            List<CascadeMove> root = _detector.DetectAvailableMoves(points, dice);
            Count(root, ref nodes, ref lists, ref bytes);
        }

        return $"{set.Length} positions, {nodes / (double)set.Length:F1} nodes and {lists / (double)set.Length:F1} lists per tree, "
            + $"tree size {bytes / (double)set.Length:F0} B per tree";
    }

    private static void Count(List<CascadeMove> level, ref long nodes, ref long lists, ref long bytes)
    {
        lists++;
        bytes += 32 + (level.Capacity > 0 ? 24 + (8 * level.Capacity) : 0);
        foreach (CascadeMove node in level)
        {
            nodes++;
            bytes += 32;
            if (node.HasNextMoves)
            {
                Count(node.NextMoves, ref nodes, ref lists, ref bytes);
            }
        }
    }
}
