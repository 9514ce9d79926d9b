using System.Numerics;

namespace Backgammon.Rules;

/// <summary>
/// Builds the tree of legal single-die steps on a compact copy of the position (counts plus bit sets),
/// so the caller's arrays are never touched and the search allocates nothing but the tree's own nodes.
/// </summary>
/// <remarks>
/// Every path of the tree plays as many dice as the roll allows; when only one die of two can be played,
/// only the larger one is offered if it can be. Not thread-safe: one search at a time per instance.
/// </remarks>
internal sealed class LegalMoveSearch
{
    private const int Bar = 0;
    private const int Home = 25;
    private const int Places = 26;
    private const int MaxDice = 4;
    private const int Faces = 6;

    // Bar and points 1 to 18: no bear-off while the mover has a checker there.
    private const uint OutsideHomeBoard = (1u << 19) - 1;

    // Per die a level holds at most one step per point 1 to 24 (a bear-off source cannot also step normally).
    private const int MaxLevelWidth = MaxDice * 24;

    private readonly int[] _counts = new int[Places];
    private readonly int[] _free = new int[Faces + 1];

    // The distinct faces of the free dice, largest first: the order in which a level tries them.
    private readonly int[] _faces = new int[MaxDice];
    private readonly ulong[] _leafSteps = new ulong[MaxDice];

    // Built nodes wait here, one array per depth, until their level's size is known.
    private readonly CascadeMove[][] _levels = new CascadeMove[MaxDice][];
    private int _faceCount;

    // Points holding at least one of the mover's checkers (bit = point number).
    private uint _own;

    // Points 1 to 24 a checker may land on. Constant for a search: only points with -1 or more are ever entered.
    private uint _open;
    private bool _homeOpen;
    private int _freeDice;

    public LegalMoveSearch()
    {
        for (int i = 0; i < MaxDice; i++)
        {
            _levels[i] = new CascadeMove[MaxLevelWidth];
        }
    }

    /// <summary>Searches the position and returns the root list of its tree; empty when nothing can move.</summary>
    public List<CascadeMove> Run(MoveDetector.Point[] points, MoveDetector.Dice[] dices)
    {
        Load(points, dices);
        int most = _freeDice == 0 ? 0 : MostDicePlayable(_freeDice);
        return most switch
        {
            0 => new List<CascadeMove>(),
            1 => new List<CascadeMove>(BuildLeaves(LargestPlayableDie()) ?? []),
            _ => new List<CascadeMove>(TakeLevel(0, BuildLevel(0, most))),
        };
    }

    private void Load(MoveDetector.Point[] points, MoveDetector.Dice[] dices)
    {
        Array.Clear(_counts);
        Array.Clear(_free);
        _freeDice = 0;
        _own = 0;
        _open = 0;
        uint present = 0;
        foreach (MoveDetector.Point point in points)
        {
            if (point is null)
            {
                throw new ArgumentException("The points must not hold a null entry.", nameof(points));
            }

            int number = point.Number;
            if ((uint)number >= Places)
            {
                throw new ArgumentException(
                    $"Point number {number} is outside the mover's numbering (0 to 25).", nameof(points));
            }

            uint bit = 1u << number;
            if ((present & bit) != 0)
            {
                throw new InvalidOperationException($"Two points are numbered {number}.");
            }

            int checkers = point.Checkers;
            present |= bit;
            _counts[number] = checkers;
            if (checkers > 0)
            {
                _own |= bit;
            }

            if (checkers >= -1 && number is > Bar and < Home)
            {
                _open |= bit;
            }
        }

        if ((present & 1u) == 0)
        {
            throw new InvalidOperationException("The points hold no bar (a point numbered 0).");
        }

        if (dices.Length > MaxDice)
        {
            throw new ArgumentException($"A roll has at most {MaxDice} dice, not {dices.Length}.", nameof(dices));
        }

        foreach (MoveDetector.Dice dice in dices)
        {
            if (dice is null)
            {
                throw new ArgumentException("The dice must not hold a null entry.", nameof(dices));
            }

            if (dice.Number is < 1 or > Faces)
            {
                throw new ArgumentException($"A die shows 1 to 6, not {dice.Number}.", nameof(dices));
            }

            if (!dice.Used)
            {
                _free[dice.Number]++;
                _freeDice++;
            }
        }

        _homeOpen = (present & (1u << Home)) != 0 && _counts[Home] >= -1;
        _faceCount = 0;
        for (int die = Faces; die >= 1; die--)
        {
            if (_free[die] != 0)
            {
                _faces[_faceCount++] = die;
            }
        }
    }

    /// <summary>
    /// The legal steps of one die in the current position as a bit set: bit p for a step from p to p + die,
    /// bit 32 + p for bearing off from p. Ascending bits give the tree's order within a die.
    /// </summary>
    private ulong StepsFor(int die)
    {
        if ((_own & 1u) != 0)
        {
            return (_open >> die) & 1u;
        }

        ulong steps = _own & (_open >> die);
        if ((_own & OutsideHomeBoard) == 0 && _homeOpen)
        {
            // The exact point bears off; a larger die takes the rearmost checker.
            int from = Math.Max(BitOperations.TrailingZeroCount(_own), Home - die);
            if (from < Home && (_own & (1u << from)) != 0)
            {
                steps |= 1ul << (32 + from);
            }
        }

        return steps;
    }

