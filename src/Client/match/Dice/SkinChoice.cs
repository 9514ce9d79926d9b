using Backgammon.Engine;
using Backgammon.Client.Match.Boards;

namespace Backgammon.Client.Match.Dice;

/// <summary>
/// Which dice (or cup) skin each player wears and which one was asked for next, with the loaders of every
/// skin asked for in this match. A requested skin takes over at its player's next throw.
/// </summary>
internal sealed class SkinChoice<TSkin> where TSkin : Component
{
    private readonly Dictionary<int, RemoteSkinLoader<TSkin>> _loaders = new();
    private readonly int?[] _inUse = new int?[3];
    private readonly int?[] _pending = new int?[3];

    /// <summary>The local player's skins whose one use in this match has been counted.</summary>
    public List<int> WhiteOwnerUsedIds { get; private set; } = new();

    public IEnumerable<TSkin> LoadedSkins
    {
        get
        {
            foreach (var loader in _loaders.Values)
                if (loader.Skin is { } skin) yield return skin;
        }
    }

    public int LoaderCount => _loaders.Count;

    public int? InUse(OwnerColor owner) => _inUse[(int)owner];

    public int? Pending(OwnerColor owner) => _pending[(int)owner];

    public RemoteSkinLoader<TSkin>? Loader(int id) => _loaders.GetValueOrDefault(id);

    /// <summary>Asks for a skin: 0 returns to the built-in one; an id without a catalogue item or remote picture is ignored.</summary>
    /// <param name="keyOf">The remote key of a skin id, or none when the catalogue or the assets do not have it.</param>
    public void Change(OwnerColor owner, int id, Func<int, string?> keyOf, Func<int, string, RemoteSkinLoader<TSkin>> startLoad)
    {
        if (owner == OwnerColor.None) return;
        var side = (int)owner;
        if (id == 0)
        {
            _pending[side] = null;
            _inUse[side] = null;
            return;
        }
        if (keyOf(id) is not { } key || _pending[side] == id) return;
        if (_inUse[side] == id)
        {
            _pending[side] = null;
            return;
        }
        if (!_loaders.ContainsKey(id)) _loaders[id] = startLoad(id, key);
        _pending[side] = id;
    }

    /// <summary>
    /// At a player's throw: a pending skin that has loaded takes over, a failed one is dropped and handed to
    /// <paramref name="onFailed"/>. Returns the skin to show, none for the built-in one.
    /// </summary>
    public TSkin? Resolve(OwnerColor owner, Action<RemoteSkinLoader<TSkin>, int> onFailed)
    {
        var side = (int)owner;
        if (_pending[side] is { } pending)
        {
            var loader = _loaders.GetValueOrDefault(pending);
            if (loader is null)
            {
                _pending[side] = null;
            }
            else if (loader.Skin is not null)
            {
                _inUse[side] = pending;
                _pending[side] = null;
            }
            else if (loader.Failed)
            {
                _loaders.Remove(pending);
                _pending[side] = null;
                loader.Release();
                onFailed(loader, pending);
            }
        }
        return _inUse[side] is { } used ? _loaders.GetValueOrDefault(used)?.Skin : null;
    }

    /// <summary>Counts a use of the local player's skin once per match; false for 0 or an id already counted.</summary>
    public bool CountUse(int id)
    {
        if (id == 0 || WhiteOwnerUsedIds.Contains(id)) return false;
        WhiteOwnerUsedIds.Add(id);
        return true;
    }

    public void SetWhiteOwnerUsedIds(List<int> ids) => WhiteOwnerUsedIds = new List<int>(ids);

    /// <summary>Releases every loader and forgets every choice.</summary>
    public void Clear()
    {
        foreach (var loader in _loaders.Values) loader.Release();
        _loaders.Clear();
        Array.Clear(_inUse);
        Array.Clear(_pending);
        WhiteOwnerUsedIds = new List<int>();
    }
}
