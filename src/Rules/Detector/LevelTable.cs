using System.Diagnostics.CodeAnalysis;

namespace Backgammon.Rules;

/// <summary>
/// The levels one search has built, by a key that identifies what they hold exactly, so that a subtree reached
/// again (another order of the same steps, or the same steps left to play) is built once and shared.
/// </summary>
internal sealed class LevelTable
{
    private const int SlotBits = 10;
    private const int Slots = 1 << SlotBits;
    private const int MostEntries = Slots / 2;

    // Key and level side by side: one line read per probe, and no type check on storing a level.
    private readonly Entry[] _entries = new Entry[Slots];
    private readonly int[] _taken = new int[MostEntries];
    private int _count;

    public bool TryGet(UInt128 key, [NotNullWhen(true)] out IReadOnlyList<CascadeMove>? level)
    {
        for (int slot = SlotOf(key); ; slot = (slot + 1) & (Slots - 1))
        {
            ref Entry entry = ref _entries[slot];
            level = entry.Level;
            if (level is null || entry.Key == key)
            {
                return level is not null;
            }
        }
    }

    /// <summary>Keeps the level under a key not held yet; a full table keeps nothing more, which costs only rebuilding.</summary>
    public void Add(UInt128 key, IReadOnlyList<CascadeMove> level)
    {
        if (_count == MostEntries)
        {
            return;
        }

        int slot = SlotOf(key);
        while (_entries[slot].Level is not null)
        {
            slot = (slot + 1) & (Slots - 1);
        }

        _entries[slot] = new Entry(key, level);
        _taken[_count++] = slot;
    }

    /// <summary>Forgets every level, so that the long-lived table keeps no finished tree alive.</summary>
    public void Clear()
    {
        foreach (int slot in _taken.AsSpan(0, _count))
        {
            _entries[slot] = default;
        }

        _count = 0;
    }

    private static int SlotOf(UInt128 key)
    {
        ulong mixed = ((ulong)key ^ (ulong)(key >> 64)) * 0x9E3779B97F4A7C15ul;
        return (int)(mixed >> (64 - SlotBits));
    }

    private readonly record struct Entry(UInt128 Key, IReadOnlyList<CascadeMove>? Level);
}
