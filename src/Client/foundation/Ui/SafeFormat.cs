using System.Globalization;
using System.Text;
using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>
/// Fills "{0}"-style placeholders of texts that come from outside the build (downloaded tables, server
/// strings). A stray or unmatched brace, or a placeholder without an argument, stays in the text as it
/// stands instead of throwing, so one bad row never blanks or breaks a screen.
/// </summary>
public static class SafeFormat
{
    public static string Format(string? template, params object?[] args)
    {
        if (string.IsNullOrEmpty(template)) return string.Empty;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, template, args);
        }
        catch (FormatException)
        {
            Log.Warning($"Text with malformed placeholders shown as far as it can be filled: \"{template}\"");
            return Lenient(template, args);
        }
    }

    private static string Lenient(string template, object?[] args)
    {
        var result = new StringBuilder(template.Length + 16);
        var i = 0;
        while (i < template.Length)
        {
            var c = template[i];
            if ((c == '{' || c == '}') && i + 1 < template.Length && template[i + 1] == c)
            {
                result.Append(c);
                i += 2;
                continue;
            }
            if (c == '{' && TryPlaceholder(template, i, args, out var filled, out var end))
            {
                result.Append(filled);
                i = end + 1;
                continue;
            }
            result.Append(c);
            i++;
        }
        return result.ToString();
    }

    // One "{index}" or "{index:format}" whose index has an argument; anything else is not a placeholder.
    private static bool TryPlaceholder(string template, int start, object?[] args, out string filled, out int end)
    {
        filled = string.Empty;
        end = template.IndexOf('}', start + 1);
        if (end < 0) return false;
        var body = template.AsSpan(start + 1, end - start - 1);
        var colon = body.IndexOf(':');
        var indexText = colon < 0 ? body : body[..colon];
        if (indexText.IsEmpty || indexText.ContainsAnyExcept("0123456789")) return false;
        if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= args.Length) return false;
        if (body.Contains('{')) return false;
        var format = colon < 0 ? null : body[(colon + 1)..].ToString();
        try
        {
            filled = args[index] switch
            {
                null => string.Empty,
                IFormattable f => f.ToString(format, CultureInfo.InvariantCulture),
                var other => other.ToString() ?? string.Empty,
            };
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
