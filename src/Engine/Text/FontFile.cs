using static StbTrueTypeSharp.StbTrueType;

namespace Backgammon.Engine.Text;

/// <summary>
/// One TrueType font read with the same rasterizer library the window draws with, so code points resolve to
/// the same glyphs and design-unit metrics. Not thread-safe: callers hold their own lock.
/// </summary>
internal sealed unsafe class FontFile : IDisposable
{
    private readonly stbtt_fontinfo _font;
    private readonly Dictionary<int, int> _glyphIds = new();
    private readonly Dictionary<long, int> _kernUnits = new();

    public FontFile(byte[] data)
    {
        _font = CreateFont(data, 0) ?? throw new InvalidDataException("The font file could not be read.");
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
    }

    /// <summary>Design units above the baseline.</summary>
    public int Ascent { get; }

    /// <summary>Design units below the baseline, negative as stored in the font.</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Pixels per design unit for a font drawn <paramref name="sizePixels"/> high.</summary>
    public float ScaleForPixelHeight(float sizePixels) => stbtt_ScaleForPixelHeight(_font, sizePixels);

    /// <summary>The glyph of <paramref name="codePoint"/>, or 0 when the font lacks it.</summary>
    public int GetGlyphId(int codePoint)
    {
        if (!_glyphIds.TryGetValue(codePoint, out var id))
        {
            id = stbtt_FindGlyphIndex(_font, codePoint);
            _glyphIds[codePoint] = id;
        }

        return id;
    }

    public bool HasGlyph(int codePoint) => GetGlyphId(codePoint) != 0;

    public int GetAdvanceUnits(int glyphId)
    {
        int advance, leftSideBearing;
        stbtt_GetGlyphHMetrics(_font, glyphId, &advance, &leftSideBearing);
        return advance;
    }

    public int GetKernUnits(int firstGlyph, int secondGlyph)
    {
        var key = ((long)firstGlyph << 32) | (uint)secondGlyph;
        if (!_kernUnits.TryGetValue(key, out var units))
        {
            units = stbtt_GetGlyphKernAdvance(_font, firstGlyph, secondGlyph);
            _kernUnits[key] = units;
        }

        return units;
    }

    public void Dispose() => _font.Dispose();
}
