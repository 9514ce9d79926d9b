/*
 * Holds the widths and line metrics of BundledFontMeasurer to those of a StbTrueTypeSharp font
 * source loaded from the same font bytes. RendererWidth lays a string out glyph by glyph with that
 * source, and the measurer must return exactly the same number. Further tests cover kerning,
 * rejected sizes, allocation and the header of the font files.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Backgammon.Engine.Tests.Text;

public class BundledFontMeasurerTests
{
    /// <summary>
    /// Static because xUnit creates a new test class instance for each case; this way the cases
    /// share one measurer and what it has cached.
    /// </summary>
    private static readonly BundledFontMeasurer Measurer = new();

    /// <summary>
    /// Arabic entries go through ToVisual first, since the measurer takes text in visual order. The
    /// emoji is a surrogate pair and must be measured as one glyph, not as two chars.
    /// </summary>
    public static readonly TheoryData<FontFace, float, string> Texts = Cross(
        [12f, 18.5f, 24f, 37f, 64f],
        "Hello, World!", "AVAT Type Yo", "WAVE 1,250", "", " ", "\u00E9t\u00E9",
        RtlText.ToVisual("سلام دنیا", DigitStyle.Persian),
        RtlText.ToVisual("بازی تخته‌نرد ۱۲:۳۰", DigitStyle.Western),
        RtlText.ToVisual("لا لأ بِسْمِ", DigitStyle.Western),
        "missing \u4E2D glyph", "emoji \U0001F600 too");

    [Theory]
    [MemberData(nameof(Texts))]
    public void Widths_match_what_the_glyph_renderer_lays_out(FontFace face, float size, string visual)
    {
        using var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(BundledFonts.Get(face));

        // Exact float equality works here because the reference sums whole pixels in an int.
        Assert.Equal(RendererWidth(source, size, visual), Measurer.MeasureWidth(face, size, visual));
    }

    [Theory]
    [InlineData(FontFace.Regular, 16)]
    [InlineData(FontFace.Bold, 31.5f)]
    public void Metrics_match_the_renderer_line_metrics(FontFace face, float size)
    {
        using var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(BundledFonts.Get(face));
        source.GetMetricsForSize(size, out var ascent, out var descent, out var lineHeight);

        // The source's descent has the opposite sign to the one in FontMetrics, hence the
        // negation.
        Assert.Equal(new FontMetrics(ascent, -descent, lineHeight), Measurer.GetMetrics(face, size));
    }

    [Fact]
    public void Kerning_is_applied_between_visual_neighbours()
    {
        // Advances and kerning are whole pixels, so a large size keeps the kerning from rounding
        // away to zero. Letters measured alone have no neighbour to kern with.
        var pair = Measurer.MeasureWidth(FontFace.Regular, 100, "AV");
        var apart = Measurer.MeasureWidth(FontFace.Regular, 100, "A") + Measurer.MeasureWidth(FontFace.Regular, 100, "V");

        Assert.True(pair < apart, $"AV {pair} should be narrower than A plus V {apart}");
    }

    /// <summary>
    /// NaN needs its own case because each ordered comparison with it is false, so a plain "size
    /// &lt;= 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void Rejects_sizes_that_are_not_positive(float size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Measurer.MeasureWidth(FontFace.Regular, size, "a"));
    }

    [Fact]
    public void Measuring_does_not_allocate_once_glyphs_are_cached()
    {
        const string text = "Hello سلام ۱۲۳";
        // The first call fills the glyph cache; its allocations must happen before the counter is
        // read.
        Measurer.MeasureWidth(FontFace.Bold, 22, text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Measurer.MeasureWidth(FontFace.Bold, 22, text);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Bundled_fonts_are_true_type_files()
    {
        foreach (var face in Enum.GetValues<FontFace>())
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, BundledFonts.Get(face)[..4]);
    }

    /// <summary>The glyph renderer's own layout: whole-pixel advances, kerning between glyph pairs, a space for a
    /// missing glyph, measured to the pen position after the last glyph.</summary>
    private static float RendererWidth(IFontSource source, float size, string text)
    {
        var x = 0;
        var widest = 0;
        int? previous = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = source.GetGlyphId(rune.Value) ?? source.GetGlyphId(' ');
            // With neither the glyph nor a space in the font, the rune is skipped and previous
            // stays, so the glyphs on both sides of it are kerned as neighbours.
            if (glyph is not { } id)
                continue;
            if (previous is { } before)
                x += source.GetGlyphKernAdvance(before, id, size);
            source.GetGlyphMetrics(id, size, out var advance, out _, out _, out _, out _);
            x += advance;
            // Kerning can be negative and pull the pen back, so the furthest position reached is
            // kept. Empty text gives 0.
            widest = Math.Max(widest, x);
            previous = id;
        }

        return widest;
    }

    private static TheoryData<FontFace, float, string> Cross(float[] sizes, params string[] texts)
    {
        var data = new TheoryData<FontFace, float, string>();
        foreach (var face in Enum.GetValues<FontFace>())
        {
            foreach (var size in sizes)
            {
                foreach (var text in texts)
                    data.Add(face, size, text);
            }
        }

        return data;
    }
}
