using Backgammon.Rules;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.LocalServer.Bots;

/// <summary>
/// The bot's choice among the whole plays of the legal-move tree: the one whose position scores best for the
/// mover, the earliest on a tie. The score rewards hits, made points and checkers borne off and punishes blots
/// in the opponent's reach; every play it can return is a root-to-leaf path, so the server accepts it.
/// </summary>
internal static class GreedyPlay
{
    private const double HitWeight = 6;
    private const double BorneOffWeight = 4;
    private const double PointWeight = 2;
    private const double HomePointWeight = 1;
    private const double DirectShotPenalty = 3;
    private const double IndirectShotPenalty = 1.5;
    private const double DistantShotPenalty = 0.5;
    private const double PipWeight = 0.05;

    public static List<WireMove> Choose(Position position, Side mover, IReadOnlyList<CascadeMove> tree)
    {
        var best = new List<Move>();
        double bestScore = double.NegativeInfinity;
        var path = new List<Move>();
        Walk(tree);
        return best.Select(move => new WireMove { From = move.From, To = move.To }).ToList();

        void Walk(IReadOnlyList<CascadeMove> level)
        {
            foreach (CascadeMove node in level)
            {
                path.Add(node.Move);
                if (node.NextMoves.Count == 0) Consider();
                else Walk(node.NextMoves);
                path.RemoveAt(path.Count - 1);
            }
        }

        void Consider()
        {
            Position after = position.Clone();
            foreach (Move move in path) after.Play(mover, move.From, move.To);
            double score = Score(after, mover);
            if (score > bestScore)
            {
                bestScore = score;
                best = [.. path];
            }
        }
    }

    /// <summary>How good <paramref name="position"/> is for <paramref name="mover"/>, who has just played.</summary>
    public static double Score(Position position, Side mover)
    {
        Side opponent = mover.Other();
        double score = (HitWeight * position.Checkers(opponent, BoardNumbering.Bar))
            + (BorneOffWeight * position.Checkers(mover, BoardNumbering.Home))
            - (PipWeight * position.PipCount(mover));

        // The opponent moves down the mover's numbering: a checker of it on q, or on its bar, reaches points below q.
        int reach = position.Checkers(opponent, BoardNumbering.Bar) > 0 ? BoardNumbering.Home : HighestOpposing(position, mover);
        for (int point = BoardNumbering.FirstPoint; point <= BoardNumbering.LastPoint; point++)
        {
            int own = position.Checkers(mover, point);
            if (own >= 2)
            {
                score += PointWeight + (point >= BoardNumbering.HomeBoardStart ? HomePointWeight : 0);
            }
            else if (own == 1 && point < reach)
            {
                int distance = reach - point;
                score -= distance <= 6 ? DirectShotPenalty : distance <= 12 ? IndirectShotPenalty : DistantShotPenalty;
            }
        }

        return score;
    }

    private static int HighestOpposing(Position position, Side mover)
    {
        for (int point = BoardNumbering.LastPoint; point >= BoardNumbering.FirstPoint; point--)
        {
            if (position.OpposingCheckers(mover, point) > 0) return point;
        }

        return 0;
    }
}
