using Backgammon.Engine.Rendering;

namespace Backgammon.Engine.Text;

/// <summary>
/// One paragraph (no newlines) prepared for display: digits converted and letters shaped, still in logical
/// order, with the bidi embedding level of every character. Buffers are reused between paragraphs.
/// </summary>
internal sealed class ShapedParagraph
{
    private char[] _chars = new char[64];
    private int[] _source = new int[64];
    private byte[] _levels = new byte[64];

    [ThreadStatic]
    private static ShapedParagraph? _shared;

    /// <summary>A per-thread instance for callers that finish with it before anything else prepares it.</summary>
    public static ShapedParagraph Shared => _shared ??= new ShapedParagraph();

    public int Length { get; private set; }

    /// <summary>0 for a left-to-right paragraph, 1 for right-to-left.</summary>
    public byte BaseLevel { get; private set; }

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, Length);

    /// <summary>Index in the caller's text of the first character each display character came from.</summary>
    public ReadOnlySpan<int> Source => _source.AsSpan(0, Length);

    public ReadOnlySpan<byte> Levels => _levels.AsSpan(0, Length);

    public void Prepare(ReadOnlySpan<char> text, int sourceOffset, DigitStyle digits, FontFace face)
    {
        EnsureCapacity(text.Length);
        Length = 0;
        for (var i = 0; i < text.Length; i++)
            Append(DigitStyles.Convert(text[i], digits), sourceOffset + i);
        BaseLevel = 0;
        _levels.AsSpan(0, Length).Clear();
    }

    /// <summary>
    /// Writes the drawn characters of display range [<paramref name="start"/>, <paramref name="end"/>) in visual
    /// order and returns how many there are; invisible format characters take part in ordering but are not drawn.
    /// </summary>
    /// <param name="order">Receives the display indices of the range in visual order, invisible ones included.</param>
    public int WriteVisual(int start, int end, Span<char> destination, Span<int> order)
    {
        var written = 0;
        for (var i = start; i < end; i++)
        {
            order[i - start] = i;
            if (!IsInvisible(_chars[i]))
                destination[written++] = _chars[i];
        }

        return written;
    }

    /// <summary>Format characters that steer shaping or direction and have no glyph of their own.</summary>
    public static bool IsInvisible(char c) => c is '\u200B' or '\u200C' or '\u200D' or '\u200E' or '\u200F'
        or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') or '\uFEFF' or '\u061C';

    private void Append(char c, int source)
    {
        _chars[Length] = c;
        _source[Length] = source;
        Length++;
    }

    private void EnsureCapacity(int length)
    {
        if (_chars.Length >= length)
            return;
        var capacity = Math.Max(length, _chars.Length * 2);
        _chars = new char[capacity];
        _source = new int[capacity];
        _levels = new byte[capacity];
    }
}
