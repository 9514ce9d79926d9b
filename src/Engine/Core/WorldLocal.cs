using System.Runtime.CompilerServices;

namespace Backgammon.Engine;

/// <summary>
/// State that belongs to one world (input state, canvas registry); a new world starts fresh, so tests that
/// build a world per case share nothing.
/// </summary>
internal sealed class WorldLocal<T> where T : class
{
    private readonly ConditionalWeakTable<World, T> _values = new();
    private readonly Func<World, T> _create;
    private World? _lastWorld;
    private T? _lastValue;

    public WorldLocal(Func<World, T> create) => _create = create;

    /// <summary>The value for the current world, created on first use.</summary>
    public T Value => For(World.Current);

    public T For(World world)
    {
        if (ReferenceEquals(world, _lastWorld)) return _lastValue!;
        var value = _values.GetValue(world, w => _create(w));
        _lastWorld = world;
        _lastValue = value;
        return value;
    }

    /// <summary>The value for the current world, or null when there is no world or none was made yet.</summary>
    public T? ValueIfCreated
    {
        get
        {
            if (!World.HasCurrent) return null;
            var world = World.Current;
            if (ReferenceEquals(world, _lastWorld)) return _lastValue;
            return _values.TryGetValue(world, out var value) ? value : null;
        }
    }
}
