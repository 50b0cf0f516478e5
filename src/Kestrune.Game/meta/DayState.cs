namespace Kestrune;

/// <summary>How a day of the month shows on the calendar, compared with today.</summary>
internal enum DayState
{
    History = 0,
    Future = 1,
    Today = 2,
}
