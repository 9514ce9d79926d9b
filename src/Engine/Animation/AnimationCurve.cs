namespace Backgammon.Engine.Animation;

/// <summary>Keyframed values over time; without an interpolator the value steps from key to key.</summary>
public sealed class AnimationCurve<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _lerp;

    public AnimationCurve(Func<T, T, float, T>? lerp, IEnumerable<Keyframe<T>> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var list = keys.ToArray();
        if (list.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        foreach (var key in list)
            if (float.IsNaN(key.Time) || key.Time < 0)
                throw new ArgumentOutOfRangeException(nameof(keys), key.Time, "Key times are zero or more.");
        // Stable, so two keys at one time make an instant jump.
        _keys = list.Select((k, i) => (k, i)).OrderBy(p => p.k.Time).ThenBy(p => p.i).Select(p => p.k).ToArray();
        _lerp = lerp;
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => _keys[^1].Time;

    public bool Steps => _lerp is null;

    /// <summary>The value at a time; before the first key it is the first value, after the last the last.</summary>
    public T Evaluate(float time)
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
}

/// <summary>Curves of the engine's value types.</summary>
public static class AnimationCurve
{
    public static AnimationCurve<float> Float(params Keyframe<float>[] keys) => new(Lerp, keys);

    public static AnimationCurve<Vector2> Vector(params Keyframe<Vector2>[] keys) => new(Vector2.Lerp, keys);

    public static AnimationCurve<Color> Color(params Keyframe<Color>[] keys) => new(Engine.Color.Lerp, keys);

    /// <summary>A curve from <paramref name="from"/> to <paramref name="to"/> over 0..1.</summary>
    public static AnimationCurve<float> Linear(float from, float to) => Float(new(0, from), new(1, to));

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
