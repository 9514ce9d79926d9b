using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.Rules;

/// <summary>
/// The numbering every side counts the board in: 0 its own bar, 1 to 24 its path in the order it moves (1 is
/// farthest from home), 25 its own home tray. The two paths run against each other, so a side's point n is the
/// other side's point 25 - n.
/// </summary>
public static class BoardNumbering
{
    /// <summary>A side's own bar.</summary>
    public const short Bar = 0;

    /// <summary>The first point of a side's path, where it enters from the bar with a 1.</summary>
    public const short FirstPoint = 1;

    /// <summary>The last point of a side's path.</summary>
    public const short LastPoint = 24;

    /// <summary>A side's own home tray: the checkers it has borne off.</summary>
    public const short Home = 25;

    /// <summary>The first point of a side's home board (19 to 24), from which it may bear off.</summary>
    public const short HomeBoardStart = 19;

    /// <summary>The last point a checker on the bar can enter on (with a 6).</summary>
    public const short LastEntryPoint = 6;

    /// <summary>Checkers each side plays with.</summary>
    public const int CheckersPerSide = 15;

    /// <summary>Whether <paramref name="number"/> is a point of the path (1 to 24), not a bar or a home tray.</summary>
    public static bool IsPathPoint(int number) => number is >= FirstPoint and <= LastPoint;

    /// <summary>Whether <paramref name="number"/> is a place of a side's own numbering (0 to 25).</summary>
    public static bool IsPlace(int number) => number is >= Bar and <= Home;

    /// <summary>The same point of the path in the other side's numbering.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is not a path point (1 to 24): bars and home trays have no counterpart.</exception>
    public static short ForOtherSide(int point)
    {
        if (!IsPathPoint(point))
        {
            throw new ArgumentOutOfRangeException(nameof(point), point, "Only the points 1 to 24 are shared by both sides.");
        }

        return (short)(Home - point);
    }

    /// <summary>
    /// The standard starting layout, one list that sets both sides, each in its own numbering: two checkers on 1,
    /// five on 12, three on 17 and five on 19. A new list on every call.
    /// </summary>
    public static List<FilledPoint> StandardStart() =>
    [
        new FilledPoint { Number = 1, Checkers = 2 },
        new FilledPoint { Number = 12, Checkers = 5 },
        new FilledPoint { Number = 17, Checkers = 3 },
        new FilledPoint { Number = 19, Checkers = 5 },
    ];
}
