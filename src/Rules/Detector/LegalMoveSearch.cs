using System.Collections.ObjectModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Backgammon.Rules;

/// <summary>
/// Builds the tree of legal single-die steps on a compact copy of the position (counts plus bit sets),
/// so the caller's arrays are never touched and the search allocates nothing but the tree's own nodes.
/// </summary>
/// <remarks>
/// Every path of the tree plays as many dice as the roll allows; when only one die of two can be played,
/// only the larger one is offered if it can be. Every order of the steps is listed, but what follows a
/// position with the same dice left is built once per search and shared by every node that leads there,
/// and a last level is shared by every node whose next steps are the same. Not thread-safe: one search at
/// a time per instance.
/// </remarks>
internal sealed class LegalMoveSearch
{
    private const int Home = 25;
    private const int Places = 26;
    private const int MaxDice = 4;
    private const int Faces = 6;

    // Bar and points 1 to 18: no bear-off while the mover has a checker there.
    private const uint OutsideHomeBoard = (1u << 19) - 1;

    // Points 1 to 24, where a step may land (home is reached by bearing off only).
    private const uint PathPoints = ((1u << Home) - 1) & ~1u;
    private const uint AllPlaces = (1u << Places) - 1;

    // Where the input's reading puts a number outside 0 to 25 until it is reported.
    private const uint OutOfRange = 31;

    // A last level's key: per face tried, the from-points of its steps (for one die a point steps normally or
    // bears off, never both).
    private const int LastLevelKeyBitsPerFace = 25;

    // What follows a position is a function of the mover's counts and the dice left. Its key sums, per point, the
    // change of the mover's count in 4-bit fields from bit 0 (at most four steps: each change lies in -4 to 4,
    // so the sum tells every change apart), and per face the dice used in 3-bit fields from bit 104.
    private static readonly UInt128[] PointKeys = [.. Enumerable.Range(0, Places).Select(point => UInt128.One << (4 * point))];
    private static readonly UInt128[] DieKeys = [.. Enumerable.Range(0, Faces + 1).Select(die => die == 0 ? UInt128.Zero : UInt128.One << (104 + (3 * (die - 1))))];

    private static readonly IReadOnlyList<CascadeMove> NoStep = ReadOnlyCollection<CascadeMove>.Empty;

    private readonly int[] _counts = new int[OutOfRange + 1];
    private readonly int[] _free = new int[Faces + 1];

    // The distinct faces of the free dice, largest first: the order in which a level tries them.
    private readonly int[] _faces = new int[MaxDice];
    private int _faceCount;

    // Per depth and face tried, the steps of the level being built there; all known before the first is played.
    private readonly ulong[] _levelSteps = new ulong[MaxDice * MaxDice];

    private readonly LevelTable _subtrees = new();
    private readonly LevelTable _lastLevels = new();

    // Points holding at least one of the mover's checkers (bit = point number).
    private uint _own;

    // Points 1 to 24 a checker may land on. Constant for a search: only points with -1 or more are ever entered.
    private uint _open;
    private bool _homeOpen;
    private int _freeDice;

    /// <summary>Searches the position and returns the root list of its tree; empty when nothing can move.</summary>
    public List<CascadeMove> Run(MoveDetector.Point[] points, MoveDetector.Dice[] dices)
    {
        Load(points, dices);

        // Most rolls can be played whole, so the tree of every free die is built first; only when no path plays
        // them all is the number of dice that can be played found, and the tree built for that many.
        List<CascadeMove> root = _freeDice >= 2 ? RootLevel(_freeDice) : [];
        if (root.Count == 0 && _freeDice != 0)
        {
            ForgetLevels();
            int most = MostDicePlayable(Math.Max(_freeDice - 1, 1));
            if (most == 1)
            {
                root = RootLeaves(LargestPlayableDie());
            }
            else if (most >= 2)
            {
                root = RootLevel(most);
            }
        }

        ForgetLevels();
        return root;
    }

    // A level is kept for one count of dice to play; the tables must not outlive it, nor keep a finished tree alive.
    private void ForgetLevels()
    {
        _subtrees.Clear();
        _lastLevels.Clear();
    }

