/*
 * Checks how straight-alpha colours become premultiplied ones, first on RGBA byte buffers and then
 * on engine colours with float channels. A few hand-worked pixels show the rule, and an exhaustive
 * sweep then compares each 8-bit value and alpha pair with floating-point arithmetic. The
 * remaining tests cover rejected buffer sizes and out-of-range channels.
 */
using Backgammon.Engine;
using Backgammon.Engine.MonoGame.Rendering;

namespace Backgammon.Desktop.Tests.Rendering;

public class PremultiplyTests
{
    /// <summary>
    /// Channels become value * alpha / 255, rounded: 254 * 1 / 255 is 0.996 and gives 1, while 127
    /// * 1 / 255 is 0.498 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0, 255, 255, 128, 0)]
    [InlineData(255, 255, 255, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 51, 40, 20, 10)]
    [InlineData(1, 254, 127, 1, 0, 1, 0)]
    public void Multiplies_colour_by_alpha_and_keeps_alpha(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        var destination = new byte[4];
        Premultiply.Rgba([r, g, b, a], destination);
        Assert.Equal(new[] { er, eg, eb, a }, destination);
    }

    [Fact]
    public void Matches_exact_rounding_for_every_value_pair()
    {
        var source = new byte[256 * 256 * 4];
        for (var v = 0; v < 256; v++)
            for (var a = 0; a < 256; a++)
            {
                var i = (v * 256 + a) * 4;
                source[i] = source[i + 1] = source[i + 2] = (byte)v;
                source[i + 3] = (byte)a;
            }
        var destination = new byte[source.Length];
        Premultiply.Rgba(source, destination);
        for (var v = 0; v < 256; v++)
            for (var a = 0; a < 256; a++)
                Assert.Equal((byte)Math.Round(v * a / 255.0, MidpointRounding.AwayFromZero), destination[(v * 256 + a) * 4]);
    }

    [Fact]
    public void Rejects_partial_pixels_and_short_destinations()
    {
        // The destination is large enough here, so only the one and a half source pixels can cause
        // the exception.
        Assert.Throws<ArgumentException>(() => Premultiply.Rgba(new byte[6], new byte[8]));
        Assert.Throws<ArgumentException>(() => Premultiply.Rgba(new byte[8], new byte[4]));
    }

    [Fact]
    public void Engine_colours_are_clamped_then_premultiplied()
    {
        // Blue 2 clamps to 1 before multiplying, so it ends at 128, equal to alpha.
        var half = Premultiply.Color(new Color(1f, 0.5f, 2f, 0.5f));
        Assert.Equal((128, 64, 128, 128), (half.R, half.G, half.B, half.A));
        var negative = Premultiply.Color(new Color(-1f, 1f, 1f, -0.5f));
        Assert.Equal(0u, negative.PackedValue);
    }
}
