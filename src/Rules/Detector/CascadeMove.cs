namespace Backgammon.Rules;

/// <summary>A node of the move tree: one step and every legal step that may follow it.</summary>
public sealed class CascadeMove
{
    // Most nodes are leaves; their list is only created when someone asks for it.
    private List<CascadeMove>? _nextMoves;

    public CascadeMove(short from, short to)
    {
        Move = Move.Of(from, to);
    }

    internal CascadeMove(Move move, List<CascadeMove>? nextMoves)
    {
        Move = move;
        _nextMoves = nextMoves;
    }

    /// <summary>This step.</summary>
    public Move Move { get; }

    /// <summary>Every legal step that may follow this one with the dice still free; empty at the end of a path.</summary>
    public List<CascadeMove> NextMoves => _nextMoves ??= new List<CascadeMove>();

    /// <summary>Whether a step follows this one, without creating the list of a leaf.</summary>
    internal bool HasNextMoves => _nextMoves is { Count: > 0 };
}
