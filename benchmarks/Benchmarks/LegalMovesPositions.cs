/*
 * Generates a repeatable list of positions and rolls by playing random games against itself. The
 * board is always seen from the side to move: index 0 is its bar, 1 to 24 are the points, 25 is
 * its home, and the opponent's checkers are negative. Play records a case, walks one random path
 * down the move tree while updating the board, then turns the board round for the other side.
 */
using Backgammon.Rules;

namespace Backgammon.Benchmarks;

/// <summary>One position to search: the mover's 26 counts and the roll.</summary>
public sealed record LegalMovesCase(int[] Board, int First, int Second)
{
    public bool IsDouble => First == Second;

    /// <summary>
    /// Indices 0 to 18 hold none of the mover's checkers, so all of them are on points 19 to 24 or
    /// already home. Negative counts are the opponent's and do not matter here.
    /// </summary>
    public bool IsBearOff => Board.Take(19).All(count => count <= 0);

    public bool IsBarEntry => Board[0] > 0;

    public MoveDetector.Point[] Points() =>
        Board.Select((count, number) => new MoveDetector.Point((short)number, count)).ToArray();

    /// <summary>
    /// A double is played four times, so 3-3 gives four dice of 3, while 6-5 gives two dice.
    /// </summary>
    public MoveDetector.Dice[] Dice() =>
        IsDouble
            ? [new((byte)First), new((byte)First), new((byte)First), new((byte)First)]
            : [new((byte)First), new((byte)Second)];
}

/// <summary>
/// Positions as they arise in play: random games from the opening position, each turn a random legal play,
/// so the set holds contact, bar entries, primes and bear-offs in natural proportions. Seeded, so fixed.
/// </summary>
public static class LegalMovesPositions
{
    private const int Checkers = 15;

    public static List<LegalMovesCase> Play(int turns, int seed)
    {
        var random = new Random(seed);
        var detector = new MoveDetector();
        var cases = new List<LegalMovesCase>(turns);
        int[] board = Opening();
        // The board has no slot for the opponent's bar and home, so these two counts travel beside
        // it and change places with the mover's at each turn.
        int opponentBar = 0;
        int opponentHome = 0;
        while (cases.Count < turns)
        {
            // The board is changed in place below, so the case needs its own copy to keep the
            // position before the move.
            var roll = new LegalMovesCase((int[])board.Clone(), random.Next(1, 7), random.Next(1, 7));
            cases.Add(roll);
            IReadOnlyList<CascadeMove> level = detector.DetectAvailableMoves(roll.Points(), roll.Dice());
            while (level.Count > 0)
            {
                Move step = level[random.Next(level.Count)].Move;
                // -1 is a lone opposing checker: it is hit, so the point is cleared before the
                // mover's checker is added.
                if (board[step.To] == -1)
                {
                    board[step.To] = 0;
                    opponentBar++;
                }

                board[step.From]--;
                board[step.To]++;
                // Going down into the chosen move's own branch keeps the next choice legal for the
                // dice that are left. A roll with no legal move skips this loop and the turn just
                // passes.
                level = level.First(node => node.Move.Equals(step)).NextMoves;
            }

            if (board[25] == Checkers)
            {
                board = Opening();
                opponentBar = 0;
                opponentHome = 0;
                continue;
            }

            (board, opponentBar, opponentHome) = (Turned(board, opponentBar, opponentHome), board[0], board[25]);
        }

        return cases;
    }

    /// <summary>
    /// The four points add up to 15 checkers, and each is mirrored for the opponent at 25 - point:
    /// 5 on point 19 also puts -5 on point 6.
    /// </summary>
    private static int[] Opening()
    {
        var board = new int[26];
        foreach ((int point, int count) in new[] { (1, 2), (12, 5), (17, 3), (19, 5) })
        {
            board[point] = count;
            board[25 - point] = -count;
        }

        return board;
    }

    // The same position in the opponent's numbering.
    private static int[] Turned(int[] board, int opponentBar, int opponentHome)
    {
        var turned = new int[26];
        turned[0] = opponentBar;
        turned[25] = opponentHome;
        for (int point = 1; point <= 24; point++)
        {
            // Reverses the numbering and swaps the sign, so -5 on point 6 becomes 5 on point 19.
            turned[point] = -board[25 - point];
        }

        return turned;
    }
}
