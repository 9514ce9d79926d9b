namespace Backgammon.Rules.TeachingBot;

/// <summary>
/// The teaching bot's score of a position from the mover's side. A hit, and in a race a checker borne off,
/// costs 10000, far more than the other terms, so the bot does either only when every choice does.
/// </summary>
internal static class TutorialPositionScore
{
    private const short Home = 25;
    private const short HomeBoardStart = 19;
    private const double Penalty = 10000;

    /// <exception cref="InvalidOperationException">The mover has no checkers, or a race lacks the home point.</exception>
    public static double Evaluate(MoveDetector.Point[] points, byte hitCount, int opponentBarCheckers)
    {
        int reach = OpponentReach(points, hitCount, opponentBarCheckers);
        int rearmost = MoverRearmost(points);
        double score = -Penalty * hitCount;
        return rearmost < reach ? score + ContactScore(points, reach) : score + RaceScore(points);
    }

    // A checker on the opponent's bar, or just hit there, can still meet every point.
    private static int OpponentReach(MoveDetector.Point[] points, byte hitCount, int opponentBarCheckers)
    {
        if (hitCount > 0 || opponentBarCheckers > 0)
        {
            return Home;
        }

        int reach = 0;
        foreach (MoveDetector.Point point in points)
        {
            if (point.Checkers < 0 && point.Number > reach)
            {
                reach = point.Number;
            }
        }

        return reach;
    }

    private static int MoverRearmost(MoveDetector.Point[] points)
    {
        int rearmost = int.MaxValue;
        foreach (MoveDetector.Point point in points)
        {
            if (point.Checkers > 0 && point.Number < rearmost)
            {
                rearmost = point.Number;
            }
        }

        return rearmost != int.MaxValue
            ? rearmost
            : throw new InvalidOperationException("The mover has no checkers to score.");
    }

    // Runs of made points follow the board's point order; a blot ends a run and costs more within reach.
    private static double ContactScore(MoveDetector.Point[] points, int reach)
    {
        double score = 0;
        int run = 0;
        bool open = false;
        foreach (MoveDetector.Point point in points)
        {
            if (point.Checkers <= 0 || point.Number == Home)
            {
                continue;
            }

            if (point.Checkers >= 2)
            {
                run = open ? run + 1 : 1;
                open = true;
                continue;
            }

            if (open)
            {
                score += RunValue(run);
                run = 0;
                open = false;
            }

            if (point.Number > 3)
            {
                score += point.Number > reach ? point.Number / -1.9 : point.Number / -1.2;
            }
        }

        return open ? score + RunValue(run) : score;
    }

    private static double RunValue(int run) => Math.Pow(1.6 * run, 0.73);

    private static double RaceScore(MoveDetector.Point[] points)
    {
        bool homeFound = false;
        double score = 0;
        foreach (MoveDetector.Point point in points)
        {
            if (point.Number == Home)
            {
                homeFound = true;
                score -= Penalty * point.Checkers;
            }

            if (point.Checkers <= 0)
            {
                continue;
            }

            score += point.Number >= HomeBoardStart
                ? 2 + (70.0 * point.Checkers)
                : (double)point.Number * point.Checkers;
        }

        return homeFound ? score : throw new InvalidOperationException("A race needs the home point (number 25).");
    }
}
