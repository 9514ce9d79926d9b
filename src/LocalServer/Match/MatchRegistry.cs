namespace Backgammon.LocalServer.Match;

/// <summary>
/// Which match each player is in: pending, started, or ended with its rematch series still open. A player is in
/// at most one. For a player whose match was discarded it remembers whether that player's client was waiting
/// under the sync overlay, which decides the answer to its late join.
/// </summary>
internal sealed class MatchRegistry
{
    private readonly Lock _lock = new();
    private readonly Dictionary<long, ServerMatch> _byPlayer = new();
    private readonly HashSet<long> _discardedWhileSyncing = [];

    public ServerMatch? Find(long playerId)
    {
        lock (_lock) return _byPlayer.GetValueOrDefault(playerId);
    }

    public void Add(long playerId, ServerMatch match)
    {
        lock (_lock)
        {
            _byPlayer[playerId] = match;
            _discardedWhileSyncing.Remove(playerId);
        }
    }

    /// <summary>Takes the player out of <paramref name="match"/>; a player already in another match stays there.</summary>
    public void Remove(long playerId, ServerMatch match, bool discardedWhileSyncing = false)
    {
        lock (_lock)
        {
            if (!_byPlayer.TryGetValue(playerId, out var current) || current != match) return;
            _byPlayer.Remove(playerId);
            if (discardedWhileSyncing) _discardedWhileSyncing.Add(playerId);
        }
    }

    /// <summary>Whether the player's last match was discarded while its client waited for it under the sync overlay.</summary>
    public bool WasDiscardedWhileSyncing(long playerId)
    {
        lock (_lock) return _discardedWhileSyncing.Contains(playerId);
    }
}
