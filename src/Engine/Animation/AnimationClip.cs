using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Animation;

/// <summary>
/// Keyframed tracks and events over a length of time. Built in code:
/// <c>new AnimationClip("Enter").Alpha("", new(0, 0f), new(0.3f, 1f)).Event(0.3f, "OnEnterDone")</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly float? _length;
    private float _contentLength;

    /// <param name="length">Seconds; by default the time of the last key or event.</param>
    public AnimationClip(string name, float? length = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (length is { } l && (float.IsNaN(l) || l < 0)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is zero or more seconds.");
        Name = name;
        _length = length;
    }

    public string Name { get; }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop { get; init; }

    public float Length => _length ?? _contentLength;

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order (events at one time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        _contentLength = MathF.Max(_contentLength, track.Duration);
        return this;
    }

    public AnimationClip Add(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        if (_length is { } l && animationEvent.Time > l)
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.Time, $"Event '{animationEvent}' lies past the end of clip '{Name}' ({l} s).");
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time) index--;
        _events.Insert(index, animationEvent);
        _contentLength = MathF.Max(_contentLength, animationEvent.Time);
        return this;
    }

    /// <summary>A named event, dispatched to the handlers and receivers on the animator's object.</summary>
    public AnimationClip Event(float time, string name, object? parameter = null) => Add(new AnimationEvent(time, name, parameter));

    public AnimationClip Event(float time, Action<Animator, AnimationEvent> callback) => Add(new AnimationEvent(time, null, callback: callback));

    public AnimationClip AnchoredPosition(string path, params Keyframe<Vector2>[] keys) =>
        Add(new KeyframeTrack<RectTransform, Vector2>(path, TransformOf, static (t, v) => t.AnchoredPosition = v, Vector2.Lerp, keys));

    /// <summary>The pivot's position relative to the parent's pivot.</summary>
    public AnimationClip LocalPosition(string path, params Keyframe<Vector2>[] keys) =>
        Add(new KeyframeTrack<RectTransform, Vector2>(path, TransformOf, static (t, v) => t.LocalPosition = v, Vector2.Lerp, keys));

    public AnimationClip Scale(string path, params Keyframe<Vector2>[] keys) =>
        Add(new KeyframeTrack<RectTransform, Vector2>(path, TransformOf, static (t, v) => t.LocalScale = v, Vector2.Lerp, keys));

    /// <summary>Counter-clockwise degrees; values are interpolated as numbers, so 350 to 10 turns back through 180.</summary>
    public AnimationClip Rotation(string path, params Keyframe<float>[] keys) =>
        Add(new KeyframeTrack<RectTransform, float>(path, TransformOf, static (t, v) => t.LocalRotation = v, AnimationCurve.Lerp, keys));

    /// <summary>Drives a canvas group's alpha, or else the alpha of the object's colour.</summary>
    public AnimationClip Alpha(string path, params Keyframe<float>[] keys) =>
        Add(new KeyframeTrack<object, float>(path, AlphaTargetOf, SetAlpha, AnimationCurve.Lerp, keys));

    public AnimationClip Color(string path, params Keyframe<Color>[] keys) =>
        Add(new KeyframeTrack<IColorTarget, Color>(path, static o => o.GetComponent<IColorTarget>(), static (t, v) => t.Color = v, Engine.Color.Lerp, keys));

    public AnimationClip Active(string path, params Keyframe<bool>[] keys) =>
        Add(new KeyframeTrack<GameObject, bool>(path, static o => o, static (o, v) => o.SetActive(v), null, keys));

    public AnimationClip Sprite(string path, params Keyframe<Sprite?>[] keys) =>
        Add(new KeyframeTrack<ISpriteTarget, Sprite?>(path, static o => o.GetComponent<ISpriteTarget>(), static (t, v) => t.Sprite = v, null, keys));

    /// <summary>Any property of a component on the object; without <paramref name="lerp"/> the value steps.</summary>
    public AnimationClip Property<TComponent, TValue>(string path, Action<TComponent, TValue> set, Func<TValue, TValue, float, TValue>? lerp, params Keyframe<TValue>[] keys)
        where TComponent : class =>
        Add(new KeyframeTrack<TComponent, TValue>(path, static o => o.GetComponent<TComponent>(), set, lerp, keys));

    public override string ToString() => Name;

    private static RectTransform TransformOf(GameObject obj) => obj.Transform;

    private static object? AlphaTargetOf(GameObject obj) => (object?)obj.GetComponent<IAlphaTarget>() ?? obj.GetComponent<IColorTarget>();

    private static void SetAlpha(object target, float alpha)
    {
        if (target is IAlphaTarget group) group.Alpha = alpha;
        else if (target is IColorTarget graphic) graphic.Color = graphic.Color.WithAlpha(alpha);
    }
}
