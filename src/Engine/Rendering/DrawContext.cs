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

    /// <summary>Draws a rectangle given in the transform's local space, tinted and faded by the context.</summary>
    public void DrawLocalRect(RectTransform transform, Rect local, Texture texture, Rect uv, Color color)
    {
        var m = transform.LocalToWorld;
        var tinted = color.WithAlpha(color.A * Alpha);
        if (tinted.A <= 0f) return;
        var ll = m.Apply(new Vector2(local.X, local.Y));
        var ul = m.Apply(new Vector2(local.X, local.YMax));
        var ur = m.Apply(new Vector2(local.XMax, local.YMax));
        var lr = m.Apply(new Vector2(local.XMax, local.Y));
        if (IsClippedAway(ll, ul, ur, lr)) return;
        Renderer.DrawQuad(new QuadCommand(texture, ll, ul, ur, lr, uv, tinted, Clip));
    }

    /// <summary>Draws any four local-space corners with a texture coordinate for each (fans of a radial fill).</summary>
    public void DrawLocalQuad(RectTransform transform, Vector2 lowerLeft, Vector2 upperLeft, Vector2 upperRight, Vector2 lowerRight,
        Texture texture, in QuadUvs uvs, Color color)
    {
        var m = transform.LocalToWorld;
        var tinted = color.WithAlpha(color.A * Alpha);
        if (tinted.A <= 0f) return;
        var ll = m.Apply(lowerLeft);
        var ul = m.Apply(upperLeft);
        var ur = m.Apply(upperRight);
        var lr = m.Apply(lowerRight);
        if (IsClippedAway(ll, ul, ur, lr)) return;
        var minU = MathF.Min(MathF.Min(uvs.LowerLeft.X, uvs.UpperLeft.X), MathF.Min(uvs.UpperRight.X, uvs.LowerRight.X));
        var minV = MathF.Min(MathF.Min(uvs.LowerLeft.Y, uvs.UpperLeft.Y), MathF.Min(uvs.UpperRight.Y, uvs.LowerRight.Y));
        var maxU = MathF.Max(MathF.Max(uvs.LowerLeft.X, uvs.UpperLeft.X), MathF.Max(uvs.UpperRight.X, uvs.LowerRight.X));
        var maxV = MathF.Max(MathF.Max(uvs.LowerLeft.Y, uvs.UpperLeft.Y), MathF.Max(uvs.UpperRight.Y, uvs.LowerRight.Y));
        Renderer.DrawQuad(new QuadCommand(texture, ll, ul, ur, lr, new Rect(minU, minV, maxU - minU, maxV - minV), tinted, Clip)
        {
            CornerUvs = uvs,
        });
    }

    /// <summary>True when a clip is active and the screen-space corners lie wholly outside it.</summary>
    public bool IsClippedAway(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Clip is not { } clip) return false;
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX <= clip.X || minX >= clip.XMax || maxY <= clip.Y || minY >= clip.YMax;
    }
}
