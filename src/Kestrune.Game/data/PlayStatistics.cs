using System.Globalization;
using GUI.DevPackage;

namespace Kestrune;

/// <summary>
/// The player's record: levels won, words and bonus words found, hints used, time played, and the daily
/// challenge's results by day, from which the current and best streaks are counted (a streak is a run of days
/// with a won daily challenge, still alive until the end of the day after its last win). Kept in the player's store.
/// </summary>
internal static class PlayStatistics
{
    public const string LevelsWonKey = "stats_levels_won";
    public const string WordsKey = "stats_words";
    public const string BonusWordsKey = "stats_bonus_words";
    public const string HintsKey = "stats_hints";
    public const string SecondsKey = "stats_seconds_played";
    public const string DailyKey = "stats_daily_days";
    public const string BestStreakKey = "stats_best_streak";

    /// <summary>How many days of daily results are kept: enough for the chart and for a long streak to count on.</summary>
    public const int DaysKept = 400;

    public static int LevelsWon => GUIPreferences.GetInt(LevelsWonKey, 0);

    public static int WordsFound => GUIPreferences.GetInt(WordsKey, 0);

    public static int BonusWordsFound => GUIPreferences.GetInt(BonusWordsKey, 0);

    public static int HintsUsed => GUIPreferences.GetInt(HintsKey, 0);

    public static int SecondsPlayed => GUIPreferences.GetInt(SecondsKey, 0);

    public static void RecordLevelWon() => Add(LevelsWonKey, 1);

    public static void RecordWord() => Add(WordsKey, 1);

    public static void RecordBonusWord() => Add(BonusWordsKey, 1);

    public static void RecordHint() => Add(HintsKey, 1);

    public static void AddSecondsPlayed(int seconds)
    {
        if (seconds > 0)
        {
            Add(SecondsKey, seconds);
        }
    }

    /// <summary>Records a daily challenge played on <paramref name="day"/>; a win on a day counts over a loss.</summary>
    public static void RecordDaily(DateOnly day, bool won)
    {
        var days = DailyResults();
        days[day] = won || (days.TryGetValue(day, out var before) && before);
        var kept = days.OrderByDescending(d => d.Key).Take(DaysKept).OrderBy(d => d.Key);
        GUIPreferences.SetString(DailyKey, string.Join(',', kept.Select(d => $"{d.Key:yyyy-MM-dd}:{(d.Value ? 1 : 0)}")));
        int streak = CurrentStreak(day);
        if (streak > BestStreak)
        {
            GUIPreferences.SetInt(BestStreakKey, streak);
        }
    }

    public static int BestStreak => GUIPreferences.GetInt(BestStreakKey, 0);

    /// <summary>Won days in a row up to <paramref name="today"/>, or up to yesterday while today is not yet won.</summary>
    public static int CurrentStreak(DateOnly today)
    {
        var days = DailyResults();
        var day = days.TryGetValue(today, out var wonToday) && wonToday ? today : today.AddDays(-1);
        int streak = 0;
        while (days.TryGetValue(day, out var won) && won)
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    /// <summary>The last <paramref name="count"/> days up to <paramref name="today"/>, oldest first: won, lost, or not played (null).</summary>
    public static bool?[] LastDays(DateOnly today, int count)
    {
        var days = DailyResults();
        var result = new bool?[count];
        for (int i = 0; i < count; i++)
        {
            result[i] = days.TryGetValue(today.AddDays(i - count + 1), out var won) ? won : null;
        }
        return result;
    }

    // Entries that cannot be read (a damaged or hand-edited value) are left out rather than failing the page.
    private static Dictionary<DateOnly, bool> DailyResults()
    {
        var days = new Dictionary<DateOnly, bool>();
        foreach (var entry in GUIPreferences.GetString(DailyKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 2 && DateOnly.TryParseExact(parts[0], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            {
                days[day] = parts[1] == "1";
            }
        }
        return days;
    }

    private static void Add(string key, int amount) =>
        GUIPreferences.SetInt(key, (int)Math.Min(int.MaxValue, (long)GUIPreferences.GetInt(key, 0) + amount));
}
