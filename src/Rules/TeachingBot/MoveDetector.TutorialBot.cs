using Backgammon.Rules.TeachingBot;
using WireMove = Runtime.Network.Messages.DataModels.Competition.Move;

namespace Backgammon.Rules;

/// <summary>The teaching bot's choice: the best-scoring first step of the tree, each with its first continuation.</summary>
public sealed partial class MoveDetector
{
    /// <summary>The moves of <see cref="DetectBestTutorialMoves"/>, with any error carried by the task.</summary>
    public Task<List<WireMove>> DetectBestTutorialMovesAsync(Point[] points, Dice[] dices, int opponentBarCheckers = 0)
    {
        try
        {
            return Task.FromResult(DetectBestTutorialMoves(points, dices, opponentBarCheckers));
        }
        catch (Exception error)
        {
            return Task.FromException<List<WireMove>>(error);
        }
    }

    /// <summary>
    /// At most two steps: the root step whose position scores best, and its first continuation; on equal
    /// scores the earlier root step. Empty when the mover cannot move.
    /// </summary>
    /// <param name="opponentBarCheckers">The opponent's checkers on its bar, which the points do not show.</param>
    public List<WireMove> DetectBestTutorialMoves(Point[] points, Dice[] dices, int opponentBarCheckers = 0)
    {
        List<CascadeMove> root = DetectAvailableMoves(points, dices);
        var best = new List<WireMove>(2);
        double bestScore = double.MinValue;
        foreach (CascadeMove first in root)
        {
            CascadeMove? second = first.NextMoves.Count > 0 ? first.NextMoves[0] : null;
            double score = ScoreSteps(points, first.Move, second?.Move, opponentBarCheckers);
            if (score > bestScore)
            {
                bestScore = score;
                best.Clear();
                best.Add(ToWire(first.Move));
                if (second is not null)
                {
                    best.Add(ToWire(second.Move));
                }
            }
        }

        return best;
    }

    /// <summary>The bot's score of the position in <paramref name="points"/>, from the mover's side.</summary>
    /// <param name="opponentBarCheckers">The opponent's checkers on its bar, which the points do not show.</param>
    /// <exception cref="InvalidOperationException">The mover has no checkers, or a race lacks the home point.</exception>
    public double EvaluateCheckers(Point[] points, byte hitCount, int opponentBarCheckers = 0)
    {
        ArgumentNullException.ThrowIfNull(points);
        return TutorialPositionScore.Evaluate(points, hitCount, opponentBarCheckers);
    }

    // Plays the steps on the caller's points and always takes them back, also when the score fails.
    private double ScoreSteps(Point[] points, Move first, Move? second, int opponentBarCheckers)
    {
        Point firstFrom = PointNumbered(points, first.From);
        Point firstTo = PointNumbered(points, first.To);
        bool firstHit = MakeMove(firstFrom, firstTo);
        try
        {
            if (second is null)
            {
                return EvaluateCheckers(points, firstHit ? (byte)1 : (byte)0, opponentBarCheckers);
            }

            Point secondFrom = PointNumbered(points, second.From);
            Point secondTo = PointNumbered(points, second.To);
            bool secondHit = MakeMove(secondFrom, secondTo);
            try
            {
                int hits = (firstHit ? 1 : 0) + (secondHit ? 1 : 0);
                return EvaluateCheckers(points, (byte)hits, opponentBarCheckers);
            }
            finally
            {
                UndoMove(secondFrom, secondTo, secondHit);
            }
        }
        finally
        {
            UndoMove(firstFrom, firstTo, firstHit);
        }
    }

    private static Point PointNumbered(Point[] points, short number)
    {
        foreach (Point point in points)
        {
            if (point.Number == number)
            {
                return point;
            }
        }

        throw new InvalidOperationException($"No point is numbered {number}.");
    }

    private static WireMove ToWire(Move move) => new() { From = move.From, To = move.To };
}
