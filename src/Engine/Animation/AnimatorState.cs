namespace Backgammon.Engine.Animation;

/// <summary>A state of a controller: the clip it plays, its speed and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, float speed)
    {
        Controller = controller;
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public bool IsAnyState => ReferenceEquals(this, Controller.AnyState);

    /// <summary>Adds a transition, checked in the order added; give it conditions and/or an exit time.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Controller != Controller || destination.IsAnyState)
            throw new ArgumentException($"'{destination.Name}' is not a state of controller '{Controller.Name}'.", nameof(destination));
        var transition = new AnimatorTransition(this, destination);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
