using System.Globalization;
using Runtime.Network.Messages.DataModels.Competition;

namespace Backgammon.Rules;

/// <summary>
/// Where the 30 checkers stand: for each side, its checkers per place of its own numbering (0 bar, 1 to 24 path,
/// 25 home tray; see <see cref="BoardNumbering"/>). The two sides share the path points, a side's point n being the
/// other's 25 - n, so a point 1 to 24 holds checkers of at most one side.
/// </summary>
/// <remarks>Mutable and not thread-safe; <see cref="Clone"/> gives an independent copy.</remarks>
public sealed class Position
{
    private const int Places = BoardNumbering.Home + 1;
    private readonly int[] _checkers = new int[2 * Places];

    private Position()
    {
    }

    /// <summary>Both sides on the standard starting layout (<see cref="BoardNumbering.StandardStart"/>).</summary>
    public static Position Standard()
    {
        var position = new Position();
        foreach (FilledPoint point in BoardNumbering.StandardStart())
        {
            position[Side.First, point.Number] = point.Checkers;
            position[Side.Second, point.Number] = point.Checkers;
        }

        return position;
    }

    /// <summary>A board with no checker on it, for a view that fills in what it shows (<see cref="SetCheckers"/>).</summary>
    public static Position Empty() => new();

    /// <summary>
    /// The position two layouts describe, each a list of occupied places in its own side's numbering (as a match
    /// snapshot carries them). Refused, with the reason, when an entry is missing or numbered outside 0 to 25, a
    /// place is listed twice, a side does not total 15 checkers, or both sides claim one point.
    /// </summary>
    public static bool TryFromLayouts(
        IReadOnlyList<FilledPoint?>? first,
        IReadOnlyList<FilledPoint?>? second,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Position? position,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? problem)
    {
        var built = new Position();
        position = null;
        problem = built.Fill(Side.First, first) ?? built.Fill(Side.Second, second) ?? built.SharedPoint();
        if (problem is not null)
        {
            return false;
        }

        position = built;
        return true;
    }

    /// <summary>The checkers of <paramref name="side"/> on <paramref name="place"/> of its own numbering.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The place is not 0 to 25.</exception>
    public int Checkers(Side side, int place) => this[side, place];

