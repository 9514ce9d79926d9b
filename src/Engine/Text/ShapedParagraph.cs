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
    private byte[] _lineLevels = new byte[64];
    private BidiClass[] _classes = new BidiClass[64];
    private BidiClass[] _types = new BidiClass[64];
    private int[] _index = new int[64];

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

    public void Prepare(
        ReadOnlySpan<char> text, int sourceOffset, DigitStyle digits, FontFace face,
        ParagraphDirection direction = ParagraphDirection.Auto)
    {
        EnsureCapacity(text.Length);
        if (ArabicShaper.NeedsShaping(text))
        {
            Length = ArabicShaper.Shape(text, _chars, _source, GlyphCoverage.For(face));
        }
        else
        {
            Length = text.Length;
            text.CopyTo(_chars);
            for (var i = 0; i < Length; i++)
                _source[i] = i;
        }

        for (var i = 0; i < Length; i++)
        {
            _source[i] += sourceOffset;
            _chars[i] = DigitStyles.Convert(_chars[i], digits);
        }

        ReplaceUndrawable(_chars.AsSpan(0, Length));
        BaseLevel = BidiResolver.Resolve(Chars, direction, _classes, _types, _levels, _index);
    }

    /// <summary>
    /// Writes the drawn characters of display range [<paramref name="start"/>, <paramref name="end"/>) in visual
    /// order and returns how many there are; invisible format characters take part in ordering but are not drawn.
    /// </summary>
    /// <param name="order">Receives the display indices of the range in visual order, invisible ones included.</param>
    public int WriteVisual(int start, int end, Span<char> destination, Span<int> order)
    {
        BidiReorder.Reorder(_classes, _levels, BaseLevel, start, end, _lineLevels, order, Chars);
        var written = 0;
        for (var k = 0; k < end - start; k++)
        {
            var c = _chars[order[k]];
            if (IsInvisible(c))
                continue;
            destination[written++] = (_lineLevels[k] & 1) == 1 ? BidiBrackets.Mirror(c) : c;
        }

        return written;
    }

    /// <summary>Format characters that steer shaping or direction and have no glyph of their own.</summary>
    public static bool IsInvisible(char c) => c is '\u200B' or '\u200C' or '\u200D' or '\u200E' or '\u200F'
        or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') or '\uFEFF' or '\u061C';

    /// <summary>
    /// A broken surrogate has no glyph and would stop a renderer that decodes code points; a line feed left in
    /// a single line would make the renderer start another.
    /// </summary>
    private static void ReplaceUndrawable(Span<char> chars)
    {
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
                i++;
            else if (char.IsSurrogate(chars[i]))
                chars[i] = '\uFFFD';
            else if (chars[i] == '\n')
                chars[i] = ' ';
        }
    }

    private void EnsureCapacity(int length)
    {
        if (_chars.Length >= length)
            return;
        var capacity = Math.Max(length, _chars.Length * 2);
        _chars = new char[capacity];
        _source = new int[capacity];
        _levels = new byte[capacity];
        _lineLevels = new byte[capacity];
        _classes = new BidiClass[capacity];
        _types = new BidiClass[capacity];
        _index = new int[capacity];
    }
}
