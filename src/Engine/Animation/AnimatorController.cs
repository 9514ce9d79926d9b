/*
 * Builds the definition of a state machine: its states, its parameters and the any state whose
 * transitions apply everywhere. AddState creates states, the states link themselves through
 * AddTransition, and each condition put on a transition calls back into Declare here. Lookups go
 * by the hash of a name, so names must not collide by hash, and both AddState and Declare throw
 * when they would. The AddTrigger, AddBool and AddInt calls all end in Declare and return the
 * controller so that they can be chained.
 */
namespace Backgammon.Engine.Animation;

public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Int,
}

/// <summary>A declared parameter with its starting value.</summary>
public readonly record struct AnimatorParameter(string Name, int Hash, AnimatorParameterType Type, int DefaultValue);

/// <summary>
/// A state machine defined in code: states with clips, transitions on parameters, and the parameters themselves.
/// The first state added is the default. Conditions declare the parameters they name.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<int, AnimatorParameter> _parameters = new();

    public AnimatorController(string name)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        // Built directly instead of through AddState, so it is absent from States, FindState does
        // not return it, and it does not become the default when the first real state is added.
        AnyState = new AnimatorState(this, "Any State", null, 1f);
    }

    public string Name { get; }

    /// <summary>Transitions added here are checked first, from whatever state is playing.</summary>
    public AnimatorState AnyState { get; }

    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyCollection<AnimatorParameter> Parameters => _parameters.Values;

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (float.IsNaN(speed) || speed < 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, "State speeds are zero or more.");
        var hash = Animator.StringToHash(name);
        // The comparison is by hash, so two different names that hash alike are refused too;
        // otherwise FindState would return whichever was added first.
        if (FindState(hash) is { } existing)
            throw new ArgumentException($"Controller '{Name}' already has a state '{existing.Name}' with that name or hash.", nameof(name));
        var state = new AnimatorState(this, name, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var s in _states)
            if (s.NameHash == nameHash) return s;
        return null;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorController AddTrigger(string name) => Declare(name, AnimatorParameterType.Trigger, 0);

    /// <summary>
    /// Every default is stored as an int, so a bool becomes 1 or 0.
    /// </summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => Declare(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController AddInt(string name, int defaultValue = 0) => Declare(name, AnimatorParameterType.Int, defaultValue);

    internal bool TryGetParameter(int hash, out AnimatorParameter parameter) => _parameters.TryGetValue(hash, out parameter);

    /// <summary>Declares a parameter, or checks that an existing one has the same type.</summary>
    internal AnimatorController Declare(string name, AnimatorParameterType type, int defaultValue, bool keepExisting = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = Animator.StringToHash(name);
        if (_parameters.TryGetValue(hash, out var existing))
        {
            if (existing.Name != name)
                throw new ArgumentException($"Parameters '{existing.Name}' and '{name}' of controller '{Name}' share a hash.", nameof(name));
            if (existing.Type != type)
                throw new ArgumentException($"Parameter '{name}' of controller '{Name}' is a {existing.Type}, not a {type}.", nameof(name));
            if (keepExisting) return this;
        }
        // Reached for a new name, or for a known one redeclared with keepExisting off, where the
        // new default replaces the old. If a condition first declares "Score" with 0, a later
        // AddInt("Score", 5) sets 5; in the reverse order the condition keeps the 5.
        _parameters[hash] = new AnimatorParameter(name, hash, type, defaultValue);
        return this;
    }

    public override string ToString() => Name;
}
