namespace Backgammon.Engine.Text;

/// <summary>Shows ASCII digits in the digit shapes of a <see cref="DigitStyle"/>.</summary>
public static class DigitStyles
{
    public static char Convert(char c, DigitStyle style)
    {
        if (c is < '0' or > '9')
            return c;
        return style switch
        {
            DigitStyle.Persian => (char)('\u06F0' + (c - '0')),
            DigitStyle.ArabicIndic => (char)('\u0660' + (c - '0')),
            _ => c,
        };
    }

    /// <summary><paramref name="text"/> with every ASCII digit converted; the same instance when none changes.</summary>
    public static string Convert(string text, DigitStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (style == DigitStyle.Western || text.AsSpan().IndexOfAnyInRange('0', '9') < 0)
            return text;
        return string.Create(text.Length, (text, style), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = Convert(state.text[i], state.style);
        });
    }
}
