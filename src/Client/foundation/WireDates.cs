using System.Globalization;

namespace Backgammon.Client.Foundation;

/// <summary>
/// Dates the server sends as "MM/dd/yyyy" text, read the same on every machine. Reading is lenient about
/// leading zeros, a time of day after the date and surrounding blanks; anything else is no date at all.
/// </summary>
public static class WireDates
{
    private static readonly string[] DateFormats =
    [
        "MM/dd/yyyy", "M/d/yyyy", "MM/dd/yyyy HH:mm:ss", "M/d/yyyy H:mm:ss",
    ];

    /// <summary>The date of a "MM/dd/yyyy" text, or none for a text that is not one.</summary>
    public static DateTime? ParseDate(string? text) =>
        DateTime.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date)
            ? date
            : null;
}
