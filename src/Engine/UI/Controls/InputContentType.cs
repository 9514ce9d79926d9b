namespace Backgammon.Engine.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType
{
    /// <summary>Any printable text.</summary>
    Standard,

    /// <summary>Digits with an optional leading minus sign.</summary>
    IntegerNumber,

    /// <summary>Digits, an optional leading minus sign and one decimal point.</summary>
    DecimalNumber,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters, single spaces and one apostrophe; each word starts with a capital.</summary>
    Name,

    /// <summary>The characters of an e-mail address, with one '@'.</summary>
    EmailAddress,

    /// <summary>Any printable text, shown masked and never copied out.</summary>
    Password,
}

/// <summary>Whether Enter ends editing or starts a new line.</summary>
public enum InputLineType
{
    SingleLine,

    /// <summary>Long text wraps onto several lines; Enter submits.</summary>
    MultiLineSubmit,

    /// <summary>Long text wraps; Enter starts a new line.</summary>
    MultiLineNewline,
}

/// <summary>The per-character rules of the built-in content types.</summary>
internal static class CharacterValidation
{
    private const string EmailSpecialCharacters = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>Whether <see cref="Validate"/> can refuse or change a character of this content type.</summary>
    public static bool Restricts(InputContentType type) => type is not (InputContentType.Standard or InputContentType.Password);

    /// <summary>
    /// The character to insert for <paramref name="ch"/> typed at <paramref name="pos"/> of <paramref name="text"/>,
    /// or '\0' to refuse it.
    /// </summary>
    public static char Validate(InputContentType type, string text, int pos, char ch)
    {
        switch (type)
        {
            case InputContentType.Standard:
            case InputContentType.Password:
                return ch;
            case InputContentType.IntegerNumber:
            case InputContentType.DecimalNumber:
                return ValidateNumber(type == InputContentType.DecimalNumber, text, pos, ch);
            case InputContentType.Alphanumeric:
                return ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' ? ch : '\0';
            case InputContentType.Name:
                return ValidateName(text, pos, ch);
            case InputContentType.EmailAddress:
                return ValidateEmail(text, pos, ch);
            default:
                return ch;
        }
    }

    /// <summary>ASCII, Persian and Arabic-Indic digits as the ASCII digit; anything else as '\0'.</summary>
    public static char WesternDigit(char ch) => ch switch
    {
        >= '0' and <= '9' => ch,
        >= '\u06F0' and <= '\u06F9' => (char)('0' + (ch - '\u06F0')),
        >= '\u0660' and <= '\u0669' => (char)('0' + (ch - '\u0660')),
        _ => '\0',
    };

    private static char ValidateNumber(bool allowDecimal, string text, int pos, char ch)
    {
        // Nothing goes in front of a leading minus sign.
        if (pos == 0 && text.Length > 0 && text[0] == '-') return '\0';
        var digit = WesternDigit(ch);
        if (digit != '\0') return digit;
        if (ch == '-' && pos == 0) return ch;
        if (allowDecimal && (ch == '.' || ch == '\u066B') && !text.Contains('.', StringComparison.Ordinal)) return '.';
        return '\0';
    }

    private static char ValidateName(string text, int pos, char ch)
    {
        var last = pos > 0 ? text[pos - 1] : ' ';
        var next = pos < text.Length ? text[pos] : '\n';
        if (char.IsLetter(ch))
        {
            if (char.IsLower(ch) && last == ' ') return char.ToUpperInvariant(ch);
            if (char.IsUpper(ch) && last != ' ' && last != '\'') return char.ToLowerInvariant(ch);
            return ch;
        }

        if (ch == '\'')
            return last != ' ' && last != '\'' && next != '\'' && !text.Contains('\'', StringComparison.Ordinal) ? ch : '\0';
        if (ch == ' ')
            return pos > 0 && last != ' ' && last != '\'' && next != ' ' && next != '\'' ? ch : '\0';
        return '\0';
    }

    private static char ValidateEmail(string text, int pos, char ch)
    {
        if (ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9') return ch;
        if (ch == '@') return text.Contains('@', StringComparison.Ordinal) ? '\0' : ch;
        if (EmailSpecialCharacters.Contains(ch, StringComparison.Ordinal)) return ch;
        if (ch == '.')
        {
            var last = pos > 0 ? text[pos - 1] : ' ';
            var next = pos < text.Length ? text[pos] : '\n';
            return last != '.' && next != '.' ? ch : '\0';
        }

        return '\0';
    }
}
