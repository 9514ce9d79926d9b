/*
 * Checks the geometry a text input uses to place its caret and find clicks, against wrapped,
 * mixed-direction, empty and very long text. The theories build a geometry from the shared samples
 * and test it from two sides: its line ranges must rebuild the source text and agree with what the
 * label layout draws, and its caret points must survive a trip through hit testing. The remaining
 * facts pin cases with known answers. Measuring goes through the shared text services, which is
 * why a TestWorld lives as long as the test instance.
 */
using Backgammon.Engine.Rendering;
using Backgammon.Engine.Text;
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI.Controls;

public sealed class InputTextGeometryTests : IDisposable
{
    private const string Persian = "\u0633\u0644\u0627\u0645 \u062F\u0648\u0633\u062A \u0645\u0646";
    /// <summary>
    /// Wrap is off here although the tests expect wrapped lines: the wrapping comes from multiLine
    /// in Build, and the label layout below is left with the breaks already present in DisplayText.
    /// </summary>
    private static readonly TextStyle Style = new(FontFace.Regular, 24, HorizontalAlignment.Right, Wrap: false);
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pairs of text and box width, narrow enough to force wrapping. They cover left-to-right,
    /// right-to-left, both mixed, digits between scripts, an empty paragraph, and one word wider
    /// than its box.
    /// </summary>
    public static TheoryData<string, float> Texts => new()
    {
        { "the quick brown fox jumps over the lazy dog", 120 },
        { Persian + " " + Persian + " " + Persian, 110 },
        { Persian + " abc def ghi jkl mno pqr", 90 },
        { "score 12 \u0627\u0645\u062A\u06CC\u0627\u0632 345 end", 80 },
        { "line one\n\nline three is longer than the box", 100 },
        { "Supercalifragilisticexpialidocious", 60 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Wrapped_lines_cover_the_text_fit_the_box_and_match_what_the_label_draws(string text, float width)
    {
        var geometry = InputTextGeometry.Build(text, Style, new Vector2(width, 400), multiLine: true, TextServices.Measurer);

        var covered = string.Join("\n", ParagraphsOf(text, geometry));
        Assert.Equal(text, covered);
        // A line may exceed the width, beyond half a unit of rounding, only when it has no better
        // place to break: it holds at most one character or contains no space.
        foreach (var line in geometry.Lines)
            Assert.True(line.Map.Width <= width + 0.5f || line.End - line.Start <= 1 || !text[line.Start..line.End].Contains(' '),
                $"'{text[line.Start..line.End]}' is {line.Map.Width} wide");

        // Laying out DisplayText rather than the source text proves that the caret geometry and
        // the drawn label agree on line breaks, visual order and horizontal offset. If they
        // differed, the caret would sit beside the wrong glyph.
        var drawn = TextLayout.Layout(geometry.DisplayText, Style, new Vector2(width, 400), TextServices.Measurer).Lines;
        Assert.Equal(geometry.Lines.Select(l => l.Map.Visual), drawn.Select(l => l.Visual));
        Assert.Equal(geometry.Lines.Select(l => l.X), drawn.Select(l => l.X));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_caret_position_maps_back_to_an_index_shown_at_the_same_place(string text, float width)
    {
        var geometry = InputTextGeometry.Build(text, Style, new Vector2(width, 400), multiLine: true, TextServices.Measurer);
        // The upper bound is inclusive because the caret can also stand after the last character.
        for (var i = 0; i <= text.Length; i++)
        {
            var point = geometry.CaretPoint(i);
            Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
            // Half a line height is added so the probe lands inside the line and not on the border
            // between two lines. Positions are compared instead of indices, since two indices may
            // share one place.
            var back = geometry.IndexAt(point + new Vector2(0, geometry.LineHeight / 2));
            Assert.Equal(point.X, geometry.CaretPoint(back).X, 2);
            Assert.Equal(point.Y, geometry.CaretPoint(back).Y, 2);
        }
    }

    [Fact]
    public void A_wrapped_line_keeps_reading_in_its_paragraphs_direction()
    {
        var text = Persian + " abc def ghi jkl mno pqr";
        var geometry = InputTextGeometry.Build(text, Style, new Vector2(90, 400), multiLine: true, TextServices.Measurer);
        // The first line is skipped because it starts with the right-to-left words that set the
        // paragraph direction. The lines wanted are later ones that open with a Latin letter and
        // would read left to right on their own.
        var latinLines = geometry.Lines.Skip(1).Where(l => char.IsAsciiLetter(text[l.Start])).ToList();
        Assert.NotEmpty(latinLines);
        Assert.All(latinLines, l => Assert.Equal(1, l.Lead));
        // The same lines carry a right-to-left mark as their first display character, so the
        // letter is looked for at index 1. That extra character is absent from the source text,
        // which matches the Lead of 1 above.
        Assert.All(geometry.DisplayText.Split('\n').Skip(1).Where(s => s.Length > 1 && char.IsAsciiLetter(s[1])), s => Assert.Equal('\u200F', s[0]));
    }

    [Fact]
    public void Pasted_text_without_spaces_wraps_into_full_lines()
    {
        var text = new string('w', 20_000);
        var geometry = InputTextGeometry.Build(text, Style, new Vector2(300, 400), multiLine: true, TextServices.Measurer);
        var perLine = geometry.Lines[0].End - geometry.Lines[0].Start;
        Assert.InRange(perLine, 2, 299);
        // Identical letters must fill the lines equally, with only the last one allowed to be
        // short, so the count is a division rounded up. With 17 letters per line, (20000 + 16) /
        // 17 gives 1177.
        Assert.Equal((text.Length + perLine - 1) / perLine, geometry.Lines.Count);
    }

    [Fact]
    public void Empty_text_still_has_a_caret_line_placed_by_the_alignment()
    {
        var style = Style with { Vertical = VerticalAlignment.Middle };
        var geometry = InputTextGeometry.Build(string.Empty, style, new Vector2(200, 100), multiLine: false, TextServices.Measurer);
        var point = geometry.CaretPoint(0);
        // Right alignment puts the caret of an empty line at the full box width, and middle
        // alignment centres one line height in the 100 units. A point outside the box still
        // resolves to index 0.
        Assert.Equal(200f, point.X);
        Assert.Equal((100 - geometry.LineHeight) / 2, point.Y, 3);
        Assert.Equal(0, geometry.IndexAt(new Vector2(-50, -50)));
    }

    /// <summary>
    /// Rebuilds the paragraphs by joining soft-wrapped lines and cutting at hard breaks.
    /// </summary>
    private static IEnumerable<string> ParagraphsOf(string text, InputTextGeometry geometry)
    {
        var current = new System.Text.StringBuilder();
        for (var i = 0; i < geometry.Lines.Count; i++)
        {
            var line = geometry.Lines[i];
            current.Append(text, line.Start, line.End - line.Start);
            // A soft wrap leaves no gap between lines, while a hard break skips the newline
            // character. In "line one\n\nline three" the ranges start 0..8, 9..9 and 10, so both
            // borders have a gap and the middle paragraph comes out empty.
            var hardBreak = i + 1 == geometry.Lines.Count || geometry.Lines[i + 1].Start != line.End;
            if (!hardBreak) continue;
            yield return current.ToString();
            current.Clear();
        }
    }
}
