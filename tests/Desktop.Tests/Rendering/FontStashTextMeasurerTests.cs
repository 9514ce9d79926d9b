/*
 * Checks FontStashTextMeasurer, first against BundledFontMeasurer and then on its own for empty
 * text, growing text and sizes it must refuse. Each test gets its own FontLibrary, which the
 * measurer uses and the test class disposes.
 */
using Backgammon.Engine.MonoGame.Rendering;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Desktop.Tests.Rendering;

public sealed class FontStashTextMeasurerTests : IDisposable
{
    private readonly FontLibrary _fonts = new();
    private readonly FontStashTextMeasurer _measurer;

    public FontStashTextMeasurerTests() => _measurer = new FontStashTextMeasurer(_fonts);

    public void Dispose() => _fonts.Dispose();

    // Headless layout uses the bundled measurer; the window draws with FontStashSharp. They must agree, or text
    // laid out in tests would wrap and align differently from what players see.
    [Theory]
    [InlineData(FontFace.Regular, 32f, "Hello World")]
    [InlineData(FontFace.Bold, 18f, "AVATAR Wave")]
    [InlineData(FontFace.Regular, 24f, "\uFEB3\uFEE0\uFE8E\uFEE3")]
    [InlineData(FontFace.Bold, 40f, "1250 \u06F1\u06F2\u06F5\u06F0")]
    [InlineData(FontFace.Regular, 15.5f, "  spaced  ")]
    public void Widths_and_metrics_match_the_bundled_measurer(FontFace face, float size, string text)
    {
        var bundled = new BundledFontMeasurer();
        // The comparison is exact, with no tolerance, so even a rounding difference between the
        // two measurers fails.
        Assert.Equal(bundled.MeasureWidth(face, size, text), _measurer.MeasureWidth(face, size, text));
        Assert.Equal(bundled.GetMetrics(face, size), _measurer.GetMetrics(face, size));
    }

    [Fact]
    public void Longer_text_measures_wider_and_empty_text_measures_nothing()
    {
        Assert.Equal(0, _measurer.MeasureWidth(FontFace.Regular, 20, ""));
        Assert.True(_measurer.MeasureWidth(FontFace.Regular, 20, "ab") > _measurer.MeasureWidth(FontFace.Regular, 20, "a"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Rejects_sizes_that_cannot_be_drawn(float size)
    {
        // NaN is false in every ordered comparison and infinity is greater than zero, so a plain
        // "size <= 0" guard would let both through. Both methods must refuse all four sizes.
        Assert.Throws<ArgumentOutOfRangeException>(() => _measurer.MeasureWidth(FontFace.Regular, size, "a"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _measurer.GetMetrics(FontFace.Regular, size));
    }
}
