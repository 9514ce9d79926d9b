namespace Backgammon.Engine.UI;

/// <summary>
/// Clips everything below it to its rectangle (screen-aligned bounds when rotated). Nested masks intersect;
/// what falls wholly outside is not drawn, and pointers outside the clip do not reach the clipped graphics.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The clip rectangle in screen pixels.</summary>
    public Rect ScreenRect => Transform.WorldRect;

    /// <summary>The clip in force below <paramref name="obj"/>, given the clip above it.</summary>
    internal static Rect? Apply(GameObject obj, Rect? clip)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectMask m && m.IsActiveAndEnabled) clip = m.Narrow(clip);
        return clip;
    }

    /// <summary>The part of <paramref name="clip"/> (everything when null) inside this mask.</summary>
    internal Rect Narrow(Rect? clip)
    {
        var rect = ScreenRect;
        return clip is { } c ? c.Intersect(rect) : rect;
    }

    /// <summary>The clip of every mask above <paramref name="obj"/> (not on it).</summary>
    internal static Rect? Resolve(GameObject obj)
    {
        Rect? clip = null;
        for (var o = obj.Parent; o is not null; o = o.Parent) clip = Apply(o, clip);
        return clip;
    }
}
