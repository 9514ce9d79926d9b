using Backgammon.Rules;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Match;

/// <summary>
/// Judges a turn's move list against the legal-move tree of its position and dice: the list must be one whole
/// path from the root to a leaf, so it plays every die that can be played the way the rules allow.
/// </summary>
internal static class MoveValidation
{
    /// <summary>
    /// Whether <paramref name="moves"/> is a complete play of the tree: no moves (null or empty) exactly when
    /// nothing can move; otherwise one single-die step per level, each a node of its level, ending on a level with
    /// no further step.
    /// </summary>
    public static bool IsCompletePlay(IReadOnlyList<CascadeMove> root, IReadOnlyList<WireMove?>? moves)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (moves is null || moves.Count == 0) return root.Count == 0;

        // Index loops: an interface's enumerator would be a heap object per list.
        IReadOnlyList<CascadeMove> level = root;
        for (int step = 0; step < moves.Count; step++)
        {
            WireMove? move = moves[step];
            CascadeMove? node = move is null ? null : Find(level, move);
            if (node is null) return false;
            level = node.NextMoves;
        }

        return level.Count == 0;
    }

    private static CascadeMove? Find(IReadOnlyList<CascadeMove> level, WireMove move)
    {
        for (int index = 0; index < level.Count; index++)
        {
            CascadeMove node = level[index];
            if (node.Move.From == move.From && node.Move.To == move.To) return node;
        }

        return null;
    }
}
