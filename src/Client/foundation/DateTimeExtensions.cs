using System.Globalization;

namespace Backgammon.Client.Foundation;

/// <summary>Dates shown in the Solar Hijri calendar.</summary>
public static class DateTimeExtensions
{
    private static readonly PersianCalendar Calendar = new();

    private static readonly string[] MonthKeys =
    [
        "MONTH_ONE_NAME", "MONTH_TWO_NAME", "MONTH_THREE_NAME", "MONTH_FOUR_NAME", "MONTH_FIVE_NAME", "MONTH_SIX_NAME",
        "MONTH_SEVEN_NAME", "MONTH_EIGHT_NAME", "MONTH_NINE_NAME", "MONTH_TEN_NAME", "MONTH_ELEVEN_NAME", "MONTH_TWELVE_NAME",
    ];

    /// <summary>
    /// Day, month name and (in full mode) year, two spaces apart, as the date stands. A date before the calendar
    /// begins (an unset date reads as year 1) has no Solar Hijri form and gives an empty text.
    /// </summary>
    public static string ToLocalizeDate(this DateTime dateTime, bool fullDateMode)
    {
        if (dateTime < Calendar.MinSupportedDateTime) return "";
        var day = Calendar.GetDayOfMonth(dateTime);
        var month = LocalizedTexts.Current.GetLocalizedText(MonthKeys[Calendar.GetMonth(dateTime) - 1]);
        return fullDateMode
            ? string.Format(CultureInfo.InvariantCulture, "{0}  {1}  {2}", day, month, Calendar.GetYear(dateTime))
            : string.Format(CultureInfo.InvariantCulture, "{0}  {1}", day, month);
    }
}
