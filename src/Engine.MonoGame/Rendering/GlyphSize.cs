namespace Backgammon.Engine.MonoGame.Rendering;

/// <summary>
/// The size glyphs are rasterised at for a requested text size, and the scale that makes up the difference.
/// Whole pixels keep a scale animation from rasterising a new glyph set every frame; a cap keeps each glyph
/// inside one atlas page.
/// </summary>
public static class GlyphSize
{
    public const float MaxRaster = 400f;

    public static (float Raster, float Scale) For(float sizePixels)
    {
        var raster = Math.Clamp(MathF.Round(sizePixels), 1f, MaxRaster);
        return (raster, sizePixels / raster);
    }
}
