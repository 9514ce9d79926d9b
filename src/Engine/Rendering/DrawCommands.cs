namespace Backgammon.Engine.Rendering;

/// <summary>
/// A textured quad in screen pixels with Y up (origin at the window's lower-left). Corners run
/// lower-left, upper-left, upper-right, lower-right; UVs follow the texture (V down): the upper-left corner
/// samples (Uv.X, Uv.Y) and the lower-right (Uv.XMax, Uv.YMax), unless <see cref="CornerUvs"/> gives each
/// corner its own coordinate (radial fills), in which case <see cref="Uv"/> is their bounding box.
/// </summary>
public readonly record struct QuadCommand(
    Texture Texture,
    Vector2 LowerLeft,
    Vector2 UpperLeft,
    Vector2 UpperRight,
    Vector2 LowerRight,
    Rect Uv,
    Color Color,
    Rect? Clip)
{
    public QuadUvs? CornerUvs { get; init; }

    /// <summary>The texture coordinate of each corner, whichever way it was given.</summary>
    public QuadUvs ResolvedUvs => CornerUvs ?? new QuadUvs(
        new Vector2(Uv.X, Uv.YMax), new Vector2(Uv.X, Uv.Y), new Vector2(Uv.XMax, Uv.Y), new Vector2(Uv.XMax, Uv.YMax));
}

/// <summary>Texture coordinates (V down) of a quad's corners, in the corner order of <see cref="QuadCommand"/>.</summary>
public readonly record struct QuadUvs(Vector2 LowerLeft, Vector2 UpperLeft, Vector2 UpperRight, Vector2 LowerRight);

public enum FontFace
{
    Regular,
    Bold,
}

/// <summary>
/// One line of text already in visual order (shaped and reordered), drawn left to right from
/// <see cref="Origin"/>, the top-left of the line box in screen pixels with Y up. <see cref="Rotation"/>
/// is counter-clockwise degrees around the origin. With a <see cref="BottomColor"/> the glyphs shade from
/// <see cref="Color"/> at the top of the line to it at the bottom.
/// </summary>
public readonly record struct TextCommand(
    string Text,
    FontFace Face,
    float SizePixels,
    Vector2 Origin,
    float Rotation,
    Color Color,
    Rect? Clip,
    Color? BottomColor = null);

/// <summary>Receives one frame of draw calls in back-to-front order.</summary>
public interface IRenderer
{
    void Begin(int screenWidth, int screenHeight);

    void DrawQuad(in QuadCommand quad);

    void DrawText(in TextCommand text);

    void End();
}

/// <summary>Line metrics of a font at a pixel size.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>Measures text exactly as the renderer will draw it, so layout and drawing agree.</summary>
public interface ITextMeasurer
{
    FontMetrics GetMetrics(FontFace face, float sizePixels);

    /// <summary>Advance width of a visual-order run, in pixels.</summary>
    float MeasureWidth(FontFace face, float sizePixels, ReadOnlySpan<char> visualText);
}
