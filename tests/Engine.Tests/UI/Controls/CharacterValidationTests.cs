/*
 * Checks which characters CharacterValidation.Validate lets into a text field, and in what form,
 * for several content types. A single theory passes the current text, the insertion index and the
 * typed character, and compares the returned character.
 */
using Backgammon.Engine.UI;

namespace Backgammon.Engine.Tests.UI.Controls;

public class CharacterValidationTests
{
    /// <summary>
    /// A result of '\0' means the character is refused; another result is what gets inserted, which
    /// may differ from what was typed. Persian and Arabic digits become ASCII digits, U+066B
    /// becomes a point, and names get a capital at the start of a word and lower case inside it.
    /// The text and index matter too: '-' is accepted at index 0 of an empty integer but refused at
    /// index 1 of "12", and a digit is refused in front of an existing minus sign.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "", 0, '-', '-')]
    [InlineData(InputContentType.IntegerNumber, "12", 1, '-', '\0')]
    [InlineData(InputContentType.IntegerNumber, "-12", 0, '5', '\0')]
    [InlineData(InputContentType.IntegerNumber, "12", 2, '.', '\0')]
    [InlineData(InputContentType.IntegerNumber, "", 0, '\u06F5', '5')]
    [InlineData(InputContentType.IntegerNumber, "", 0, '\u0663', '3')]
    [InlineData(InputContentType.IntegerNumber, "", 0, 'a', '\0')]
    [InlineData(InputContentType.DecimalNumber, "1", 1, '.', '.')]
    [InlineData(InputContentType.DecimalNumber, "1.5", 3, '.', '\0')]
    [InlineData(InputContentType.DecimalNumber, "1", 1, '\u066B', '.')]
    [InlineData(InputContentType.Alphanumeric, "", 0, 'Z', 'Z')]
    [InlineData(InputContentType.Alphanumeric, "", 0, '_', '\0')]
    [InlineData(InputContentType.Alphanumeric, "", 0, '\u0633', '\0')]
    [InlineData(InputContentType.Name, "", 0, 'j', 'J')]
    [InlineData(InputContentType.Name, "J", 1, 'O', 'o')]
    [InlineData(InputContentType.Name, "Jo", 2, ' ', ' ')]
    [InlineData(InputContentType.Name, "Jo ", 3, ' ', '\0')]
    [InlineData(InputContentType.Name, "", 0, ' ', '\0')]
    [InlineData(InputContentType.Name, "Jo ", 3, 'b', 'B')]
    [InlineData(InputContentType.Name, "O", 1, '\'', '\'')]
    [InlineData(InputContentType.Name, "O'n", 3, '\'', '\0')]
    [InlineData(InputContentType.Name, "", 0, '\u0633', '\u0633')]
    [InlineData(InputContentType.Name, "", 0, '7', '\0')]
    [InlineData(InputContentType.EmailAddress, "a", 1, '@', '@')]
    [InlineData(InputContentType.EmailAddress, "a@b", 3, '@', '\0')]
    [InlineData(InputContentType.EmailAddress, "a.", 2, '.', '\0')]
    [InlineData(InputContentType.EmailAddress, "a", 1, '+', '+')]
    [InlineData(InputContentType.EmailAddress, "a", 1, ' ', '\0')]
    [InlineData(InputContentType.Standard, "", 0, '\u0633', '\u0633')]
    [InlineData(InputContentType.Password, "", 0, '#', '#')]
    public void Each_content_type_accepts_its_characters(InputContentType type, string text, int pos, char typed, char expected) =>
        Assert.Equal(expected, CharacterValidation.Validate(type, text, pos, typed));
}
