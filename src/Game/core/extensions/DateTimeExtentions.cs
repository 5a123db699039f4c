using System.Globalization;

namespace Varnhold.Core.Extensions;

/// <summary>Date texts and Unix timestamps.</summary>
public static class DateTimeExtentions
{
    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The date as weekday, day, month name, year and 24-hour time in the player's culture.</summary>
    public static string ToStringFormatted(this DateTime date) =>
        date.ToString("dddd, dd MMMM yyyy HH:mm:ss", CultureInfo.CurrentCulture);

    /// <summary>Whole seconds from the Unix epoch to the date taken in UTC (floored).</summary>
    public static double ConvertToUnixTimestamp(this DateTime date) => Math.Floor((date.ToUniversalTime() - _epoch).TotalSeconds);
}
