namespace Backgammon.Rules.Tests.Detector;

/// <summary>Random legal positions in the mover's numbering, weighted towards bar entries, bear-offs and endgames.</summary>
internal static class RandomPositions
{
    private const int Checkers = 15;

    public static int[] Next(Random random)
    {
        var board = new int[26];
        switch (random.Next(5))
        {
            case 0:
                Scatter(random, board, Checkers, 0, 25);
                break;
            case 1:
                // Bearing off, sometimes with the last checker or two still outside.
                int outside = random.Next(3) == 0 ? random.Next(1, 3) : 0;
                Scatter(random, board, outside, 13, 18);
                Scatter(random, board, Checkers - outside, 19, 25);
                break;
            case 2:
                int onBar = random.Next(1, 4);
                board[0] = onBar;
                Scatter(random, board, Checkers - onBar, 1, 25);
                break;
            case 3:
                int left = random.Next(1, 5);
                Scatter(random, board, left, 1, 24);
                board[25] += Checkers - left;
                break;
            default:
                Scatter(random, board, Checkers, 1, 24);
                break;
        }

        PlaceOpponent(random, board);
        return board;
    }

    // Checkers gather on a few points, as in play.
    private static void Scatter(Random random, int[] board, int count, int first, int last)
    {
        int stacks = random.Next(1, 8);
        var points = new int[stacks];
        for (int i = 0; i < stacks; i++)
        {
            points[i] = random.Next(first, last + 1);
        }

        for (int i = 0; i < count; i++)
        {
            board[points[random.Next(stacks)]]++;
        }
    }

    // The opponent keeps the rest of its checkers on its bar or home, which the mover's board does not show.
    private static void PlaceOpponent(Random random, int[] board)
    {
        int left = random.Next(Checkers + 1);
        int stacks = random.Next(0, 9);
        for (int i = 0; i < stacks && left > 0; i++)
        {
            // Low points more often, so the mover's entry is often contested.
            int point = random.Next(2) == 0 ? random.Next(1, 7) : random.Next(1, 25);
            if (board[point] > 0)
            {
                continue;
            }

            int count = Math.Min(left, random.Next(1, 5));
            board[point] -= count;
            left -= count;
        }
    }
}
