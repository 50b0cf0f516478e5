using System.Globalization;
using GUI.DevPackage;

namespace Kestrune;

/// <summary>Whether this start is the first on a new calendar day.</summary>
internal sealed class GUIDateTime : SingleInstanceComponent<GUIDateTime>
{
    public const string key_daily_bonus_collect_time = "another_day";

    /// <summary>Compares today with the day of the last start and records today.</summary>
    public GUIDateTime()
    {
        var today = GameClock.Now();
        var text = string.Create(CultureInfo.InvariantCulture, $"{today.Year}{today.Month}{today.Day}");
        isNewDay = GUIPreferences.GetString(key_daily_bonus_collect_time, string.Empty) != text;
        if (isNewDay)
        {
            GUIPreferences.SetString(key_daily_bonus_collect_time, text);
        }
    }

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
