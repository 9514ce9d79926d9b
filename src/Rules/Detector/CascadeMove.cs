using System.Collections.ObjectModel;

namespace Backgammon.Rules;

/// <summary>A node of the move tree: one step and every legal step that may follow it.</summary>
/// <remarks>
/// Immutable: one search may hang the same subtree under several nodes, and a leaf step is one shared node.
/// </remarks>
public sealed class CascadeMove
{
    private const int Places = 26;
    private static readonly CascadeMove[] Leaves = CreateLeaves();

    /// <summary>A step with no continuation.</summary>
    public CascadeMove(short from, short to)
        : this(Move.Of(from, to), ReadOnlyCollection<CascadeMove>.Empty)
    {
    }

    /// <summary>A step and the steps that may follow it, in order; the list is copied.</summary>
    public CascadeMove(short from, short to, IEnumerable<CascadeMove> nextMoves)
        : this(Move.Of(from, to), Array.AsReadOnly(nextMoves.ToArray()))
    {
    }

    internal CascadeMove(Move move, IReadOnlyList<CascadeMove> nextMoves)
    {
        Move = move;
        NextMoves = nextMoves;
    }

    /// <summary>This step.</summary>
    public Move Move { get; }

    /// <summary>Every legal step that may follow this one with the dice still free; empty at the end of a path.</summary>
    public IReadOnlyList<CascadeMove> NextMoves { get; }

    /// <summary>The shared node of a step that ends its path.</summary>
    internal static CascadeMove Leaf(int from, int to) => Leaves[(from * Places) + to];

    private static CascadeMove[] CreateLeaves()
    {
        var leaves = new CascadeMove[Places * Places];
        for (int from = 0; from < Places; from++)
        {
            for (int to = 0; to < Places; to++)
            {
                leaves[(from * Places) + to] = new CascadeMove(Move.Of(from, to), ReadOnlyCollection<CascadeMove>.Empty);
            }
        }

        return leaves;
    }
}
