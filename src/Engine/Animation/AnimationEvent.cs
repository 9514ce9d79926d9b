namespace Backgammon.Engine.Animation;

/// <summary>
/// A moment in a clip that calls back into game code: its <see cref="Callback"/> when it has one, and by
/// <see cref="Name"/> the animator's registered handlers and the <see cref="IAnimationEventReceiver"/>
/// components on the animator's object.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string? name, object? parameter = null, Action<Animator, AnimationEvent>? callback = null)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), time, "Event times are seconds from the clip start.");
        if (name is null && callback is null) throw new ArgumentException("An animation event needs a name or a callback.");
        Time = time;
        Name = name;
        Parameter = parameter;
        Callback = callback;
    }

    public float Time { get; }

    public string? Name { get; }

    /// <summary>The value handed to the handler (a clip, a number, a text), or null.</summary>
    public object? Parameter { get; }

    public Action<Animator, AnimationEvent>? Callback { get; }

    public override string ToString() => $"{Name ?? "callback"}@{Time}";
}

/// <summary>A component that receives the named animation events of an animator on its own object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent);
}
