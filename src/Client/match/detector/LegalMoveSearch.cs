using System.Numerics;
using System.Runtime.InteropServices;

namespace Backgammon.Client.Match.Detector;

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
    private readonly CascadeMove[][] _levels = new CascadeMove[MaxDice][];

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

    /// <summary>Searches the position and returns how many root steps <see cref="TakeRoot"/> or <see cref="AppendRoot"/> hand out.</summary>
    public int Run(MoveDetector.Point[] points, MoveDetector.Dice[] dices)
    {
        Load(points, dices);
        if (_freeDice == 0)
        {
            return 0;
        }

        int most = MostDicePlayable(_freeDice);
        if (most == 0)
        {
            return 0;
        }

        return BuildLevel(0, most, most == 1 ? LargestPlayableDie() : 0);
    }

    public List<CascadeMove> TakeRoot(int count) => TakeLevel(0, count);

    public void AppendRoot(List<CascadeMove> list, int count)
    {
        Span<CascadeMove> root = _levels[0].AsSpan(0, count);
        int start = list.Count;
        CollectionsMarshal.SetCount(list, start + count);
        root.CopyTo(CollectionsMarshal.AsSpan(list)[start..]);
        root.Clear();
    }

    private void Load(MoveDetector.Point[] points, MoveDetector.Dice[] dices)
    {
        Array.Clear(_counts);
        Array.Clear(_free);
        _freeDice = 0;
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

            if ((present & (1u << number)) != 0)
            {
                throw new InvalidOperationException($"Two points are numbered {number}.");
            }

            present |= 1u << number;
            _counts[number] = point.Checkers;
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

        _own = 0;
        _open = 0;
        for (int number = Bar; number <= Home; number++)
        {
            if (_counts[number] > 0)
            {
                _own |= 1u << number;
            }

            if (number is > Bar and < Home && (present & (1u << number)) != 0 && _counts[number] >= -1)
            {
                _open |= 1u << number;
            }
        }

        _homeOpen = (present & (1u << Home)) != 0 && _counts[Home] >= -1;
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
        for (int die = Faces; die >= 1; die--)
        {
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
        for (int die = Faces; die >= 1; die--)
        {
            if (_free[die] != 0 && StepsFor(die) != 0)
            {
                return die;
            }
        }

        return 0;
    }

    /// <summary>
    /// Writes into <c>_levels[depth]</c> every step that starts a path of exactly <paramref name="remaining"/>
    /// dice, each with its own subtree, and returns how many there are.
    /// </summary>
    private int BuildLevel(int depth, int remaining, int onlyDie)
    {
        CascadeMove[] level = _levels[depth];
        int count = 0;
        uint bearOffTried = 0;
        for (int die = Faces; die >= 1; die--)
        {
            if (_free[die] == 0 || (onlyDie != 0 && die != onlyDie))
            {
                continue;
            }

            // A bear-off two dice reach stands under the larger die, which comes first.
            ulong steps = StepsFor(die);
            uint bearOffs = (uint)(steps >> 32);
            steps &= ~((ulong)(bearOffs & bearOffTried) << 32);
            bearOffTried |= bearOffs;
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
                if (remaining == 1)
                {
                    level[count++] = new CascadeMove(Move.Of(from, to), null);
                    continue;
                }

                bool hit = MakeMove(from, to);
                int children = BuildLevel(depth + 1, remaining - 1, 0);
                UndoMove(from, to, hit);
                if (children > 0)
                {
                    level[count++] = new CascadeMove(Move.Of(from, to), TakeLevel(depth + 1, children));
                }
            }

            _free[die]++;
        }

        return count;
    }

    private List<CascadeMove> TakeLevel(int depth, int count)
    {
        Span<CascadeMove> built = _levels[depth].AsSpan(0, count);
        var list = new List<CascadeMove>(count);
        CollectionsMarshal.SetCount(list, count);
        built.CopyTo(CollectionsMarshal.AsSpan(list));
        built.Clear();
        return list;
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
