namespace Backgammon.Engine.Rendering;

/// <summary>
/// Something a canvas draws in hierarchy order (images, labels, particles). The canvas walks its
/// active objects back to front and calls <see cref="Draw"/> on each enabled drawable component.
/// </summary>
public interface ICanvasDrawable
{
    void Draw(in DrawContext context);
}

/// <summary>What a drawable needs for one frame: the target, the active clip and the inherited alpha.</summary>
public readonly struct DrawContext(IRenderer renderer, Rect? clip, float alpha)
{
    public IRenderer Renderer { get; } = renderer;

    /// <summary>Screen-space clip rectangle (Y up) of the enclosing masks, or none.</summary>
    public Rect? Clip { get; } = clip;

    /// <summary>Product of the enclosing canvas groups' alphas.</summary>
    public float Alpha { get; } = alpha;

    public DrawContext WithClip(Rect? clip) => new(Renderer, clip, Alpha);

    public DrawContext WithAlpha(float alpha) => new(Renderer, Clip, alpha);

    /// <summary>Draws a rectangle given in the transform's local space, tinted and faded by the context.</summary>
    public void DrawLocalRect(RectTransform transform, Rect local, Texture texture, Rect uv, Color color)
    {
        var m = transform.LocalToWorld;
        var tinted = color.WithAlpha(color.A * Alpha);
        if (tinted.A <= 0f) return;
        Renderer.DrawQuad(new QuadCommand(
            texture,
            m.Apply(new Vector2(local.X, local.Y)),
            m.Apply(new Vector2(local.X, local.YMax)),
            m.Apply(new Vector2(local.XMax, local.YMax)),
            m.Apply(new Vector2(local.XMax, local.Y)),
            uv,
            tinted,
            Clip));
    }
}
