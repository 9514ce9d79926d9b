/*
 * Pins how SafeFormat.Format fills a template from the arguments 12 and 7: valid placeholders,
 * format specifiers and doubled braces work as in string.Format, while {2}, which has no argument,
 * and unpaired braces stay as text.
 */
using Backgammon.Client.Foundation.Ui;

namespace Backgammon.Client.Tests.Foundation.Ui;

public sealed class SafeFormatTests
{
    [Theory]
    [InlineData("{0} coins", "12 coins")]
    [InlineData("{0:D2}:{1:D2}", "12:07")]
    [InlineData("{{0}} is {0}", "{0} is 12")]
    [InlineData("50% off {", "50% off {")]
    [InlineData("} {0}", "} 12")]
    [InlineData("{0} and {2}", "12 and {2}")]
    [InlineData("{name} {1}", "{name} 7")]
    [InlineData("{0:D2} {", "12 {")]
    [InlineData("", "")]
    public void Placeholders_are_filled_and_anything_malformed_stays_as_written(string template, string expected) =>
        Assert.Equal(expected, SafeFormat.Format(template, 12, 7));
}
