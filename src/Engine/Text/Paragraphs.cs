namespace Backgammon.Engine.Text;

/// <summary>Splits text at explicit line ends: "\n", "\r\n" and "\r".</summary>
internal static class Paragraphs
{
    /// <summary>The end of the paragraph starting at <paramref name="start"/>.</summary>
    /// <param name="next">Where the following paragraph starts, or -1 when this one is the last.</param>
    public static int FindEnd(string text, int start, out int next)
    {
        var relative = text.AsSpan(start).IndexOfAny('\n', '\r');
        if (relative < 0)
        {
            next = -1;
            return text.Length;
        }

        var end = start + relative;
        next = text[end] == '\r' && end + 1 < text.Length && text[end + 1] == '\n' ? end + 2 : end + 1;
        return end;
    }
}
