using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.UI;

/// <summary>
/// Something a canvas draws and pointers can hit. <see cref="Color"/> is the colour the game sets; cross-fades
/// (selectable tints, toggle marks) multiply a separate tint over it, evaluated when drawn, so a fade costs
/// no per-frame update.
/// </summary>
public abstract class Graphic : Component, ICanvasDrawable, IColorTarget
{
    private Color _color = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private double _tintStart;
    private float _tintDuration;
    private bool _tintUnscaled = true;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether pointers hit this graphic (and so its object and those above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas above, or null when the graphic is not on one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The multiplier a running or finished cross-fade applies now.</summary>
    public Color CurrentTint
    {
        get
        {
            if (_tintDuration <= 0) return _tintTo;
            var now = _tintUnscaled ? Time.UnscaledTime : Time.TimeSinceStart;
            var t = (float)((now - _tintStart) / _tintDuration);
            return t >= 1f ? _tintTo : Color.Lerp(_tintFrom, _tintTo, t);
        }
    }

    /// <summary>Fades the tint towards <paramref name="target"/> over <paramref name="duration"/> seconds (0: at once).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true, bool useAlpha = true)
    {
        var current = CurrentTint;
        if (!useAlpha) target = target.WithAlpha(current.A);
        _tintFrom = current;
        _tintTo = target;
        _tintUnscaled = ignoreTimeScale;
        _tintStart = ignoreTimeScale ? Time.UnscaledTime : Time.TimeSinceStart;
        _tintDuration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>Fades only the tint's alpha.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale = true) =>
        CrossFadeColor(CurrentTint.WithAlpha(alpha), duration, ignoreTimeScale);

    public void Draw(in DrawContext context)
    {
        var color = _color * CurrentTint;
        if (color.A * context.Alpha <= 0f) return;
        OnDraw(context, color);
    }

    /// <summary>Whether a screen point lies on this graphic; the rectangle by default.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => Transform.ContainsWorldPoint(screenPoint);

    /// <summary>Emits the geometry, already tinted with <paramref name="color"/>.</summary>
    protected abstract void OnDraw(in DrawContext context, Color color);

    /// <summary>Tells the layout that this graphic's preferred size may have changed.</summary>
    protected void SetLayoutDirty() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
