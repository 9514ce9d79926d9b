/*
 * Times the move search on four sets of positions: all kinds, doubles, bear-offs and bar entries.
 * Setup plays seeded games once, filters the resulting cases into arrays and prints the average
 * tree size of each set. Each benchmark then passes its array to Run, which searches every
 * position with the one shared detector.
 */
using BenchmarkDotNet.Attributes;
using Backgammon.Rules;

namespace Backgammon.Benchmarks;

/// <summary>
/// Legal-move trees over fixed sets of positions from play. Each figure is per position (one tree), and the
/// allocation per position is the tree's own inner nodes and levels: the search itself allocates nothing.
/// </summary>
[MemoryDiagnoser]
[MinColumn]
[MedianColumn]
public class LegalMovesBenchmarks
{
    /// <summary>
    /// Serves as both the size limit in Take and the divisor that turns a run's time into time per
    /// position. The figures are per position only when a set is full; the count printed by Setup
    /// shows whether it is.
    /// </summary>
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
        // The sets may overlap: a double rolled during a bear-off can be in three of them. Each
        // holds the first matches in order of play.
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

    /// <summary>
    /// Sums the first-level moves of all trees, so each search contributes to the returned result.
    /// </summary>
    private int Run((MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] set)
    {
        int roots = 0;
        foreach ((MoveDetector.Point[] points, MoveDetector.Dice[] dice) in set)
        {
            roots += _detector.DetectAvailableMoves(points, dice).Count;
        }

        return roots;
    }

    /// <summary>
    /// ToArray converts the points and dice here, during setup, so the benchmarks measure the
    /// search without building its input.
    /// </summary>
    private static (MoveDetector.Point[], MoveDetector.Dice[])[] Take(List<LegalMovesCase> played, Func<LegalMovesCase, bool> kind) =>
        played.Where(kind).Take(SetSize).Select(c => (c.Points(), c.Dice())).ToArray();

    // The tree as callers walk it, and the objects behind it: a subtree hung under several nodes counts once,
    // and leaves are shared nodes that no search allocates.
    private string TreeStats((MoveDetector.Point[] Points, MoveDetector.Dice[] Dice)[] set)
    {
        long walked = 0;
        long inner = 0;
        long levels = 0;
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach ((MoveDetector.Point[] points, MoveDetector.Dice[] dice) in set)
        {
            // Sharing is counted within one tree only, so the set is emptied before each position.
            seen.Clear();
            Count(_detector.DetectAvailableMoves(points, dice), seen, ref walked, ref inner, ref levels);
        }

        return $"{set.Length} positions, per tree {walked / (double)set.Length:F1} nodes walked, "
            + $"{inner / (double)set.Length:F1} distinct inner nodes, {levels / (double)set.Length:F1} distinct levels";
    }

    /// <summary>
    /// Levels and nodes share one set, compared by reference, so equal but separate objects count
    /// separately. If two root nodes lead to the same level holding one leaf, the result is 4 nodes
    /// walked, 2 inner nodes and 2 levels.
    /// </summary>
    private static void Count(IReadOnlyList<CascadeMove> level, HashSet<object> seen, ref long walked, ref long inner, ref long levels)
    {
        if (seen.Add(level))
        {
            levels++;
        }

        foreach (CascadeMove node in level)
        {
            walked++;
            if (node.NextMoves.Count > 0)
            {
                if (seen.Add(node))
                {
                    inner++;
                }

                // Descends even into a level already seen, because walked counts each path that
                // reaches a node; skipping repeats would lower that figure.
                Count(node.NextMoves, seen, ref walked, ref inner, ref levels);
            }
        }
    }
}