    private int MostDicePlayable(int remaining)
    {
        int most = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            int die = _faces[face];
            if (_free[die] == 0)
            {
                continue;
            }

            ulong steps = StepsFor(die);
            if (steps == 0)
            {
                continue;
            }

            if (remaining == 1)
            {
                return 1;
            }

            _free[die]--;
            while (steps != 0)
            {
                int bit = BitOperations.TrailingZeroCount(steps);
                steps &= steps - 1;
                int from = bit & 31;
                int to = bit >= 32 ? Home : from + die;
                bool hit = MakeMove(from, to);
                int played = 1 + MostDicePlayable(remaining - 1);
                UndoMove(from, to, hit);
                if (played > most)
                {
                    most = played;
                    if (most == remaining)
                    {
                        _free[die]++;
                        return most;
                    }
                }
            }

            _free[die]++;
        }

        return most;
    }

    private int LargestPlayableDie()
    {
        for (int face = 0; face < _faceCount; face++)
        {
            int die = _faces[face];
            if (_free[die] != 0 && StepsFor(die) != 0)
            {
                return die;
            }
        }

        return 0;
    }

    /// <summary>
    /// Writes into <c>_levels[depth]</c> every step that starts a path of exactly <paramref name="remaining"/>
    /// dice (two or more), each with its own subtree, and returns how many there are.
    /// </summary>
    private int BuildLevel(int depth, int remaining)
    {
        CascadeMove[] level = _levels[depth];
        int count = 0;
        uint bearOffTried = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            int die = _faces[face];
            if (_free[die] == 0)
            {
                continue;
            }

            ulong steps = UntriedSteps(die, ref bearOffTried);
            if (steps == 0)
            {
                continue;
            }

            _free[die]--;
            while (steps != 0)
            {
                int bit = BitOperations.TrailingZeroCount(steps);
                steps &= steps - 1;
                int from = bit & 31;
                int to = bit >= 32 ? Home : from + die;
                bool hit = MakeMove(from, to);
                CascadeMove[]? next = remaining == 2
                    ? BuildLeaves(0)
                    : TakeLevelOrNull(depth + 1, BuildLevel(depth + 1, remaining - 1));
                UndoMove(from, to, hit);
                if (next is not null)
                {
                    level[count++] = new CascadeMove(Move.Of(from, to), Array.AsReadOnly(next));
                }
            }

            _free[die]++;
        }

        return count;
    }

    /// <summary>The last level of a path: every legal step, straight into an array of the exact size; null when none.</summary>
    private CascadeMove[]? BuildLeaves(int onlyDie)
    {
        int count = 0;
        uint bearOffTried = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            int die = _faces[face];
            ulong steps = _free[die] != 0 && (onlyDie == 0 || die == onlyDie) ? UntriedSteps(die, ref bearOffTried) : 0;
            _leafSteps[face] = steps;
            count += BitOperations.PopCount(steps);
        }

        if (count == 0)
        {
            return null;
        }

        var leaves = new CascadeMove[count];
        int index = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            int die = _faces[face];
            ulong steps = _leafSteps[face];
            while (steps != 0)
            {
                int bit = BitOperations.TrailingZeroCount(steps);
                steps &= steps - 1;
                int from = bit & 31;
                leaves[index++] = CascadeMove.Leaf(from, bit >= 32 ? Home : from + die);
            }
        }

        return leaves;
    }

    // A bear-off two dice reach stands under the larger die, which is tried first.
    private ulong UntriedSteps(int die, ref uint bearOffTried)
    {
        ulong steps = StepsFor(die);
        uint bearOffs = (uint)(steps >> 32);
        steps &= ~((ulong)(bearOffs & bearOffTried) << 32);
        bearOffTried |= bearOffs;
        return steps;
    }

    private CascadeMove[]? TakeLevelOrNull(int depth, int count) => count == 0 ? null : TakeLevel(depth, count);

    // Each level is made once its size is known, after its nodes; the slots are cleared so that the long-lived
    // buffer keeps no finished tree alive.
    private CascadeMove[] TakeLevel(int depth, int count)
    {
        Span<CascadeMove> built = _levels[depth].AsSpan(0, count);
        CascadeMove[] level = built.ToArray();
        built.Clear();
        return level;
    }

    private bool MakeMove(int from, int to)
    {
        if (--_counts[from] == 0)
        {
            _own &= ~(1u << from);
        }

        bool hit = _counts[to] == -1;
        _counts[to] = hit ? 1 : _counts[to] + 1;
        _own |= 1u << to;
        return hit;
    }

    private void UndoMove(int from, int to, bool hit)
    {
        if (hit)
        {
            _counts[to] = -1;
            _own &= ~(1u << to);
        }
        else if (--_counts[to] == 0)
        {
            _own &= ~(1u << to);
        }

        if (_counts[from]++ == 0)
        {
            _own |= 1u << from;
        }
    }
}
