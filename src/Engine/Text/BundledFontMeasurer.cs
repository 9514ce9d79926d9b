/*
 * Computes font metrics and text widths in whole pixels from the bundled font files. Both public
 * methods take one lock and go through GetSized, which finds or creates a SizedFont for the face
 * and exact size; this in turn caches glyph advances and kerning as they are asked for. The parsed
 * FontFile of a face is shared by its sizes. Text is measured in the order given, so callers pass
 * it in visual order.
 */
using System.Text;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>
/// Measures the bundled fonts the way the window's glyph renderer lays them out: each advance rounded to whole
/// pixels, pair kerning truncated to whole pixels, a missing glyph drawn as a space. Metrics are whole pixels
/// too; <see cref="FontMetrics.Descent"/> is the positive distance below the baseline. Thread-safe.
/// </summary>
public sealed class BundledFontMeasurer : ITextMeasurer
{
    // Sizes are few in practice (styles times canvas scales); the bound only guards a caller animating sizes.
    private const int MaxCachedSizes = 256;
    /// <summary>
    /// Its own lookup must not fall back again, or GetGlyph would recurse without end when a font
    /// has no space.
    /// </summary>
    private const int FallbackCodePoint = ' ';

    /// <summary>
    /// Guards the file and size tables and also the caches inside each SizedFont, which change even
    /// while measuring.
    /// </summary>
    private readonly object _gate = new();
    private readonly FontFile?[] _files = new FontFile?[Enum.GetValues<FontFace>().Length];
    private readonly Dictionary<(FontFace Face, float Size), SizedFont> _sizes = new();

    public FontMetrics GetMetrics(FontFace face, float sizePixels)
    {
        lock (_gate)
            return GetSized(face, sizePixels).Metrics;
    }

    /// <summary>
    /// Returns the width of the widest line, not the sum of the lines. Empty text gives 0 before
    /// face and size are checked.
    /// </summary>
    public float MeasureWidth(FontFace face, float sizePixels, ReadOnlySpan<char> visualText)
    {
        if (visualText.IsEmpty)
            return 0;
        lock (_gate)
        {
            var sized = GetSized(face, sizePixels);
            var x = 0;
            var widest = 0;
            var previousGlyph = 0;
            foreach (var rune in visualText.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    x = 0;
                    previousGlyph = 0;
                    continue;
                }

                var glyph = sized.GetGlyph(rune);
                // Happens when the font lacks the space too; the character adds no width, and the
                // next glyph kerns against the last one drawn.
                if (glyph.Id == 0)
                    continue;
                if (previousGlyph != 0)
                    x += sized.GetKerning(previousGlyph, glyph.Id);
                x += glyph.Advance;
                widest = Math.Max(widest, x);
                previousGlyph = glyph.Id;
            }

            return widest;
        }
    }

    private SizedFont GetSized(FontFace face, float sizePixels)
    {
        // The negated comparison also rejects NaN, for which every ordering test is false.
        if (!(sizePixels > 0) || float.IsInfinity(sizePixels))
            throw new ArgumentOutOfRangeException(nameof(sizePixels), sizePixels, "Font size must be a positive number.");
        if (_sizes.TryGetValue((face, sizePixels), out var sized))
            return sized;
        // Drops all sizes at once; the font files in _files survive, so only scaled values need
        // recomputing.
        if (_sizes.Count >= MaxCachedSizes)
            _sizes.Clear();
        sized = new SizedFont(GetFile(face), sizePixels);
        _sizes[(face, sizePixels)] = sized;
        return sized;
    }

    private FontFile GetFile(FontFace face)
    {
        var index = (int)face;
        // The unsigned cast turns a negative face into a huge index, so one test covers both ends.
        if ((uint)index >= (uint)_files.Length)
            throw new ArgumentOutOfRangeException(nameof(face), face, "Unknown font face.");
        return _files[index] ??= new FontFile(BundledFonts.Get(face));
    }

    private readonly record struct Glyph(int Id, int Advance);

    private sealed class SizedFont
    {
        private readonly FontFile _file;
        private readonly float _scale;
        private readonly Dictionary<int, Glyph> _glyphs = new();
        private readonly Dictionary<long, int> _kerning = new();

        public SizedFont(FontFile file, float sizePixels)
        {
            _file = file;
            _scale = file.ScaleForPixelHeight(sizePixels);
            var ascent = (int)(file.Ascent * _scale + 0.5f);
            // Descent is negative in font units, so subtracting a half rounds it to nearest: -4.6
            // becomes -5 and is stored as 5.
            var descent = (int)(file.Descent * _scale - 0.5f);
            var lineHeight = (int)((file.Ascent - file.Descent + file.LineGap) * _scale + 0.5f);
            Metrics = new FontMetrics(ascent, -descent, lineHeight);
        }

        public FontMetrics Metrics { get; }

        public Glyph GetGlyph(Rune rune)
        {
            if (_glyphs.TryGetValue(rune.Value, out var glyph))
                return glyph;
            var id = _file.GetGlyphId(rune.Value);
            if (id == 0 && rune.Value != FallbackCodePoint)
                glyph = GetGlyph(new Rune(FallbackCodePoint));
            else if (id != 0)
                glyph = new Glyph(id, (int)(_file.GetAdvanceUnits(id) * _scale + 0.5f));
            // Stored under the requested character even when the glyph is the fallback, so a
            // missing character is looked up only once.
            _glyphs[rune.Value] = glyph;
            return glyph;
        }

        public int GetKerning(int firstGlyph, int secondGlyph)
        {
            // Packs the ordered pair into one key, because kerning A then V may differ from V then
            // A.
            var key = ((long)firstGlyph << 32) | (uint)secondGlyph;
            if (!_kerning.TryGetValue(key, out var pixels))
            {
                // The cast drops the fraction toward zero: -1.7 pixels becomes -1 and -0.9 becomes
                // 0.
                pixels = (int)(_file.GetKernUnits(firstGlyph, secondGlyph) * _scale);
                _kerning[key] = pixels;
            }

            return pixels;
        }
    }
}
