/*
 * Checks that DigitStyles.Convert replaces ASCII digits alone, leaving digits of other scripts and
 * superscripts as they are, and that RtlText.ToVisual keeps the converted groups in reading order.
 */
using Backgammon.Engine.Text;

namespace Backgammon.Engine.Tests.Text;

public class DigitStylesTests
{
    [Theory]
    [InlineData("Level 1250", DigitStyle.Western, "Level 1250")]
    [InlineData("Level 1250", DigitStyle.Persian, "Level ۱۲۵۰")]
    [InlineData("0123456789", DigitStyle.Persian, "۰۱۲۳۴۵۶۷۸۹")]
    [InlineData("0123456789", DigitStyle.ArabicIndic, "٠١٢٣٤٥٦٧٨٩")]
    [InlineData("۱۲ and 3", DigitStyle.Western, "۱۲ and 3")]
    [InlineData("x²", DigitStyle.Persian, "x²")]
    public void Converts_only_ascii_digits(string text, DigitStyle style, string expected)
    {
        Assert.Equal(expected, DigitStyles.Convert(text, style));
    }

    [Theory]
    [InlineData("امتیاز 1,250", DigitStyle.Persian, "۱,۲۵۰ ")]
    [InlineData("امتیاز 12:30", DigitStyle.ArabicIndic, "١٢:٣٠ ")]
    [InlineData("3.5%", DigitStyle.Persian, "۳.۵%")]
    public void Converted_digit_groups_still_read_left_to_right(string logical, DigitStyle style, string visualStart)
    {
        // In the Arabic cases the word lands to the right of the number in its shaped form, so
        // just the start is compared.
        Assert.StartsWith(visualStart, RtlText.ToVisual(logical, style));
    }
}
