namespace Backgammon.Rules.Tests.Detector;

/// <summary>
/// An independent, deliberately plain statement of the rules: every order of the dice, every checker, one die
/// at a time, on copied boards. Gives the end positions of the legal plays and how many dice they use.
/// </summary>
/// <remarks>Boards are 26 counts in the mover's numbering: 0 bar, 1 to 24 path, 25 home; the opponent's negated.</remarks>
internal static class ReferencePlays
{
    public static (int DiceUsed, HashSet<UInt128> Ends) Of(int[] board, int[] dice)
    {
        var orders = new List<int[]> { dice };
        if (dice.Length == 2 && dice[0] != dice[1])
        {
            orders.Add([dice[1], dice[0]]);
        }

        int most = 0;
        var ends = new HashSet<UInt128>();
        var playsWithOneDie = new Dictionary<int, HashSet<UInt128>>();
        foreach (int[] order in orders)
        {
            List<int[]> frontier = [board];
            for (int used = 1; used <= order.Length; used++)
            {
                var next = new List<int[]>();
                var seen = new HashSet<UInt128>();
                foreach (int[] position in frontier)
                {
                    foreach (int[] after in SingleSteps(position, order[used - 1]))
                    {
                        if (seen.Add(Key(after)))
                        {
                            next.Add(after);
                        }
                    }
                }

                if (next.Count == 0)
                {
                    break;
                }

                if (used == 1)
                {
                    playsWithOneDie[order[0]] = seen;
                }

                if (used > most)
                {
                    most = used;
                    ends.Clear();
                }

                if (used == most)
                {
                    ends.UnionWith(seen);
                }

                frontier = next;
            }
        }

        // When only one die of two can be played, it must be the larger one if that one can be.
        if (most == 1 && orders.Count == 2)
        {
            int larger = Math.Max(dice[0], dice[1]);
            if (playsWithOneDie.TryGetValue(larger, out HashSet<UInt128>? withLarger))
            {
                ends = withLarger;
            }
        }

        return (most, ends);
    }

    public static IEnumerable<int[]> SingleSteps(int[] board, int die)
    {
        for (int from = 0; from <= 24; from++)
        {
            int to = Math.Min(from + die, 25);
            if (Allows(board, from, to, die))
            {
                yield return Moved(board, from, to);
            }
        }
    }

    /// <summary>Whether one die may move one checker from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool Allows(int[] board, int from, int to, int die)
    {
        if (board[from] <= 0 || (board[0] > 0 && from != 0))
        {
            return false;
        }

        if (from + die <= 24)
        {
            return to == from + die && board[to] >= -1;
        }

        // Bearing off: all checkers home; the exact number, or a larger one for the rearmost checker.
        return to == 25 && AllHome(board) && (from + die == 25 || NoneBehind(board, from));
    }

    public static int[] Moved(int[] board, int from, int to)
    {
        int[] after = (int[])board.Clone();
        after[from]--;
        after[to] = after[to] == -1 ? 1 : after[to] + 1;
        return after;
    }

    /// <summary>Packs a board into 128 bits: 5 bits per point 1 to 24, 4 bits each for the bar and home.</summary>
    public static UInt128 Key(int[] board)
    {
        UInt128 key = (UInt128)(uint)board[0] << 120 | (UInt128)(uint)board[25] << 124;
        for (int point = 1; point <= 24; point++)
        {
            key |= (UInt128)(uint)(board[point] + 16) << ((point - 1) * 5);
        }

        return key;
    }

    private static bool AllHome(int[] board)
    {
        for (int point = 0; point <= 18; point++)
        {
            if (board[point] > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static bool NoneBehind(int[] board, int from)
    {
        for (int point = 19; point < from; point++)
        {
            if (board[point] > 0)
            {
                return false;
            }
        }

        return true;
    }
}
