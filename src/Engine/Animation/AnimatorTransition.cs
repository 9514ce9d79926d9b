namespace Backgammon.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>The trigger is set; taking the transition resets it.</summary>
    Trigger,
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, int ParameterHash, int Threshold);

/// <summary>
/// A switch to <see cref="Destination"/> when every condition holds and, with an exit time, once the source has
/// played that far (normalized: 1 is its end). Switching snaps: the destination starts at its beginning.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState source, AnimatorState destination)
    {
        Source = source;
        Destination = destination;
    }

    public AnimatorState Source { get; }

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; private set; }

    public float ExitTime { get; private set; }

    /// <summary>
    /// From the any state only: whether it may restart the state that is already playing. On by default, so a
    /// trigger aimed at the current state is taken rather than left set to fire later; turn it off for
    /// transitions on flags, which would otherwise restart the state every frame.
    /// </summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition WhenTrigger(string trigger) => Add(AnimatorConditionMode.Trigger, trigger, AnimatorParameterType.Trigger, 0);

    public AnimatorTransition WhenBool(string flag, bool value = true) =>
        Add(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, flag, AnimatorParameterType.Bool, 0);

    public AnimatorTransition WhenInt(string parameter, AnimatorConditionMode mode, int threshold)
    {
        if (mode is not (AnimatorConditionMode.Greater or AnimatorConditionMode.Less or AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Integer conditions compare.");
        return Add(mode, parameter, AnimatorParameterType.Int, threshold);
    }

    /// <summary>Waits until the source has played to <paramref name="normalizedTime"/> (1 = its end; below 1 on a loop: each pass).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        if (Source.IsAnyState) throw new InvalidOperationException("Transitions from the any state cannot wait for an exit time.");
        if (float.IsNaN(normalizedTime) || normalizedTime < 0) throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "Exit times are zero or more.");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    private AnimatorTransition Add(AnimatorConditionMode mode, string parameter, AnimatorParameterType type, int threshold)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        Source.Controller.Declare(parameter, type, 0, keepExisting: true);
        _conditions.Add(new AnimatorCondition(mode, parameter, Animator.StringToHash(parameter), threshold));
        return this;
    }

    public override string ToString() => $"{Source.Name} -> {Destination.Name}";
}
