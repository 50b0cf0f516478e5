namespace Kestrune;

/// <summary>The short weekday names of the calendar's header, Sunday = 0, from the text tables.</summary>
internal static class WeekdayNames
{
    private static readonly (string Key, string English)[] Days =
    [
        ("Calendar_Sunday", "Sun"), ("Calendar_Monday", "Mon"), ("Calendar_Tuesday", "Tue"), ("Calendar_Wednesday", "Wed"),
        ("Calendar_Thursday", "Thu"), ("Calendar_Friday", "Fri"), ("Calendar_Saturday", "Sat"),
    ];

    public static string Get(int weekday) => Texts.Get(Days[weekday].Key, Days[weekday].English);
}