    // One pass over the points with no branch but the null check: a number outside 0 to 25 lands in a spare
    // bit and count, and the checks after the loop find it, or a number given twice, from the bits alone. A point
    // left out is closed and never entered, so no count needs clearing.
    private void Load(MoveDetector.Point[] points, MoveDetector.Dice[] dices)
    {
        uint present = 0;
        uint own = 0;
        uint open = 0;
        foreach (MoveDetector.Point point in points)
        {
            if (point is null)
            {
                throw new ArgumentException("The points must not hold a null entry.", nameof(points));
            }

            int number = (int)Math.Min((uint)point.Number, OutOfRange);
            int checkers = point.Checkers;
            uint bit = 1u << number;
            present |= bit;
            _counts[number] = checkers;

            // Sign masks rather than branches: the signs of a board's counts follow no pattern a predictor learns.
            own |= bit & (uint)(-(long)checkers >> 63);
            open |= bit & ~(uint)(((long)checkers + 1) >> 63);
        }

        if ((present & ~AllPlaces) != 0 || BitOperations.PopCount(present) != points.Length)
        {
            ThrowBadNumbers(points);
        }

        if ((present & 1u) == 0)
        {
            throw new InvalidOperationException("The points hold no bar (a point numbered 0).");
        }

        _own = own;
        _open = open & PathPoints;
        _homeOpen = (open & (1u << Home)) != 0;
        LoadDice(dices);
    }

    // Counts of faces not rolled stay as they were: every loop goes over the faces rolled only.
    private void LoadDice(MoveDetector.Dice[] dices)
    {
        if (dices.Length > MaxDice)
        {
            throw new ArgumentException($"A roll has at most {MaxDice} dice, not {dices.Length}.", nameof(dices));
        }

        uint rolled = 0;
        int free = 0;
        foreach (MoveDetector.Dice dice in dices)
        {
            if (dice is null)
            {
                throw new ArgumentException("The dice must not hold a null entry.", nameof(dices));
            }

            int face = dice.Number;
            if ((uint)(face - 1) >= Faces)
            {
                throw new ArgumentException($"A die shows 1 to 6, not {face}.", nameof(dices));
            }

            if (!dice.Used)
            {
                uint bit = 1u << face;
                _free[face] = (rolled & bit) == 0 ? 1 : _free[face] + 1;
                rolled |= bit;
                free++;
            }
        }

        _freeDice = free;
        _faceCount = 0;
        while (rolled != 0)
        {
            int face = 31 - BitOperations.LeadingZeroCount(rolled);
            rolled ^= 1u << face;
            _faces[_faceCount++] = face;
        }
    }

    // The first point, in order, whose number is outside 0 to 25 or was given before.
    [DoesNotReturn]
    private static void ThrowBadNumbers(MoveDetector.Point[] points)
    {
        uint present = 0;
        foreach (MoveDetector.Point point in points)
        {
            int number = point.Number;
            if ((uint)number >= Places)
            {
                throw new ArgumentException(
                    $"Point number {number} is outside the mover's numbering (0 to 25).", nameof(points));
            }

            if ((present & (1u << number)) != 0)
            {
                throw new InvalidOperationException($"Two points are numbered {number}.");
            }

            present |= 1u << number;
        }

        throw new UnreachableException("The points were found faulty and then sound.");
    }

    /// <summary>The legal steps of one die in the current position, as <see cref="StepBits"/>.</summary>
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
                steps |= 1ul << (StepBits.BearOff + from);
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
                int from = StepBits.From(bit);
                int to = StepBits.To(bit, die);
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

    // The root is the caller's own list, filled in place.
    private List<CascadeMove> RootLevel(int most)
    {
        int bound = LevelSteps(0);
        var root = new List<CascadeMove>(bound);
        CollectionsMarshal.SetCount(root, bound);
        CollectionsMarshal.SetCount(root, BuildLevel(0, most, UInt128.Zero, CollectionsMarshal.AsSpan(root)));
        return root;
    }

    // Only one die can be played: its steps alone, each a shared leaf.
    private List<CascadeMove> RootLeaves(int die)
    {
        ulong steps = StepsFor(die);
        var root = new List<CascadeMove>(BitOperations.PopCount(steps));
        CollectionsMarshal.SetCount(root, root.Capacity);
        WriteLeaves(steps, die, CollectionsMarshal.AsSpan(root));
        return root;
    }

