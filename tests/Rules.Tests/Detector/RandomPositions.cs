using System.Collections.Concurrent;

namespace Backgammon.Rules.Tests.Detector;

/// <summary>Random legal positions in the mover's numbering, weighted towards bar entries, bear-offs and endgames.</summary>
internal static class RandomPositions
{
    /// <summary>How many seeded positions there are.</summary>
    public const int ReferenceCount = 100_000;

    private const int Checkers = 15;
    private const int Seed = 20261231;

    /// <summary>
    /// Runs <paramref name="check"/> on the first <paramref name="count"/> seeded positions, in parallel with one
    /// state per thread, and fails with the failures found (a message from the check) once one is.
    /// </summary>
    public static void AssertEachReference<TState>(int count, Func<TState> perThread, Func<TState, int[], List<int[]>, string?> check)
    {
        var failures = new ConcurrentQueue<string>();
        Parallel.For(
            0,
            count,
            perThread,
            (index, loop, state) =>
            {
                (int[] board, List<int[]> rolls) = Reference(index);
                string? failure = check(state, board, rolls);
                if (failure is not null)
                {
                    failures.Enqueue($"position {index}, board [{string.Join(" ", board)}]: {failure}");
                    loop.Stop();
                }

                return state;
            },
            _ => { });

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures));
    }

    /// <summary>
    /// The seeded position of that index with its rolls: all 21 (the two dice in either order), each die of a
    /// non-double alone, and a double partly played. Faces given negated are dice already played.
    /// </summary>
    public static (int[] Board, List<int[]> Rolls) Reference(int index)
    {
        var random = new Random(Seed + index);
        int[] board = Next(random);
        var rolls = new List<int[]>();
        for (int first = 1; first <= 6; first++)
        {
            for (int second = first; second <= 6; second++)
            {
                if (first == second)
                {
                    rolls.Add([first, first, first, first]);
                    continue;
                }

                rolls.Add(random.Next(2) == 0 ? [first, second] : [second, first]);
                rolls.Add([-first, second]);
                rolls.Add([first, -second]);
            }
        }

        int face = random.Next(1, 7);
        int played = random.Next(1, 4);
        rolls.Add([.. Enumerable.Repeat(-face, played), .. Enumerable.Repeat(face, 4 - played)]);
        return (board, rolls);
    }

    private static int[] Next(Random random)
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
