/*
 * Immutable from/to pairs compared by value, backed by a table of the 676 pairs over 0 to 25 that
 * is filled once when the type initialises. Pairs outside that range, and direct constructor
 * calls, give separate instances, so callers compare with Equals rather than by reference.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Backgammon.Rules;

/// <summary>One single-die step of one checker, in the mover's numbering.</summary>
/// <remarks>Immutable, so the search hands out one shared instance per point pair instead of allocating per node.</remarks>
public sealed class Move : IEquatable<Move>
{
    private const int Places = 26;
    private static readonly Move[] Shared = CreateShared();

    public Move(short from, short to)
    {
        From = from;
        To = to;
    }

    public short From { get; }

    public short To { get; }

    public bool Equals(Move? other) => other is not null && From == other.From && To == other.To;

    public override bool Equals(object? obj) => Equals(obj as Move);

    /// <summary>
    /// The sum ignores direction, so 3 to 5 and 5 to 3 share a hash; Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => From.GetHashCode() + To.GetHashCode();

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Move From [{0}] to [{1}]", From, To);

    /// <summary>
    /// The uint casts turn negatives into huge values, so one comparison covers both ends. Of(24,
    /// 25) reads slot 24 × 26 + 25 = 649.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Move Of(int from, int to) =>
        (uint)from < Places && (uint)to < Places ? Shared[(from * Places) + to] : new Move((short)from, (short)to);

    private static Move[] CreateShared()
    {
        var moves = new Move[Places * Places];
        for (int from = 0; from < Places; from++)
        {
            for (int to = 0; to < Places; to++)
            {
                moves[(from * Places) + to] = new Move((short)from, (short)to);
            }
        }

        return moves;
    }
}
