/*
 * Converts short layout text to positions and wire points and back, so a test can state a board in
 * one line.
 */
using Backgammon.Rules;
using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.LocalServer.Tests.Match;

/// <summary>Positions from text such as "0:1 13:14": place and checkers, each side in its own numbering.</summary>
internal static class Layouts
{
    /// <summary>
    /// Layouts the rules refuse throw with the reported problem.
    /// </summary>
    public static Position Position(string first, string second) =>
        Rules.Position.TryFromLayouts(Parse(first), Parse(second), out var position, out var problem)
            ? position
            : throw new ArgumentException(problem);

    /// <summary>
    /// Empty text gives an empty list; a pair without a colon throws.
    /// </summary>
    public static List<FilledPoint?> Parse(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(':'))
            .Select(pair => (FilledPoint?)new FilledPoint { Number = short.Parse(pair[0]), Checkers = byte.Parse(pair[1]) })
            .ToList();

    /// <summary>
    /// A null layout reads the same as an empty one.
    /// </summary>
    public static string Text(IEnumerable<FilledPoint>? layout) =>
        string.Join(" ", (layout ?? []).Select(point => $"{point.Number}:{point.Checkers}"));
}
