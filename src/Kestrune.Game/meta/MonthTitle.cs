using System.Globalization;

namespace Kestrune;

/// <summary>
/// The calendar's heading: the month's name in the game's language and the year, always in the Gregorian
/// calendar (a culture whose own calendar is Buddhist or Hijri would name another month and year).
/// </summary>
internal static class MonthTitle
{
    public static string Of(CalendarMonth month)
    {
        var format = (DateTimeFormatInfo)LanguageCulture.Get(CurrentLanguage.Value).DateTimeFormat.Clone();
        format.Calendar = new GregorianCalendar();
        var name = format.GetMonthName(month.Month);
        return string.Create(CultureInfo.InvariantCulture, $"{name} {month.Year}");
    }
}