    /// <summary>What follows the current position, of key <paramref name="key"/>, with <paramref name="remaining"/> dice (two or more) to play.</summary>
    private IReadOnlyList<CascadeMove> Subtree(int depth, int remaining, UInt128 key)
    {
        if (_subtrees.TryGet(key, out IReadOnlyList<CascadeMove>? known))
        {
            return known;
        }

        IReadOnlyList<CascadeMove> level = NoStep;
        int bound = LevelSteps(depth);
        if (bound != 0)
        {
            var nodes = new CascadeMove[bound];
            int count = BuildLevel(depth, remaining, key, nodes);
            if (count != 0)
            {
                level = Array.AsReadOnly(count == bound ? nodes : nodes[..count]);
            }
        }

        _subtrees.Add(key, level);
        return level;
    }

    /// <summary>
    /// Writes every step of <see cref="LevelSteps"/> at <paramref name="depth"/> that starts a path of exactly
    /// <paramref name="remaining"/> dice (two or more), each with what follows it, and returns how many there are.
    /// </summary>
    /// <param name="key">The key of the current position and dice left.</param>
    private int BuildLevel(int depth, int remaining, UInt128 key, Span<CascadeMove> into)
    {
        int count = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            ulong steps = _levelSteps[(depth * MaxDice) + face];
            if (steps == 0)
            {
                continue;
            }

            int die = _faces[face];
            _free[die]--;
            UInt128 dieKey = key + DieKeys[die];
            while (steps != 0)
            {
                int bit = BitOperations.TrailingZeroCount(steps);
                steps &= steps - 1;
                int from = StepBits.From(bit);
                int to = StepBits.To(bit, die);
                bool hit = MakeMove(from, to);
                IReadOnlyList<CascadeMove> next = remaining == 2
                    ? LastLevel(depth + 1)
                    : Subtree(depth + 1, remaining - 1, dieKey + PointKeys[to] - PointKeys[from]);
                UndoMove(from, to, hit);
                if (next != NoStep)
                {
                    into[count++] = new CascadeMove(Move.Of(from, to), next);
                }
            }

            _free[die]++;
        }

        return count;
    }

    /// <summary>The last level of a path: every legal step, each a shared leaf; one level per distinct set of steps.</summary>
    private IReadOnlyList<CascadeMove> LastLevel(int depth)
    {
        int count = LevelSteps(depth);
        if (count == 0)
        {
            return NoStep;
        }

        ReadOnlySpan<ulong> steps = _levelSteps.AsSpan(depth * MaxDice, _faceCount);
        UInt128 key = UInt128.Zero;
        for (int face = 0; face < steps.Length; face++)
        {
            key |= (UInt128)(uint)(steps[face] | (steps[face] >> StepBits.BearOff)) << (LastLevelKeyBitsPerFace * face);
        }

        if (_lastLevels.TryGet(key, out IReadOnlyList<CascadeMove>? known))
        {
            return known;
        }

        var level = new LeafLevel(steps, _faces, count);
        _lastLevels.Add(key, level);
        return level;
    }

    /// <summary>
    /// Notes the steps of every free face for the level at <paramref name="depth"/> and returns how many there are.
    /// A bear-off two dice reach stands under the larger die, which is tried first.
    /// </summary>
    private int LevelSteps(int depth)
    {
        int row = depth * MaxDice;
        int count = 0;
        uint bearOffTried = 0;
        for (int face = 0; face < _faceCount; face++)
        {
            int die = _faces[face];
            ulong steps = 0;
            if (_free[die] != 0)
            {
                steps = StepsFor(die);
                uint bearOffs = (uint)(steps >> 32);
                steps &= ~((ulong)(bearOffs & bearOffTried) << 32);
                bearOffTried |= bearOffs;
            }

            _levelSteps[row + face] = steps;
            count += BitOperations.PopCount(steps);
        }

        return count;
    }

    private static int WriteLeaves(ulong steps, int die, Span<CascadeMove> into)
    {
        int written = 0;
        for (; steps != 0; steps &= steps - 1)
        {
            into[written++] = StepBits.Leaf(BitOperations.TrailingZeroCount(steps), die);
        }

        return written;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
