using System.Collections.Concurrent;
using Backgammon.Rules;

namespace Backgammon.Rules.Tests.Detector;

/// <summary>The tree against the plain reference, over many random positions and every roll.</summary>
public class LegalMovePropertyTests
{
    private const int PositionCount = 100_000;
    private const int Seed = 20261231;

    [Fact]
    public void Tree_offers_exactly_the_legal_plays_of_every_roll()
    {
        var failures = new ConcurrentQueue<string>();
        Parallel.For(
            0,
            PositionCount,
            () => new TreeChecker(),
            (index, loop, checker) =>
            {
                var random = new Random(Seed + index);
                string? failure = checker.Check(RandomPositions.Next(random), random);
                if (failure is not null)
                {
                    failures.Enqueue($"position {index}: {failure}");
                    loop.Stop();
                }

                return checker;
            },
            _ => { });

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures));
    }

    /// <summary>Checks every roll of one position; one per thread, reusing its buffers.</summary>
    private sealed class TreeChecker
    {
        private readonly MoveDetector _detector = new();
        private readonly MoveDetector.Point[] _points = new MoveDetector.Point[26];
        private readonly HashSet<UInt128> _ends = new();
        private readonly int[] _free = new int[7];
        private int[] _board = [];
        private int _diceUsed;
        private string? _failure;

        public TreeChecker()
        {
            for (int number = 0; number < _points.Length; number++)
            {
                _points[number] = new MoveDetector.Point((short)number, 0);
            }
        }

        /// <summary>All 21 rolls (the two dice in either order), each die of a non-double alone, and a double partly played.</summary>
        public string? Check(int[] board, Random random)
        {
            for (int first = 1; first <= 6; first++)
            {
                for (int second = first; second <= 6; second++)
                {
                    string? failure = first == second
                        ? CheckRoll(board, first, first, first, first)
                        : random.Next(2) == 0 ? CheckRoll(board, first, second) : CheckRoll(board, second, first);
                    if (first != second)
                    {
                        failure ??= CheckRoll(board, -first, second);
                        failure ??= CheckRoll(board, first, -second);
                    }

                    if (failure is not null)
                    {
                        return $"board [{string.Join(" ", board)}] roll {first}-{second}: {failure}";
                    }
                }
            }

            int face = random.Next(1, 7);
            int played = random.Next(1, 4);
            int[] partDouble = [.. Enumerable.Repeat(-face, played), .. Enumerable.Repeat(face, 4 - played)];
            string? partFailure = CheckRoll(board, partDouble);
            return partFailure is null ? null : $"board [{string.Join(" ", board)}] dice [{string.Join(" ", partDouble)}]: {partFailure}";
        }

        // Faces given negated are dice already played.
        private string? CheckRoll(int[] board, params int[] faces)
        {
            for (int number = 0; number < 26; number++)
            {
                _points[number].Checkers = board[number];
            }

            int[] dice = faces.Where(face => face > 0).ToArray();
            MoveDetector.Dice[] dices = faces.Select(face => new MoveDetector.Dice((byte)Math.Abs(face), face < 0)).ToArray();
            List<CascadeMove> tree = _detector.DetectAvailableMoves(_points, dices);

            for (int number = 0; number < 26; number++)
            {
                if (_points[number].Checkers != board[number] || _points[number].Number != number)
                {
                    return $"point {number} changed";
                }
            }

            if (!dices.Select(d => d.Used ? -d.Number : d.Number).SequenceEqual(faces))
            {
                return "the dice changed";
            }

            (int diceUsed, HashSet<UInt128> expected) = ReferencePlays.Of(board, dice);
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

            if (diceUsed == 0)
            {
                return tree.Count == 0 ? null : "moves offered where none are legal";
            }

            return _ends.SetEquals(expected)
                ? null
                : $"{_ends.Count} end positions offered, {expected.Count} legal, {_ends.Intersect(expected).Count()} shared";
        }

        private void Walk(List<CascadeMove> level, int depth)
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

                bool hit = _board[to] == -1;
                _free[die]--;
                _board[from]--;
                _board[to] = hit ? 1 : _board[to] + 1;
                if (node.HasNextMoves)
                {
                    Walk(node.NextMoves, depth + 1);
                }
                else if (depth + 1 != _diceUsed)
                {
                    _failure = $"a path ends after {depth + 1} dice where {_diceUsed} can be played";
                }
                else
                {
                    _ends.Add(ReferencePlays.Key(_board));
                }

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
