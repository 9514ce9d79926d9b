/*
 * Compares the detector's move tree with an independent reference on seeded random positions. For
 * each roll the checker loads the board into its reused points, runs the detector, makes sure
 * points and dice came back unchanged, and then walks the tree on its own copy of the board. The
 * walk checks each step and the length of each path and collects the end positions, which must
 * match the reference set exactly. The first failure ends the walk and is returned as text.
 */
namespace Backgammon.Rules.Tests.Detector;

/// <summary>The tree against the plain reference, over many random positions and every roll.</summary>
public class LegalMovePropertyTests
{
    [Fact]
    public void Tree_offers_exactly_the_legal_plays_of_every_roll() =>
        RandomPositions.AssertEachReference(
            RandomPositions.ReferenceCount, () => new TreeChecker(), (checker, board, rolls) => checker.Check(board, rolls));

    /// <summary>Checks every roll of one position; one per thread, reusing its buffers.</summary>
    private sealed class TreeChecker
    {
        private readonly MoveDetector _detector = new();
        private readonly MoveDetector.Point[] _points = new MoveDetector.Point[26];
        private readonly HashSet<UInt128> _ends = new();
        /// <summary>
        /// Unplayed dice counted by face; index 0 stays unused because faces run from 1 to 6.
        /// </summary>
        private readonly int[] _free = new int[7];
        private int[] _board = [];
        private int _diceUsed;
        private string? _failure;

        public TreeChecker()
        {
            // Each point's number equals its index, which lets CheckRoll set counts by index and
            // later detect a changed number.
            for (int number = 0; number < _points.Length; number++)
            {
                _points[number] = new MoveDetector.Point((short)number, 0);
            }
        }

        public string? Check(int[] board, List<int[]> rolls)
        {
            foreach (int[] faces in rolls)
            {
                string? failure = CheckRoll(board, faces);
                if (failure is not null)
                {
                    return $"dice [{string.Join(" ", faces)}]: {failure}";
                }
            }

            return null;
        }

        // Faces given negated are dice already played.
        private string? CheckRoll(int[] board, int[] faces)
        {
            // The points are reused between rolls, so the counts are written again before each
            // search.
            for (int number = 0; number < 26; number++)
            {
                _points[number].Checkers = board[number];
            }

            int[] dice = faces.Where(face => face > 0).ToArray();
            MoveDetector.Dice[] dices = Positions.Dice(faces);
            List<CascadeMove> tree = _detector.DetectAvailableMoves(_points, dices);

            for (int number = 0; number < 26; number++)
            {
                if (_points[number].Checkers != board[number] || _points[number].Number != number)
                {
                    return $"point {number} changed";
                }
            }

            // Played dice are negated again before comparing, so a changed number, flag or order
            // all show up.
            if (!dices.Select(d => d.Used ? -d.Number : d.Number).SequenceEqual(faces))
            {
                return "the dice changed";
            }

            (int diceUsed, HashSet<UInt128> expected) = ReferencePlays.Of(board, dice);
            // Walk plays moves on this array, so it needs a copy: the caller's board serves all
            // the rolls of the position.
            _board = (int[])board.Clone();
            _ends.Clear();
            _diceUsed = diceUsed;
            _failure = null;
            Array.Clear(_free);
            foreach (int face in dice)
            {
                _free[face]++;
            }

            Walk(tree, 0);
            if (_failure is not null)
            {
                return _failure;
            }

            // An empty tree adds no end position, so when nothing can be played the tree itself is
            // judged, not the sets.
            if (diceUsed == 0)
            {
                return tree.Count == 0 ? null : "moves offered where none are legal";
            }

            // Different orders of play may end in the same position; sets count it once on both
            // sides.
            return _ends.SetEquals(expected)
                ? null
                : $"{_ends.Count} end positions offered, {expected.Count} legal, {_ends.Intersect(expected).Count()} shared";
        }

        private void Walk(IReadOnlyList<CascadeMove> level, int depth)
        {
            foreach (CascadeMove node in level)
            {
                int from = node.Move.From;
                int to = node.Move.To;
                int die = DieFor(from, to);
                if (die == 0)
                {
                    _failure = $"illegal step {from}-{to} at depth {depth + 1}";
                    return;
                }

                // An empty point and a hit blot both hold 1 after the move, so the undo below
                // needs this flag to tell 0 from -1.
                bool hit = _board[to] == -1;
                _free[die]--;
                _board[from]--;
                _board[to] = hit ? 1 : _board[to] + 1;
                if (node.NextMoves.Count > 0)
                {
                    Walk(node.NextMoves, depth + 1);
                }
                else if (depth + 1 != _diceUsed)
                {
                    // No return here: the step must still be undone below before the failure ends
                    // the loop.
                    _failure = $"a path ends after {depth + 1} dice where {_diceUsed} can be played";
                }
                else
                {
                    _ends.Add(ReferencePlays.Key(_board));
                }

                // Undoing in place gives the next sibling the same board and dice that this node
                // started from.
                _board[to] = hit ? -1 : _board[to] - 1;
                _board[from]++;
                _free[die]++;
                if (_failure is not null)
                {
                    return;
                }
            }
        }

        // The tree hangs a bear-off two dice reach under the larger die.
        private int DieFor(int from, int to)
        {
            // With 6 and 5 free, 21-25 takes the 6 and leaves the 5 for 23-25. Zero means that no
            // free die allows the step.
            for (int die = 6; die >= 1; die--)
            {
                if (_free[die] > 0 && ReferencePlays.Allows(_board, from, to, die))
                {
                    return die;
                }
            }

            return 0;
        }
    }
}
