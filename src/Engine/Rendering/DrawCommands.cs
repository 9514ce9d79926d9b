namespace Backgammon.Engine.Rendering;

/// <summary>
/// A textured quad in screen pixels with Y up (origin at the window's lower-left). Corners run
/// lower-left, upper-left, upper-right, lower-right; UVs follow the texture (V down).
/// </summary>
public readonly record struct QuadCommand(
    Texture Texture,
    Vector2 LowerLeft,
    Vector2 UpperLeft,
    Vector2 UpperRight,
    Vector2 LowerRight,
    Rect Uv,
    Color Color,
    Rect? Clip);

public enum FontFace
{
    Regular,
    Bold,
}

/// <summary>
/// One line of text already in visual order (shaped and reordered), drawn left to right from
/// <see cref="Origin"/>, the top-left of the line box in screen pixels with Y up. <see cref="Rotation"/>
/// is counter-clockwise degrees around the origin.
/// </summary>
public readonly record struct TextCommand(
    string Text,
    FontFace Face,
    float SizePixels,
    Vector2 Origin,
    float Rotation,
    Color Color,
    Rect? Clip);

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
