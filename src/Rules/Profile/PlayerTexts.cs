using System.Globalization;

namespace Backgammon.Rules.Profile;

/// <summary>
/// What client and server agree a nickname or a referral code may hold: both are trimmed the same way, and a
/// nickname refuses the characters that cannot be typed into it (combining marks, emoji and other pictographs).
/// </summary>
public static class PlayerTexts
{
    private static readonly char[] TrimmedCharacters = [' ', '\u200C'];

    /// <summary>The text without spaces and zero-width non-joiners at either end.</summary>
    public static string Trim(string? text) => (text ?? string.Empty).Trim(TrimmedCharacters);

    /// <summary>Whether a typed character is refused by the nickname field.</summary>
    public static bool IsRefusedInNickname(char character) => CharUnicodeInfo.GetUnicodeCategory(character)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol;

    /// <summary>Whether an already trimmed nickname has an allowed length (UTF-16 units) and no refused character.</summary>
    public static bool IsAcceptableNickname(string trimmed, int minLength, int maxLength) =>
        trimmed.Length >= minLength && trimmed.Length <= maxLength && !trimmed.Any(IsRefusedInNickname);
}
