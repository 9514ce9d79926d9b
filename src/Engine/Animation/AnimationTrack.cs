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
    private readonly Keyframe<TValue>[] _keys;
    private readonly Func<GameObject, TTarget?> _resolve;
    private readonly Action<TTarget, TValue> _apply;
    private readonly Func<TValue, TValue, float, TValue>? _lerp;

    public KeyframeTrack(
        string path,
        Func<GameObject, TTarget?> resolve,
        Action<TTarget, TValue> apply,
        Func<TValue, TValue, float, TValue>? lerp,
        IEnumerable<Keyframe<TValue>> keys)
        : base(path)
    {
        ArgumentNullException.ThrowIfNull(resolve);
        ArgumentNullException.ThrowIfNull(apply);
        ArgumentNullException.ThrowIfNull(keys);
        _keys = keys.ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        foreach (var key in _keys)
            if (float.IsNaN(key.Time) || key.Time < 0)
                throw new ArgumentOutOfRangeException(nameof(keys), key.Time, "Key times are seconds from the clip start.");
        // Stable, so two keys at one time make an instant jump.
        _keys = _keys.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k).ToArray();
        _resolve = resolve;
        _apply = apply;
        _lerp = lerp;
    }

    public IReadOnlyList<Keyframe<TValue>> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    /// <summary>The value at a time in seconds; before the first key it is the first value, after the last the last.</summary>
    public TValue Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys.Length - 1;
        if (time >= _keys[last].Time) return _keys[last].Value;
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var from = _keys[lo];
        if (_lerp is null || from.Interpolation == Interpolation.Step) return from.Value;
        var to = _keys[hi];
        var t = (time - from.Time) / (to.Time - from.Time);
        return _lerp(from.Value, to.Value, Easing.Apply(from.Interpolation, t));
    }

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
            var value = track.Evaluate(time);
            if (track._lerp is null)
            {
                if (_hasLast && EqualityComparer<TValue>.Default.Equals(_last, value)) return;
                _hasLast = true;
                _last = value;
            }
            track._apply(target, value);
        }
    }
}
