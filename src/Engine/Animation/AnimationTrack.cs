namespace Backgammon.Engine.Animation;

/// <summary>One animated property of one object, found by a slash path below the animator's object ("" is the object itself).</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path ?? throw new ArgumentNullException(nameof(path));

    public string Path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Finds what the track drives under <paramref name="root"/>; null when it is not there.</summary>
    internal abstract TrackBinding? Bind(GameObject root);

    internal GameObject? FindObject(GameObject root) => Path.Length == 0 ? root : root.Find(Path);
}

/// <summary>A track tied to one live target.</summary>
internal abstract class TrackBinding
{
    public abstract bool IsValid { get; }

    /// <summary>Called when its state is entered: the first value is always written then.</summary>
    public abstract void Restart();

    public abstract void Apply(float time);
}

/// <summary>
/// Keyframes of <typeparamref name="TValue"/> applied to a <typeparamref name="TTarget"/> resolved from the object.
/// Without an interpolator the value steps from key to key and is written only when it changes.
/// </summary>
public sealed class KeyframeTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly Func<GameObject, TTarget?> _resolve;
    private readonly Action<TTarget, TValue> _apply;

    public KeyframeTrack(
        string path,
        Func<GameObject, TTarget?> resolve,
        Action<TTarget, TValue> apply,
        Func<TValue, TValue, float, TValue>? lerp,
        IEnumerable<Keyframe<TValue>> keys)
        : this(path, resolve, apply, new AnimationCurve<TValue>(lerp, keys))
    {
    }

    public KeyframeTrack(string path, Func<GameObject, TTarget?> resolve, Action<TTarget, TValue> apply, AnimationCurve<TValue> curve)
        : base(path)
    {
        ArgumentNullException.ThrowIfNull(resolve);
        ArgumentNullException.ThrowIfNull(apply);
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        _resolve = resolve;
        _apply = apply;
    }

    public AnimationCurve<TValue> Curve { get; }

    public override float Duration => Curve.Duration;

    internal override TrackBinding? Bind(GameObject root)
    {
        var obj = FindObject(root);
        if (obj is null) return null;
        var target = _resolve(obj);
        return target is null ? null : new Binding(this, obj, target);
    }

    private sealed class Binding(KeyframeTrack<TTarget, TValue> track, GameObject obj, TTarget target) : TrackBinding
    {
        private bool _hasLast;
        private TValue _last = default!;

        public override bool IsValid => !obj.IsDestroyed && target is not Component { IsDestroyed: true };

        public override void Restart() => _hasLast = false;

        public override void Apply(float time)
        {
            if (!IsValid) return;
            var value = track.Curve.Evaluate(time);
            if (track.Curve.Steps)
            {
                if (_hasLast && EqualityComparer<TValue>.Default.Equals(_last, value)) return;
                _hasLast = true;
                _last = value;
            }
            track._apply(target, value);
        }
    }
}
