namespace Backgammon.Rules;

/// <summary>
/// Computes every legal way the mover can play a roll, as a tree of single-die steps, and the paths one checker
/// can take from a point. Works in the mover's numbering: 0 its bar, 1 to 24 its path, 25 its home.
/// </summary>
/// <remarks>One instance runs one search at a time; the arrays it is given come back unchanged.</remarks>
public sealed partial class MoveDetector
{
    private const int HomeBoardStart = 19;

    private readonly LegalMoveSearch _search = new();
    private Point[]? _currentPoints;
    private Dice[]? _currentDices;

    /// <summary>The tree of <see cref="DetectAvailableMoves"/>, with any error carried by the task.</summary>
    public Task<List<CascadeMove>> DetectAvailableMovesAsync(Point[] points, Dice[] dices)
    {
        try
        {
            return Task.FromResult(DetectAvailableMoves(points, dices));
        }
        catch (Exception error)
        {
            return Task.FromException<List<CascadeMove>>(error);
        }
    }

    /// <summary>
    /// The root list of the legal-move tree; empty when the mover cannot move. Every path plays as many dice as
    /// the roll allows, and when only one die of two can be played it is the larger one if that one can be.
    /// </summary>
    /// <remarks>
    /// The root list is the caller's own; the nodes below it are read-only, and the orders of steps that reach
    /// one position share the subtree that follows.
    /// </remarks>
    /// <exception cref="ArgumentNullException">An argument is null.</exception>
    /// <exception cref="ArgumentException">A null entry, a point number outside 0 to 25, more than four dice or a face outside 1 to 6.</exception>
    /// <exception cref="InvalidOperationException">No point is numbered 0, or two points share a number.</exception>
    public List<CascadeMove> DetectAvailableMoves(Point[] points, Dice[] dices)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(dices);
        List<CascadeMove> tree = _search.Run(points, dices);

        // Only a position that passed the input rules becomes the current one.
        _currentPoints = points;
        _currentDices = dices;
        return tree;
    }

    /// <summary>Appends the legal-move tree of the current arrays to <paramref name="cascadeMoves"/>.</summary>
    /// <exception cref="InvalidOperationException">No position was given yet, or it breaks the input rules.</exception>
    public void FindPossibleMoves(List<CascadeMove> cascadeMoves)
    {
        ArgumentNullException.ThrowIfNull(cascadeMoves);
        (Point[] points, Dice[] dices) = Current();
        cascadeMoves.AddRange(_search.Run(points, dices));
    }

    /// <summary>Whether all the mover's checkers on the current points stand on 19 to 25.</summary>
    public bool IsBearingOff()
    {
        foreach (Point point in Current().Points)
        {
            if (point.Checkers > 0 && point.Number < HomeBoardStart)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Moves one of the mover's checkers; true when it hits a lone opposing checker.</summary>
    public bool MakeMove(Point fromPoint, Point toPoint)
    {
        ArgumentNullException.ThrowIfNull(fromPoint);
        ArgumentNullException.ThrowIfNull(toPoint);
        fromPoint.Checkers--;
        if (toPoint.Checkers == -1)
        {
            toPoint.Checkers = 1;
            return true;
        }

        toPoint.Checkers++;
        return false;
    }

    /// <summary>Reverts <see cref="MakeMove"/>, putting a hit opposing checker back.</summary>
    public void UndoMove(Point fromPoint, Point toPoint, bool hit)
    {
        ArgumentNullException.ThrowIfNull(fromPoint);
        ArgumentNullException.ThrowIfNull(toPoint);
        fromPoint.Checkers++;
        if (hit)
        {
            toPoint.Checkers = -1;
        }
        else
        {
            toPoint.Checkers--;
        }
    }

    /// <summary>Every path a checker on <paramref name="pointNumber"/> can take from the given level, one per destination.</summary>
    public List<CombinedMove> GetAvailableCombinedMovesForPoint(IReadOnlyList<CascadeMove> cascadeMoves, short pointNumber)
    {
        ArgumentNullException.ThrowIfNull(cascadeMoves);
        return CheckerPaths.From(cascadeMoves, pointNumber);
    }

    /// <summary>Appends the chain of one checker's steps that starts at <paramref name="cascadeMove"/>, in play order.</summary>
    public void ExtractAllSequentialMoves(CascadeMove cascadeMove, List<Move> sequentialMoves)
    {
        ArgumentNullException.ThrowIfNull(cascadeMove);
        ArgumentNullException.ThrowIfNull(sequentialMoves);
        CheckerPaths.AppendChain(cascadeMove, sequentialMoves);
    }

    private (Point[] Points, Dice[] Dices) Current() =>
        _currentPoints is not null && _currentDices is not null
            ? (_currentPoints, _currentDices)
            : throw new InvalidOperationException("No position was given to the detector yet.");

    /// <summary>One board point as the detector sees it.</summary>
    public sealed class Point
    {
        public Point()
        {
        }

        public Point(short number, int checkers)
        {
            Number = number;
            Checkers = checkers;
        }

        /// <summary>The mover's checkers as a positive count, the opponent's negated, 0 when empty.</summary>
        public int Checkers { get; set; }

        /// <summary>The point's number in the mover's numbering.</summary>
        public short Number { get; set; }
    }

    /// <summary>One die of the roll.</summary>
    public sealed class Dice
    {
        public Dice()
        {
        }

        public Dice(byte number, bool used = false)
        {
            Number = number;
            Used = used;
        }

        public byte Number { get; set; }

        /// <summary>Already played this turn.</summary>
        public bool Used { get; set; }
    }
}
