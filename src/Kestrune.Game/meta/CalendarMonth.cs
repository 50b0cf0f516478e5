namespace Kestrune;

/// <summary>
/// One month as the calendar lays it out: its length, the weekday of its 1st (Sunday = 0) and today's day
/// in it. The weekday comes from the Gregorian date itself, so the player's culture and its calendar
/// (Thai Buddhist years, Hijri months) play no part.
/// </summary>
internal readonly record struct CalendarMonth(int Year, int Month, int Days, int FirstDay, int TodayDay)
{
    /// <summary>The month holding <paramref name="today"/>.</summary>
    public static CalendarMonth Of(DateTime today) =>
        new(today.Year, today.Month, DateTime.DaysInMonth(today.Year, today.Month), FirstWeekday(today.Year, today.Month), today.Day);

    /// <summary>Day of the week of the month's 1st, Sunday = 0 … Saturday = 6.</summary>
    public static int FirstWeekday(int year, int month) => (int)new DateTime(year, month, 1).DayOfWeek;

    /// <summary>0-based index of the last week row the month's days fill.</summary>
    public int LastRow => (FirstDay + Days - 1) / 7;

    /// <summary>Week row (0-based) of day index <paramref name="dayIndex"/> (day 1 is index 0).</summary>
    public int RowOf(int dayIndex) => (dayIndex + FirstDay) / 7;

    /// <summary>Weekday column (Sunday = 0) of day index <paramref name="dayIndex"/>.</summary>
    public int ColumnOf(int dayIndex) => (dayIndex + FirstDay) % 7;

    public DayState StateOf(int dayIndex) =>
        dayIndex + 1 < TodayDay ? DayState.History : dayIndex + 1 > TodayDay ? DayState.Future : DayState.Today;
}
