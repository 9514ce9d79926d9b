using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>
/// Measures in canvas units what the renderer draws at the screen's pixel size. Glyph advances are rounded
/// per pixel size, so text measured at the canvas size and drawn scaled can come out wider than its box.
/// </summary>
internal sealed class ScaledTextMeasurer : ITextMeasurer
{
    private readonly ITextMeasurer _inner;
    private readonly float _scale;

    private ScaledTextMeasurer(ITextMeasurer inner, float scale)
    {
        _inner = inner;
        _scale = scale;
    }

    /// <summary>The current measurer as seen from a canvas drawn at <paramref name="scale"/> pixels per unit.</summary>
    public static ITextMeasurer For(float scale) =>
        scale == 1f ? TextServices.Measurer : new ScaledTextMeasurer(TextServices.Measurer, scale);

    /// <summary>A usable pixels-per-unit scale from a transform's scale; degenerate values draw at 1.</summary>
    public static float Sanitize(float scale) => scale > 1e-4f && float.IsFinite(scale) ? scale : 1f;

    /// <summary>Whether text laid out at one scale still fits when drawn at the other.</summary>
    public static bool IsClose(float a, float b) => MathF.Abs(a / b - 1f) < 0.02f;

    public FontMetrics GetMetrics(FontFace face, float sizePixels)
    {
        var m = _inner.GetMetrics(face, sizePixels * _scale);
        return new FontMetrics(m.Ascent / _scale, m.Descent / _scale, m.LineHeight / _scale);
    }

    public float MeasureWidth(FontFace face, float sizePixels, ReadOnlySpan<char> visualText) =>
        _inner.MeasureWidth(face, sizePixels * _scale, visualText) / _scale;
}
