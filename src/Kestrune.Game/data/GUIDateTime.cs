using System.Globalization;
using GUI.DevPackage;

namespace Kestrune;

/// <summary>Whether this start is the first on a new calendar day.</summary>
internal sealed class GUIDateTime : SingleInstanceComponent<GUIDateTime>
{
    public const string key_daily_bonus_collect_time = "another_day";

    /// <summary>
    /// Compares today with the day of the last start and records today. The day is written as "yyyyMMdd";
    /// earlier versions wrote the numbers unpadded, which is still read as the same day, then rewritten.
    /// </summary>
    public GUIDateTime()
    {
        var today = GameClock.Now();
        var text = DayText(today);
        var stored = GUIPreferences.GetString(key_daily_bonus_collect_time, string.Empty);
        isNewDay = stored != text && stored != UnpaddedDayText(today);
        if (stored != text)
        {
            GUIPreferences.SetString(key_daily_bonus_collect_time, text);
        }
    }

    /// <summary>The fixed-width day text: 2025-01-11 and 2025-11-01 give different texts.</summary>
    internal static string DayText(DateTime day) => day.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    // The older form: year, month and day joined without padding, where 2025-1-11 and 2025-11-1 are alike.
    private static string UnpaddedDayText(DateTime day) => string.Create(CultureInfo.InvariantCulture, $"{day.Year}{day.Month}{day.Day}");

    public bool isNewDay { get; }

    /// <summary>The date stored under <paramref name="key"/>; when absent, now, which is stored.</summary>
    public static DateTime GetLastDateTimeForKey(string key)
    {
        if (GUIPreferences.HasKey(key))
        {
            return GUIPreferences.GetDate(key, GameClock.Now());
        }

        var now = GameClock.Now();
        GUIPreferences.SetDate(key, now);
        return now;
    }
}
