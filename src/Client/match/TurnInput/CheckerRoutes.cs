using Backgammon.Rules;

namespace Backgammon.Client.Match.TurnInput;

/// <summary>
/// Where a checker can go from a point in the current step: the detector's paths, one per destination,
/// plus a second path to a destination the first reaches only through other points when one of the two
/// hits a checker on the way and the other does not, so that a drag can choose to hit or to pass by.
/// </summary>
internal static class CheckerRoutes
{
    /// <param name="hitsAt">Whether a step landing on a point (White's number) hits a lone opposing checker.</param>
    public static List<CombinedMove> For(MoveDetector detector, IReadOnlyList<CascadeMove> level, short from, Func<short, bool> hitsAt)
    {
        var routes = detector.GetAvailableCombinedMovesForPoint(level, from);
        var chain = new List<Move>();
        foreach (var node in level)
        {
            if (node.Move.From != from) continue;
            chain.Clear();
            detector.ExtractAllSequentialMoves(node, chain);
            for (var end = 1; end < chain.Count; end++)
            {
                var steps = chain.GetRange(0, end + 1);
                var target = steps[^1].To;
                if (routes.Exists(r => r.Move.To == target && (SameSteps(r, steps) || SameHits(r, steps, hitsAt)))) continue;
                var alternative = new CombinedMove(new Move(from, target));
                alternative.SubMoves.AddRange(steps);
                routes.Add(alternative);
            }
        }
        return routes;
    }

    /// <summary>The points a route passes over on its way, without its destination.</summary>
    public static IEnumerable<short> Waypoints(CombinedMove route)
    {
        for (var i = 0; i < route.SubMoves.Count - 1; i++) yield return route.SubMoves[i].To;
    }

    private static bool SameSteps(CombinedMove route, List<Move> steps) =>
        route.SubMoves.Count == steps.Count && route.SubMoves.SequenceEqual(steps);

    private static bool SameHits(CombinedMove route, List<Move> steps, Func<short, bool> hitsAt) =>
        Waypoints(route).Where(hitsAt).SequenceEqual(steps.Take(steps.Count - 1).Select(static s => s.To).Where(hitsAt));
}
