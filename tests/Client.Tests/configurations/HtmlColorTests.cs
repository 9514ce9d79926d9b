/*
 * Checks that HtmlColor reads hex texts and colour names, gives Clear for anything unreadable, and
 * formats a colour into text that parses back to it.
 */
using Backgammon.Content.Configurations;
using Backgammon.Engine;

namespace Backgammon.Client.Tests.Configurations;

public sealed class HtmlColorTests
{
    /// <summary>
    /// A short form doubles each digit, so #F80 is FF, 88, 00. Without alpha digits the colour is
    /// opaque. Names ignore case and surrounding spaces.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 0xFF, 0x80, 0x00, 0xFF)]
    [InlineData("#ff800080", 0xFF, 0x80, 0x00, 0x80)]
    [InlineData("#F80", 0xFF, 0x88, 0x00, 0xFF)]
    [InlineData("FF8000", 0xFF, 0x80, 0x00, 0xFF)]
    [InlineData("orange", 0xFF, 0xA5, 0x00, 0xFF)]
    [InlineData(" Teal ", 0x00, 0x80, 0x80, 0xFF)]
    public void Hex_texts_and_colour_names_parse(string text, int r, int g, int b, int a)
    {
        Assert.True(HtmlColor.TryParse(text, out var color));
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData("rainbow")]
    public void Anything_else_is_no_colour_and_clear(string? text)
    {
        Assert.False(HtmlColor.TryParse(text, out var color));
        Assert.Equal(Color.Clear, color);
    }

    [Fact]
    public void Formatting_gives_back_what_parses_to_the_same_colour()
    {
        var color = Color.FromBytes(0x12, 0xAB, 0x00, 0x7F);

        // The output has eight upper-case digits with alpha last.
        Assert.Equal("#12AB007F", HtmlColor.Format(color));
        Assert.True(HtmlColor.TryParse(HtmlColor.Format(color), out var back));
        Assert.Equal(color, back);
    }
}