    /// <summary>
    /// Sets how many checkers of <paramref name="side"/> stand on <paramref name="place"/> of its own numbering. A view
    /// that mirrors a board it draws keeps one position and refills it; keeping the sides off each other's points is
    /// the caller's business.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The place is not 0 to 25, or the count is negative.</exception>
    public void SetCheckers(Side side, int place, int checkers)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(checkers);
        this[side, place] = checkers;
    }

    /// <summary>Takes every checker off the board.</summary>
    public void Clear() => Array.Clear(_checkers);

    /// <summary>The other side's checkers on <paramref name="point"/> (1 to 24) of <paramref name="side"/>'s numbering.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The point is not 1 to 24.</exception>
    public int OpposingCheckers(Side side, int point) => this[side.Other(), BoardNumbering.ForOtherSide(point)];

    /// <summary>
    /// Plays one single-die step of <paramref name="mover"/> in its numbering; a step onto a lone opposing checker
    /// sends that checker to its own bar. Whether the step is legal for the roll is the move detector's business.
    /// </summary>
    /// <returns>True when the step hit an opposing checker.</returns>
    /// <exception cref="InvalidOperationException">The step does not go forward from a place the mover holds to an open place.</exception>
    public bool Play(Side mover, int from, int to)
    {
        if (from is < BoardNumbering.Bar or >= BoardNumbering.Home || to <= from || to > BoardNumbering.Home)
        {
            throw new InvalidOperationException($"A step goes forward from 0 to 24 onto 1 to 25, not {from} to {to}.");
        }

        if (this[mover, from] == 0)
        {
            throw new InvalidOperationException($"The mover has no checker on {from}.");
        }

        bool hit = false;
        if (to != BoardNumbering.Home)
        {
            int opposing = OpposingCheckers(mover, to);
            if (opposing >= 2)
            {
                throw new InvalidOperationException($"Point {to} is held by {opposing} opposing checkers.");
            }

            if (opposing == 1)
            {
                this[mover.Other(), BoardNumbering.ForOtherSide(to)] = 0;
                this[mover.Other(), BoardNumbering.Bar]++;
                hit = true;
            }
        }

        this[mover, from]--;
        this[mover, to]++;
        return hit;
    }

    /// <summary>The pips <paramref name="side"/> still has to travel: 25 - n per checker on n, a checker on the bar counting 25.</summary>
    public int PipCount(Side side)
    {
        int pips = 0;
        for (int place = BoardNumbering.Bar; place < BoardNumbering.Home; place++)
        {
            pips += (BoardNumbering.Home - place) * this[side, place];
        }

        return pips;
    }

    /// <summary>
    /// Whether <paramref name="side"/> has checkers on its bar and every entry point (1 to 6) is held by two or more
    /// opposing checkers: no roll can play, so that side does not roll at all (trivial dice).
    /// </summary>
    public bool IsBlockedOnBar(Side side)
    {
        if (this[side, BoardNumbering.Bar] == 0)
        {
            return false;
        }

        for (int point = BoardNumbering.FirstPoint; point <= BoardNumbering.LastEntryPoint; point++)
        {
            if (OpposingCheckers(side, point) < 2)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether all 15 checkers of <paramref name="side"/> are in its home tray: it has won.</summary>
    public bool HasBorneOffAll(Side side) => this[side, BoardNumbering.Home] == BoardNumbering.CheckersPerSide;

    /// <summary>
    /// How big <paramref name="winner"/>'s win is: a gammon when the loser has borne off none, a backgammon when
    /// the loser also still has a checker on its bar or in the winner's home board (the loser's points 1 to 6).
    /// </summary>
    /// <exception cref="InvalidOperationException"><paramref name="winner"/> has not borne off all its checkers.</exception>
    public WinKind WinKindOf(Side winner)
    {
        if (!HasBorneOffAll(winner))
        {
            throw new InvalidOperationException("Only a side that has borne off all its checkers has won.");
        }

        Side loser = winner.Other();
        if (this[loser, BoardNumbering.Home] > 0)
        {
            return WinKind.Single;
        }

        for (int place = BoardNumbering.Bar; place <= BoardNumbering.LastEntryPoint; place++)
        {
            if (this[loser, place] > 0)
            {
                return WinKind.Backgammon;
            }
        }

        return WinKind.Gammon;
    }

    /// <summary>
    /// The position as the move detector reads it for <paramref name="mover"/>: the places 0 to 25 in the mover's
    /// numbering, in order, the mover's checkers positive and the opponent's negated on 1 to 24. The opponent's
    /// bar and home tray are off the mover's path and absent.
    /// </summary>
    public MoveDetector.Point[] ToDetectorPoints(Side mover)
    {
        var points = new MoveDetector.Point[Places];
        for (int place = BoardNumbering.Bar; place <= BoardNumbering.Home; place++)
        {
            int own = this[mover, place];
            int checkers = own == 0 && BoardNumbering.IsPathPoint(place) ? -OpposingCheckers(mover, place) : own;
            points[place] = new MoveDetector.Point((short)place, checkers);
        }

        return points;
    }

    /// <summary>The occupied places of <paramref name="side"/> in its own numbering, bar and home tray included, in number order; they total 15.</summary>
    public List<FilledPoint> Layout(Side side)
    {
        var layout = new List<FilledPoint>();
        for (int place = BoardNumbering.Bar; place <= BoardNumbering.Home; place++)
        {
            int checkers = this[side, place];
            if (checkers > 0)
            {
                layout.Add(new FilledPoint { Number = (short)place, Checkers = (byte)checkers });
            }
        }

        return layout;
    }

    /// <summary>An independent copy.</summary>
    public Position Clone()
    {
        var copy = new Position();
        _checkers.CopyTo(copy._checkers, 0);
        return copy;
    }

    /// <summary>Both layouts as "number:checkers" pairs, for logs.</summary>
    public override string ToString() => $"first {LayoutText(Side.First)} | second {LayoutText(Side.Second)}";

    private int this[Side side, int place]
    {
        get => _checkers[Index(side, place)];
        set => _checkers[Index(side, place)] = value;
    }

    private static int Index(Side side, int place)
    {
        if (!BoardNumbering.IsPlace(place))
        {
            throw new ArgumentOutOfRangeException(nameof(place), place, "A place is numbered 0 to 25.");
        }

        return ((int)side * Places) + place;
    }

    private string? Fill(Side side, IReadOnlyList<FilledPoint?>? layout)
    {
        if (layout is null)
        {
            return $"the {Name(side)} layout is missing";
        }

        int total = 0;
        foreach (FilledPoint? point in layout)
        {
            if (point is null)
            {
                return $"the {Name(side)} layout has an empty entry";
            }

            if (!BoardNumbering.IsPlace(point.Number))
            {
                return $"the {Name(side)} layout names place {point.Number}";
            }

            if (this[side, point.Number] != 0)
            {
                return $"the {Name(side)} layout lists place {point.Number} twice";
            }

            this[side, point.Number] = point.Checkers;
            total += point.Checkers;
        }

        return total == BoardNumbering.CheckersPerSide
            ? null
            : $"the {Name(side)} layout holds {total} checkers, not {BoardNumbering.CheckersPerSide}";
    }

    private string? SharedPoint()
    {
        for (int point = BoardNumbering.FirstPoint; point <= BoardNumbering.LastPoint; point++)
        {
            if (this[Side.First, point] > 0 && OpposingCheckers(Side.First, point) > 0)
            {
                return $"both sides hold the first side's point {point}";
            }
        }

        return null;
    }

    private string LayoutText(Side side) =>
        string.Join(" ", Layout(side).Select(point => string.Create(CultureInfo.InvariantCulture, $"{point.Number}:{point.Checkers}")));

    private static string Name(Side side) => side == Side.First ? "first" : "second";
}
