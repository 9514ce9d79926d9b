using System.Globalization;
using Backgammon.Client.Foundation.Ui;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>Dates as players in the solar (Persian) calendar read them: day, month name and year.</summary>
public static class DateTimeExtensions
{
    private static readonly PersianCalendar Calendar = new();

    private static readonly string[] MonthKeys =
    [
        "MONTH_ONE_NAME", "MONTH_TWO_NAME", "MONTH_THREE_NAME", "MONTH_FOUR_NAME", "MONTH_FIVE_NAME", "MONTH_SIX_NAME",
        "MONTH_SEVEN_NAME", "MONTH_EIGHT_NAME", "MONTH_NINE_NAME", "MONTH_TEN_NAME", "MONTH_ELEVEN_NAME", "MONTH_TWELVE_NAME",
    ];

    /// <summary>
    /// "day  month  year" in full mode, else "day  month", with two spaces between. A date the calendar
    /// cannot show (an unset date before its epoch) gives an empty text rather than an error.
    /// </summary>
    public static string ToLocalizeDate(this DateTime dateTime, bool fullDateMode)
    {
        if (dateTime < Calendar.MinSupportedDateTime || dateTime > Calendar.MaxSupportedDateTime) return string.Empty;
        var year = Calendar.GetYear(dateTime);
        var month = TextLookup.Text(MonthKeys[Calendar.GetMonth(dateTime) - 1]);
        var day = Calendar.GetDayOfMonth(dateTime);
        return fullDateMode
            ? string.Format(CultureInfo.InvariantCulture, "{0}  {1}  {2}", day, month, year)
            : string.Format(CultureInfo.InvariantCulture, "{0}  {1}", day, month);
    }
}
