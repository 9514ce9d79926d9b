using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.Tests.Text;

public class CaretMapTests
{
    // Five pixels per drawn letter at size 10; marks take no room.
    private static readonly FixedMeasurer Measurer = new();
    private static readonly TextStyle Style = new(FontFace.Regular, 10);

    public static readonly TheoryData<string, float[]> Carets = new()
    {
        { "", [0f] },
        { "abc", [0f, 5f, 10f, 15f] },
        // Seen, lam-alef, meem drawn right to left; the caret between lam and alef splits the ligature.
        { "سلام", [15f, 10f, 7.5f, 5f, 0f] },
        { "ab سلام", [0f, 5f, 10f, 30f, 25f, 22.5f, 20f, 15f] },
        { "سلام ab", [30f, 25f, 22.5f, 20f, 15f, 0f, 5f, 10f] },
        { "عدد 12", [30f, 25f, 20f, 15f, 0f, 5f, 10f] },
        // Marks share their letter's box: the caret before the kasra sits after the beh.
        { "بِ", [5f, 0f, 0f] },
        // The ZWNJ is not drawn: both carets around it meet at the join it breaks.
        { "می‌روم", [25f, 20f, 15f, 15f, 10f, 5f, 0f] },
        { "a😀b", [0f, 5f, 15f, 15f, 20f] },
        // One line: a stray line feed shows as a space instead of starting another line.
        { "a\nb", [0f, 5f, 10f, 15f] },
    };

    [Fact]
    public void Carets_of_a_real_font_sit_where_the_prefixes_end()
    {
        var measurer = new BundledFontMeasurer();
        const string text = "AVATAR To Wa";
        var style = new TextStyle(FontFace.Regular, 40);

        var map = TextLayout.MapCaret(text, style, measurer);

        Assert.Equal(
            Enumerable.Range(0, text.Length + 1).Select(i => measurer.MeasureWidth(FontFace.Regular, 40, text.AsSpan(0, i))),
            Enumerable.Range(0, map.Count).Select(map.GetX));
    }

    [Theory]
    [MemberData(nameof(Carets))]
    public void Places_a_caret_before_every_logical_character(string logical, float[] expected)
    {
        var map = TextLayout.MapCaret(logical, Style, Measurer);

        Assert.Equal(expected, Enumerable.Range(0, map.Count).Select(map.GetX));
    }

    [Theory]
    [InlineData("abc", -10f, 0)]
    [InlineData("abc", 6f, 1)]
    [InlineData("abc", 8f, 2)]
    [InlineData("abc", 100f, 3)]
    [InlineData("سلام", 14f, 0)]
    [InlineData("سلام", 1f, 4)]
    [InlineData("ab سلام", 29f, 3)]
    public void Finds_the_logical_index_nearest_an_x(string logical, float x, int expected)
    {
        Assert.Equal(expected, TextLayout.MapCaret(logical, Style, Measurer).GetIndex(x));
    }

    [Fact]
    public void Maps_the_line_as_drawn_with_the_style_digits()
    {
        var map = TextLayout.MapCaret("12 abc", Style with { Digits = DigitStyle.Persian }, Measurer);

        Assert.Equal("۱۲ abc", map.Visual);
        Assert.Equal(30f, map.Width);
        Assert.Equal(30f, map.GetX(99));
        Assert.Equal(0f, map.GetX(-1));
    }
}
