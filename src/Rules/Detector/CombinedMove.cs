namespace Backgammon.Rules;

/// <summary>One checker's whole path in this turn; equal paths are those with the same overall step.</summary>
public sealed class CombinedMove : IEquatable<CombinedMove>
{
    public CombinedMove(Move move)
    {
        ArgumentNullException.ThrowIfNull(move);
        Move = move;
    }

    /// <summary>The overall step, from the first point left to the last point reached.</summary>
    public Move Move { get; }

    /// <summary>The single-die steps in play order; empty when the path is one step.</summary>
    public List<Move> SubMoves { get; } = new();

    public bool Equals(CombinedMove? other) => other is not null && Move.Equals(other.Move);

    public override bool Equals(object? obj) => Equals(obj as CombinedMove);

    public override int GetHashCode() => Move.GetHashCode();
}
