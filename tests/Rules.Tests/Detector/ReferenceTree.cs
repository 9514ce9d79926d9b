namespace Backgammon.Rules.Tests.Detector;

/// <summary>
/// The tree's shape stated plainly, on one board changed in place: each level tries the free faces largest
/// first and, per face, the from-points in ascending order; a level lists a (from, to) pair once; every path
/// plays as many dice as the roll allows, and when that is one die of two, only the larger one that can move.
/// </summary>
/// <remarks>Boards are 26 counts in the mover's numbering: 0 bar, 1 to 24 path, 25 home; the opponent's negated.</remarks>
internal sealed class ReferenceTree
{
    private readonly int[] _board;
    private readonly int[] _free = new int[7];

    private ReferenceTree(int[] board, int[] dice)
    {
        _board = (int[])board.Clone();
        foreach (int face in dice)
        {
            _free[face]++;
        }
    }

    public static List<Node> Of(int[] board, int[] dice)
    {
        var tree = new ReferenceTree(board, dice);
        int most = tree.MostPlayable(dice.Length);
        return most switch
        {
            0 => [],
            1 => tree.Leaves(tree.LargestPlayableFace()),
            _ => tree.Level(most),
        };
    }

    /// <summary>The first place where <paramref name="actual"/> differs from <paramref name="expected"/>; null when equal.</summary>
    public static string? Difference(IReadOnlyList<CascadeMove> actual, List<Node> expected, string path = "root")
    {
        for (int i = 0; i < Math.Max(actual.Count, expected.Count); i++)
        {
            if (i >= actual.Count || i >= expected.Count)
            {
                return $"{path}: {actual.Count} nodes, expected {expected.Count}";
            }

            (CascadeMove node, Node want) = (actual[i], expected[i]);
            string here = $"{path} {want.From}-{want.To}";
            if (node.Move.From != want.From || node.Move.To != want.To)
            {
                return $"{path} node {i}: {node.Move.From}-{node.Move.To}, expected {want.From}-{want.To}";
            }

            string? below = Difference(node.NextMoves, want.Next, here);
            if (below is not null)
            {
                return below;
            }
        }

        return null;
    }

    // Stops at the first path that plays every die left.
    private int MostPlayable(int remaining)
    {
        int most = 0;
        for (int face = 6; face >= 1 && most < remaining; face--)
        {
            if (_free[face] == 0)
            {
                continue;
            }

            _free[face]--;
            foreach ((int from, int to) in Steps(face))
            {
                bool hit = Play(from, to);
                most = Math.Max(most, 1 + MostPlayable(remaining - 1));
                Unplay(from, to, hit);
                if (most == remaining)
                {
                    break;
                }
            }

            _free[face]++;
        }

        return most;
    }

    private int LargestPlayableFace()
    {
        for (int face = 6; face >= 1; face--)
        {
            if (_free[face] > 0 && Steps(face).Count > 0)
            {
                return face;
            }
        }

        throw new InvalidOperationException("No face can move.");
    }

    private List<Node> Leaves(int face) => Steps(face).Select(step => new Node(step.From, step.To, [])).ToList();

    private List<Node> Level(int remaining)
    {
        var level = new List<Node>();
        for (int face = 6; face >= 1; face--)
        {
            if (_free[face] == 0)
            {
                continue;
            }

            _free[face]--;
            foreach ((int from, int to) in Steps(face))
            {
                if (level.Exists(node => node.From == from && node.To == to))
                {
                    continue;
                }

                bool hit = Play(from, to);
                List<Node> next = remaining == 1 ? [] : Level(remaining - 1);
                Unplay(from, to, hit);
                if (remaining == 1 || next.Count > 0)
                {
                    level.Add(new Node(from, to, next));
                }
            }

            _free[face]++;
        }

        return level;
    }

    private List<(int From, int To)> Steps(int face)
    {
        var steps = new List<(int, int)>();
        for (int from = 0; from <= 24; from++)
        {
            if (_board[from] <= 0 || (_board[0] > 0 && from != 0))
            {
                continue;
            }

            int to = from + face;
            if (to <= 24 ? _board[to] >= -1 : CanBearOff(from, to))
            {
                steps.Add((from, Math.Min(to, 25)));
            }
        }

        return steps;
    }

    // All the mover's checkers home; the exact number, or a larger one for the rearmost checker.
    private bool CanBearOff(int from, int reach)
    {
        for (int point = 0; point < 19; point++)
        {
            if (_board[point] > 0)
            {
                return false;
            }
        }

        for (int point = 19; point < from && reach > 25; point++)
        {
            if (_board[point] > 0)
            {
                return false;
            }
        }

        return _board[25] >= -1;
    }

    private bool Play(int from, int to)
    {
        bool hit = _board[to] == -1;
        _board[from]--;
        _board[to] = hit ? 1 : _board[to] + 1;
        return hit;
    }

    private void Unplay(int from, int to, bool hit)
    {
        _board[to] = hit ? -1 : _board[to] - 1;
        _board[from]++;
    }

    public sealed record Node(int From, int To, List<Node> Next);
}
