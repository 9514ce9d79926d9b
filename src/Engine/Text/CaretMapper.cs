using System.Buffers;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>
/// Builds a <see cref="CaretMap"/>: every display character gets its box on the line, and a caret sits at the
/// leading edge of the character after it (right edge in right-to-left text), or at the trailing edge of the
/// character before it when there is none; marks share their base letter's box.
/// </summary>
internal static class CaretMapper
{
    public static CaretMap Map(string logical, TextStyle style, ITextMeasurer m)
    {
        var caretX = new float[logical.Length + 1];
        if (logical.Length == 0 || !(style.Size > 0))
            return new CaretMap(string.Empty, 0, caretX);

        var paragraph = ShapedParagraph.Shared;
        paragraph.Prepare(logical, 0, style.Digits, style.Face, style.Direction);
        var count = paragraph.Length;
        var visual = ArrayPool<char>.Shared.Rent(count);
        var order = ArrayPool<int>.Shared.Rent(count);
        var left = ArrayPool<float>.Shared.Rent(count);
        var right = ArrayPool<float>.Shared.Rent(count);
        try
        {
            var length = paragraph.WriteVisual(0, count, visual, order);
            var text = new string(visual, 0, length);
            MeasureBoxes(paragraph, text, order, left, right, style, m);
            FillCarets(paragraph, left, right, caretX);
            return new CaretMap(text, m.MeasureWidth(style.Face, style.Size, text), caretX);
        }
        finally
        {
            ArrayPool<char>.Shared.Return(visual);
            ArrayPool<int>.Shared.Return(order);
            ArrayPool<float>.Shared.Return(left);
            ArrayPool<float>.Shared.Return(right);
        }
    }

    /// <summary>
    /// The left and right x of every display character, walking the line once: each drawn character advances
    /// the pen by the width it adds after its visual neighbour, which includes their kerning.
    /// </summary>
    private static void MeasureBoxes(
        ShapedParagraph paragraph, string text, int[] order, float[] left, float[] right, TextStyle style, ITextMeasurer m)
    {
        var chars = paragraph.Chars;
        var drawn = 0;
        var previousStart = -1;
        var x = 0f;
        for (var v = 0; v < chars.Length; v++)
        {
            var index = order[v];
            left[index] = x;
            if (!ShapedParagraph.IsInvisible(chars[index]) && !char.IsLowSurrogate(chars[index]))
            {
                var start = drawn;
                drawn += char.IsHighSurrogate(text[drawn]) && drawn + 1 < text.Length ? 2 : 1;
                x += previousStart < 0
                    ? m.MeasureWidth(style.Face, style.Size, text.AsSpan(start, drawn - start))
                    : m.MeasureWidth(style.Face, style.Size, text.AsSpan(previousStart, drawn - previousStart))
                        - m.MeasureWidth(style.Face, style.Size, text.AsSpan(previousStart, start - previousStart));
                previousStart = start;
            }

            right[index] = x;
        }

        // Marks and the second half of a surrogate pair share the box of the character they belong to.
        for (var i = 1; i < chars.Length; i++)
        {
            if (LineBreaks.IsMark(chars[i]) || char.IsLowSurrogate(chars[i]))
            {
                left[i] = left[i - 1];
                right[i] = right[i - 1];
            }
        }
    }

    private static void FillCarets(ShapedParagraph paragraph, float[] left, float[] right, float[] caretX)
    {
        var chars = paragraph.Chars;
        var source = paragraph.Source;
        var levels = paragraph.Levels;
        var logicalLength = caretX.Length - 1;
        for (var d = 0; d < chars.Length; d++)
        {
            var first = source[d];
            if (d > 0 && first == source[d - 1])
                continue;
            var joinsPrevious = d > 0 && (LineBreaks.IsMark(chars[d]) || char.IsLowSurrogate(chars[d]));
            var leading = joinsPrevious ? TrailingOf(d - 1, levels, left, right) : LeadingOf(d, levels, left, right);
            caretX[first] = leading;

            // A ligature stands for several logical characters: spread their carets across it.
            var last = d + 1 < chars.Length ? source[d + 1] : logicalLength;
            var trailing = TrailingOf(d, levels, left, right);
            for (var i = first + 1; i < last; i++)
                caretX[i] = leading + (trailing - leading) * (i - first) / (last - first);
        }

        caretX[logicalLength] = TrailingOf(chars.Length - 1, levels, left, right);
    }

    private static float LeadingOf(int d, ReadOnlySpan<byte> levels, float[] left, float[] right) =>
        (levels[d] & 1) == 1 ? right[d] : left[d];

    private static float TrailingOf(int d, ReadOnlySpan<byte> levels, float[] left, float[] right) =>
        d < 0 ? 0 : (levels[d] & 1) == 1 ? left[d] : right[d];
}
