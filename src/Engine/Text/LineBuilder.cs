/*
 * Turns logical text into positioned display lines at one font size. Build prepares each paragraph
 * in turn in the thread's shared ShapedParagraph, BreakParagraph cuts it into lines by measuring
 * candidates in visual order, and Position sets the offsets once the line count is known. The
 * paragraph and the rented visual and order buffers are scratch state that the next measurement
 * overwrites, so a finished line is copied into a string at once.
 */
using System.Buffers;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>
/// Breaks logical text into lines at one font size, then shapes and reorders each line for display. Lines are
/// broken on the logical text and reordered afterwards, so a right-to-left sentence reads on from line to line.
/// </summary>
internal static class LineBuilder
{
    // Widths are whole pixels while boxes come from scaled layouts; this keeps an exact fit from wrapping.
    internal const float FitTolerance = 0.01f;

    public static LaidOutText Build(string logical, TextStyle style, float size, Vector2 boxSize, ITextMeasurer m) =>
        Build(logical, style, size, boxSize, m, out _);

    /// <param name="brokeInsideWord">Whether some word was wider than the box and had to be split.</param>
    public static LaidOutText Build(
        string logical, TextStyle style, float size, Vector2 boxSize, ITextMeasurer m, out bool brokeInsideWord)
    {
        // Without wrapping the limit is infinite, which FitLine takes as a sign to return the
        // whole paragraph unmeasured.
        var context = new LineContext(style.Face, size, style.Wrap ? boxSize.X + FitTolerance : float.PositiveInfinity, m);
        var paragraph = ShapedParagraph.Shared;
        var lines = new List<LaidOutLine>();
        var visual = ArrayPool<char>.Shared.Rent(Math.Max(16, logical.Length));
        var order = ArrayPool<int>.Shared.Rent(Math.Max(16, logical.Length));
        try
        {
            var start = 0;
            while (true)
            {
                var end = Paragraphs.FindEnd(logical, start, out var next);
                paragraph.Prepare(logical.AsSpan(start, end - start), start, style.Digits, style.Face, style.Direction);
                BreakParagraph(paragraph, context, lines, visual, order);
                // A trailing line end still leads to an empty last paragraph: "a\n" gives next =
                // 2, the text's length, and so two lines.
                if (next < 0)
                    break;
                start = next;
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(visual);
            ArrayPool<int>.Shared.Return(order);
        }

        brokeInsideWord = context.BrokeInsideWord;
        return Position(lines, style, size, boxSize, m.GetMetrics(style.Face, size));
    }

    private static void BreakParagraph(
        ShapedParagraph paragraph, LineContext context, List<LaidOutLine> lines, char[] visual, int[] order)
    {
        var chars = paragraph.Chars;
        var lineStart = 0;
        // The body runs once even for an empty paragraph, so a blank line keeps its place in the
        // block.
        do
        {
            var (contentEnd, next) = FitLine(paragraph, lineStart, context, visual, order);
            // Written again because the buffers hold the last candidate FitLine measured, which
            // may be longer than the range it chose.
            var length = paragraph.WriteVisual(lineStart, contentEnd, visual, order);
            var text = new string(visual, 0, length);
            // X, Top and Height stay 0 until Position, since vertical alignment depends on the
            // number of lines.
            lines.Add(new LaidOutLine(text, 0, 0, context.Measurer.MeasureWidth(context.Face, context.Size, text), 0));
            lineStart = next;
        }
        while (lineStart < chars.Length);
    }

    /// <summary>The end of the line's visible content and where the next line starts.</summary>
    private static (int ContentEnd, int Next) FitLine(
        ShapedParagraph paragraph, int lineStart, LineContext context, char[] visual, int[] order)
    {
        var chars = paragraph.Chars;
        if (float.IsPositiveInfinity(context.MaxWidth))
            return (chars.Length, chars.Length);

        var fitEnd = -1;
        var fitNext = -1;
        var position = lineStart;
        while (position < chars.Length)
        {
            var next = LineBreaks.NextOpportunity(chars, position);
            // Spaces at a wrapped line's end are not drawn and do not count against the width.
            var contentEnd = LineBreaks.TrimTrailingSpaces(chars, lineStart, next);
            // A range of nothing but spaces has no visible content and is accepted unmeasured.
            if (contentEnd > lineStart && context.Width(paragraph, lineStart, contentEnd, visual, order) > context.MaxWidth)
            {
                // Falls back to the last segment end that fitted. If "one two three" has room for
                // "one two", the ends tried are 3, 7 and 13; the third is too wide, so (7, 8) is
                // returned and the next line starts at "three".
                if (fitEnd >= 0)
                    return (fitEnd, fitNext);
                context.BrokeInsideWord = true;
                var split = SplitWord(paragraph, lineStart, contentEnd, context, visual, order);
                // The rest of the word starts the next line, where it is fitted afresh and may be
                // split again.
                return (split, split);
            }

            fitEnd = contentEnd;
            fitNext = next;
            position = next;
        }

        return fitEnd >= 0 ? (fitEnd, fitNext) : (chars.Length, chars.Length);
    }

    /// <summary>The longest prefix of an over-long word that fits, at least one character cluster.</summary>
    private static int SplitWord(
        ShapedParagraph paragraph, int start, int end, LineContext context, char[] visual, int[] order)
    {
        var chars = paragraph.Chars;
        // Accepted without measuring, so each line takes at least one cluster and the loop in
        // BreakParagraph advances even in a box narrower than a character.
        var best = LineBreaks.NextCluster(chars, start);
        var low = best;
        var high = end;
        while (low < high)
        {
            // Rounding up lets the search end: with low 4 and high 5 it tries 5, where rounding
            // down would try 4 forever. The index then moves back to a cluster start, so marks and
            // surrogate pairs stay whole.
            var middle = LineBreaks.PreviousCluster(chars, start, low + (high - low + 1) / 2);
            if (middle <= low)
                break;
            if (context.Width(paragraph, start, middle, visual, order) <= context.MaxWidth)
            {
                best = low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return best;
    }

    private static LaidOutText Position(
        List<LaidOutLine> lines, TextStyle style, float size, Vector2 boxSize, FontMetrics metrics)
    {
        var placement = LinePlacement.Of(lines.Count, style, metrics, boxSize.Y);
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            widest = Math.Max(widest, line.Width);
            var x = LinePlacement.LineX(style.Horizontal, boxSize.X, line.Width);
            lines[i] = line with { X = x, Top = placement.Top + i * placement.Step, Height = metrics.LineHeight };
        }

        return new LaidOutText(lines, new Vector2(widest, placement.Height), size);
    }

    /// <summary>
    /// Carries the fixed settings of one Build call, plus a flag that is never cleared, so one
    /// split word in any paragraph marks the whole result.
    /// </summary>
    private sealed class LineContext(FontFace face, float size, float maxWidth, ITextMeasurer measurer)
    {
        public FontFace Face { get; } = face;

        public float Size { get; } = size;

        public float MaxWidth { get; } = maxWidth;

        public ITextMeasurer Measurer { get; } = measurer;

        public bool BrokeInsideWord { get; set; }

        /// <summary>
        /// Measures the range as it would be drawn, reordered and without invisible characters,
        /// overwriting both buffers.
        /// </summary>
        public float Width(ShapedParagraph paragraph, int start, int end, char[] visual, int[] order)
        {
            var length = paragraph.WriteVisual(start, end, visual, order);
            return Measurer.MeasureWidth(Face, Size, visual.AsSpan(0, length));
        }
    }
}
