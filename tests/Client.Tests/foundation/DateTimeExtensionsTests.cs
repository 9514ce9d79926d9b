/*
 * Checks that ToLocalizeDate writes a Gregorian date as day, month and optional year of the solar
 * calendar. KeyTexts is installed before each test, so a month appears as its lookup key.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;

namespace Backgammon.Client.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class DateTimeExtensionsTests : IDisposable
{
    public DateTimeExtensionsTests() => TextLookup.Source = new KeyTexts();

    public void Dispose() => TextLookup.Source = null!;

    /// <summary>
    /// The solar year 1405 runs from 21 March 2026 to 20 March 2027, and the late hour must not
    /// push the day forward.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 21, true, "1  MONTH_ONE_NAME  1405")]
    [InlineData(2026, 3, 21, false, "1  MONTH_ONE_NAME")]
    [InlineData(2026, 12, 31, true, "10  MONTH_TEN_NAME  1405")]
    [InlineData(2027, 3, 20, true, "29  MONTH_TWELVE_NAME  1405")]
    public void Dates_read_in_the_solar_calendar_with_two_spaces_between_parts(int year, int month, int day, bool full, string text) =>
        Assert.Equal(text, new DateTime(year, month, day, 23, 59, 0).ToLocalizeDate(full));

    /// <summary>
    /// The default date is 1 January of year 1, centuries before the solar calendar begins.
    /// </summary>
    [Fact]
    public void An_unset_date_gives_an_empty_text_instead_of_failing() =>
        Assert.Equal("", default(DateTime).ToLocalizeDate(true));
}
