namespace Kestrune;

/// <summary>Takes the completion screen's daily star for the calendar, which flies it into today's cell when it appears.</summary>
internal sealed class CalendarStarReceiver : IDailyStarReceiver
{
    public static readonly CalendarStarReceiver Instance = new();

    public void TakeStar(CompleteStar star) => CalendarPanel.Star = star;
}
