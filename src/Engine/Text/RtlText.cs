/*
 * Turns logical text into one string in display order, without wrapping or measuring. ToVisual
 * splits the text at line ends and passes each piece to Convert, which prepares the thread's
 * shared ShapedParagraph and writes into rented buffers that all pieces reuse.
 */
using System.Buffers;
using System.Text;
using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>Converts logical text to display order for single-line use outside <see cref="TextLayout"/>.</summary>
public static class RtlText
{
    /// <summary>Shaped and reordered text ready to draw; each line of a multi-line text is reordered on its own.</summary>
    public static string ToVisual(string logical, DigitStyle digits) => ToVisual(logical, digits, FontFace.Regular);

    public static string ToVisual(
        string logical, DigitStyle digits, FontFace face, ParagraphDirection direction = ParagraphDirection.Auto)
    {
        ArgumentNullException.ThrowIfNull(logical);
        if (logical.Length == 0)
            return string.Empty;
        var paragraph = ShapedParagraph.Shared;
        // The whole text's length is enough for any of its lines.
        var visual = ArrayPool<char>.Shared.Rent(logical.Length);
        var order = ArrayPool<int>.Shared.Rent(logical.Length);
        try
        {
            var start = 0;
            var end = Paragraphs.FindEnd(logical, start, out var next);
            // Text without a line end needs no builder; ToString copies the result before the
            // finally block returns the buffer.
            if (next < 0)
                return Convert(paragraph, logical.AsSpan(), digits, face, direction, visual, order).ToString();

            var builder = new StringBuilder(logical.Length);
            while (true)
            {
                builder.Append(Convert(paragraph, logical.AsSpan(start, end - start), digits, face, direction, visual, order));
                if (next < 0)
                    return builder.ToString();
                // Each kind of line end comes out as a single "\n", a trailing one included:
                // "a\r\n" becomes "a\n".
                builder.Append('\n');
                start = next;
                end = Paragraphs.FindEnd(logical, start, out next);
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(visual);
            ArrayPool<int>.Shared.Return(order);
        }
    }

    /// <summary>
    /// The returned span is a view of the visual buffer, valid only until the next call or the
    /// buffer's return to the pool.
    /// </summary>
    private static ReadOnlySpan<char> Convert(
        ShapedParagraph paragraph, ReadOnlySpan<char> text, DigitStyle digits, FontFace face,
        ParagraphDirection direction, char[] visual, int[] order)
    {
        paragraph.Prepare(text, 0, digits, face, direction);
        return visual.AsSpan(0, paragraph.WriteVisual(0, paragraph.Length, visual, order));
    }
}
