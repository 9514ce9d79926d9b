using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;

namespace Backgammon.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly FixedMeasurer Measurer = new();

    private static string[] Lines(LaidOutText text) => text.Lines.Select(l => l.Visual).ToArray();

    /// <summary>
    /// "one two" is 7 characters, 35 pixels: it fits in 40 but not in 34.9. "well-known" needs 50
    /// of the 45 available, so it breaks after the hyphen, which stays on the first line. Spaces at
    /// a break are dropped, while leading ones are kept.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, new[] { "one two three" })]
    [InlineData("one two three", 40, new[] { "one two", "three" })]
    [InlineData("one two three", 34.9, new[] { "one", "two", "three" })]
    [InlineData("well-known words", 45, new[] { "well-", "known", "words" })]
    [InlineData("abcdefghij", 30, new[] { "abcdef", "ghij" })]
    [InlineData("a\nb\r\nc\rd", 100, new[] { "a", "b", "c", "d" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("one   two", 20, new[] { "one", "two" })]
    [InlineData("-5 and -7", 100, new[] { "-5 and -7" })]
    [InlineData("word   ", 20, new[] { "word" })]
    [InlineData("   ", 5, new[] { "" })]
    [InlineData("  indented", 100, new[] { "  indented" })]
    public void Wraps_at_spaces_hyphens_and_inside_over_long_words(string text, float width, string[] expected)
    {
        var laidOut = TextLayout.Layout(text, new TextStyle(FontFace.Regular, 10), new Vector2(width, 100), Measurer);

        Assert.Equal(expected, Lines(laidOut));
    }

    [Fact]
    public void Without_wrap_only_explicit_newlines_break()
    {
        var laidOut = TextLayout.Layout(
            "one two three\nfour", new TextStyle(FontFace.Regular, 10, Wrap: false), new Vector2(10, 100), Measurer);

        Assert.Equal(["one two three", "four"], Lines(laidOut));
        // The width is that of the longest line, 13 characters or 65 pixels, even though the box
        // is just 10 wide.
        Assert.Equal(new Vector2(65, 12.5f + 12.5f), laidOut.PreferredSize);
    }

    /// <summary>
    /// The line is 15 by 12.5 in a box of 85 by 87.5, which leaves 70 and 75 to spare; centring
    /// takes half of each.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0, 0)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 35, 37.5)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 70, 75)]
    public void Aligns_lines_in_the_box(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float top)
    {
        var style = new TextStyle(FontFace.Regular, 10, horizontal, vertical);

        var line = Assert.Single(TextLayout.Layout("abc", style, new Vector2(85, 87.5f), Measurer).Lines);

        Assert.Equal(new LaidOutLine("abc", x, top, 15, 12.5f), line);
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_lines()
    {
        var style = new TextStyle(FontFace.Regular, 10, LineSpacing: 2f);

        var laidOut = TextLayout.Layout("a\nb\nc", style, new Vector2(100, 100), Measurer);

        Assert.Equal([0f, 25f, 50f], laidOut.Lines.Select(l => l.Top));
        // Spacing stretches the steps between lines, not the last line: two steps of 25 plus one
        // height of 12.5.
        Assert.Equal(50f + 12.5f, laidOut.PreferredSize.Y);
    }

    /// <summary>
    /// "short" at size 16 is exactly 40 wide and 20 high. The longer text wraps into two lines, and
    /// at size 9 they would need 22.5 of the 20 available, so it gets 8. "unbreakable" would fit
    /// the height at size 8 if cut into pairs of letters, but a cut word does not count as a fit,
    /// so it drops to the minimum.
    /// </summary>
    [Theory]
    [InlineData("short", 40, 20, 16)]
    [InlineData("a longer text here", 60, 20, 8)]
    [InlineData("unbreakable", 10, 100, 4)]
    [InlineData("fits", 100, 100, 20)]
    public void Best_fit_picks_the_largest_size_that_fits(string text, float width, float height, float expected)
    {
        var style = new TextStyle(FontFace.Regular, 20, BestFitMinSize: 4);

        var laidOut = TextLayout.Layout(text, style, new Vector2(width, height), Measurer);

        Assert.Equal(expected, laidOut.FontSize);
        // The minimum size is used even when the text does not fit, so the height is not checked
        // there.
        Assert.True(laidOut.PreferredSize.Y <= height || expected == 4);
    }

    [Fact]
    public void Right_to_left_text_breaks_in_reading_order_then_reorders_each_line()
    {
        var laidOut = TextLayout.Layout(
            "سلام دنیا خوب", new TextStyle(FontFace.Regular, 10), new Vector2(45, 100), Measurer);

        // Breaking after reordering would put the end of the sentence on the first line. Lam-alef
        // is drawn as one glyph, so the first two words take 40 pixels and the third would make
        // 60.
        Assert.Equal([Unshaped.Rtl("سلام دنیا"), Unshaped.Rtl("خوب")], laidOut.Lines.Select(l => Unshaped.Of(l.Visual)));
    }

    [Fact]
    public void A_number_split_from_its_words_keeps_its_digits_in_order()
    {
        var laidOut = TextLayout.Layout(
            "امتیاز شما 1,250 است", new TextStyle(FontFace.Regular, 10), new Vector2(50, 100), Measurer);

        // The number reads first on the second line, so it is drawn at the right end, with its
        // digits still left to right.
        Assert.Equal(
            [Unshaped.Rtl("امتیاز شما"), Unshaped.Rtl("است") + " 1,250"],
            laidOut.Lines.Select(l => Unshaped.Of(l.Visual)));
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, 0)]
    [InlineData(HorizontalAlignment.Right, 80)]
    public void Alignment_is_absolute_for_right_to_left_text(HorizontalAlignment alignment, float x)
    {
        var style = new TextStyle(FontFace.Regular, 10, alignment);

        var line = Assert.Single(TextLayout.Layout("سلام", style, new Vector2(95, 20), Measurer).Lines);

        // Left stays at 0 for Arabic too. The four letters are drawn as three glyphs, so right
        // alignment gives 95 - 15 = 80.
        Assert.Equal(x, line.X);
    }

    [Fact]
    public void Digits_follow_the_style()
    {
        var laidOut = TextLayout.Layout("Level 12", new TextStyle(FontFace.Regular, 10, Digits: DigitStyle.Persian), new Vector2(500, 20), Measurer);

        Assert.Equal(["Level ۱۲"], Lines(laidOut));
    }

    [Fact]
    public void Zero_width_joiner_controls_are_not_drawn_nor_measured()
    {
        var line = Assert.Single(TextLayout.Layout("می‌روم", new TextStyle(FontFace.Regular, 10), new Vector2(500, 20), Measurer).Lines);

        Assert.DoesNotContain('\u200C', line.Visual);
        // Five letters of 5 pixels; FixedMeasurer would count a remaining ZWNJ and give 30.
        Assert.Equal(25f, line.Width);
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        var laidOut = TextLayout.Layout("", new TextStyle(FontFace.Regular, 10), new Vector2(100, 100), Measurer);

        // A blank line between two newlines does produce an empty line, but empty text produces
        // none.
        Assert.Empty(laidOut.Lines);
        Assert.Equal(Vector2.Zero, laidOut.PreferredSize);
    }

    [Fact]
    public void Markup_is_shown_as_typed()
    {
        var laidOut = TextLayout.Layout("<b>hi</b> {0}", new TextStyle(FontFace.Regular, 10), new Vector2(1000, 100), Measurer);

        Assert.Equal(["<b>hi</b> {0}"], Lines(laidOut));
    }
}
