using System.Globalization;
using System.Text;

namespace Backgammon.Client.Platform;

/// <summary>
/// Texts as GVariant string literals for gdbus. Notification texts come from downloaded content: quoting and
/// escaping every character that could end the literal keeps them from ever being read as other arguments.
/// </summary>
public static class GVariantText
{
    public static string String(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var literal = new StringBuilder(text.Length + 2).Append('"');
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '"' || rune.Value == '\\') literal.Append('\\').Append((char)rune.Value);
            else if (rune.Value is >= 0x20 and < 0x7F) literal.Append((char)rune.Value);
            else if (rune.Value <= 0xFFFF) literal.Append("\\u").Append(rune.Value.ToString("x4", CultureInfo.InvariantCulture));
            else literal.Append("\\U").Append(rune.Value.ToString("x8", CultureInfo.InvariantCulture));
        }
        return literal.Append('"').ToString();
    }
}
