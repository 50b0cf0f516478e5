using GUI.DevPackage;
using Kestrune.Control;
using Kestrune.Strategy;

namespace Kestrune;

/// <summary>
/// The daily challenge's month: which days were won (one star each), the star count, and the four chests
/// that open at star thresholds. Everything lives in the preference store under the month it belongs to;
/// the first read in a new month starts it from zero.
/// <para>
/// Today is read from the clock on every use, never kept: a game left open past midnight records its win
/// in the day it was won, and the daily button and the calendar pick the new day's level.
/// </para>
/// </summary>
internal sealed class Calendar
{
    public const int ChestCount = 4;

    /// <summary>Coins of the chests.</summary>
    public static readonly IReadOnlyList<int> RewardCoin = [100, 200, 300, 500];

    // Star thresholds of the first three chests; the fourth needs a star on every day of the month.
    private static readonly int[] FixedRewardLimit = [2, 10, 20];

    private static Calendar? instance;

    private GameController? watched;

    private Calendar()
    {
        UpdateDailyChallengeForMonth();
    }

    // The profile's daily values; a scene without its profile component reads the same stored values through a new one.
    private static GameData Profile => GameData.Instance ?? new GameData();

    /// <summary>The calendar, created on first use.</summary>
    public static Calendar Instance => instance ??= new Calendar();

    /// <summary>The local date now.</summary>
    public static DateTime Today => GameClock.Now().Date;

    /// <summary>The month of today.</summary>
    public static CalendarMonth Month => CalendarMonth.Of(Today);

    public int StarCount
    {
        get
        {
            RollOver(Today);
            return Profile.DailyStarCount;
        }
    }

    /// <summary>Whether today's challenge is won.</summary>
    public bool IsCompleteToday => IsDayWon(Today.Day - 1);

    /// <summary>The stars needed for chest <paramref name="index"/>: 2, 10, 20 and the month's length.</summary>
    public static int RewardLimit(int index, CalendarMonth month) => index < FixedRewardLimit.Length ? FixedRewardLimit[index] : month.Days;

    /// <summary>The month's history: one character per day, "1" for a won day, "0" otherwise.</summary>
    public string GetHistory()
    {
        var month = Month;
        RollOver(month);
        return GUIPreferences.GetString(GameData.DailyStarHistoryKey, string.Empty);
    }

    /// <summary>The month's chests: one character per chest, "1" for an opened chest.</summary>
    public string GetRewardStr()
    {
        RollOver(Month);
        return GUIPreferences.GetString(GameData.DailyRewordKey, string.Empty);
    }

    public bool IsDayWon(int dayIndex) => GetHistory()[dayIndex] == '1';

    public RewardState GetRewardState(int index)
    {
        var month = Month;
        if (StarCount < RewardLimit(index, month))
        {
            return RewardState.CantReceive;
        }

        return GetRewardStr()[index] == '0' ? RewardState.CanReceive : RewardState.Received;
    }

    /// <summary>Opens chest <paramref name="index"/> when it can be opened: marks it and credits its coins to <paramref name="purse"/>. False otherwise.</summary>
    public bool OpenChest(int index, IPlayerStore purse)
    {
        if (index is < 0 or >= ChestCount || GetRewardState(index) != RewardState.CanReceive)
        {
            return false;
        }

        var chests = GetRewardStr().ToCharArray();
        chests[index] = '1';
        GUIPreferences.SetString(GameData.DailyRewordKey, new string(chests));
        purse.GetCoin(RewardCoin[index]);
        Manage.LogManager.Log(FormattableString.Invariant($"calendar chest {index} opened: {RewardCoin[index]} coins"));
        return true;
    }

    /// <summary>
    /// Handler of a finished game: a daily-challenge win gives today's cell its star. A day already won
    /// keeps its one star.
    /// </summary>
    public void onLevelCompleted(bool win)
    {
        if (!win || !GameData.IsDaily())
        {
            return;
        }

        var today = Today;
        RollOver(today);
        var history = GUIPreferences.GetString(GameData.DailyStarHistoryKey, string.Empty).ToCharArray();
        if (history[today.Day - 1] == '1')
        {
            return;
        }

        history[today.Day - 1] = '1';
        GUIPreferences.SetString(GameData.DailyStarHistoryKey, new string(history));
        Profile.DailyStarCount++;
    }

    /// <summary>Listens to the game results of <paramref name="controller"/> (and no longer to an earlier one).</summary>
    public void Watch(GameController? controller)
    {
        if (watched is not null)
        {
            watched.OnGameComplete -= onLevelCompleted;
        }

        watched = controller;
        if (controller is not null)
        {
            controller.OnGameComplete += onLevelCompleted;
        }
    }

    /// <summary>
    /// Makes sure today's daily level is the one prepared: on a new day the old day's choice and its saved
    /// daily games are dropped first; then the current language gets its level for today.
    /// </summary>
    public static void UpdateDateTime()
    {
        if (!Manage.LevelManager.IsLoaded(CurrentLanguage.Value))
        {
            // Without the language's levels there is nothing to pick from; the choice waits for them.
            return;
        }

        var today = Today;
        var gameData = Profile;
        if (gameData.DailyLevelIndexDateTime.Date != today)
        {
            DailyChallengeStrategy.ClearDailyChallengeLevelData();
            gameData.DailyLevelIndexDateTime = today;
        }

        DailyChallengeStrategy.UpdateDailyChallengeLevelData();
    }

    /// <summary>Today's daily level in the current language after <see cref="UpdateDateTime"/>; −1 when there is none.</summary>
    public static int TodayLevel() =>
        DataManager.LoadDailyChallengeLevelInfo().levels.GetValueOrDefault(CurrentLanguage.Value, -1);

    /// <summary>Resets both texts and the star count unless they belong to today's month.</summary>
    public void UpdateDailyChallengeForMonth() => RollOver(Month);

    private static void RollOver(DateTime today) => RollOver(CalendarMonth.Of(today));

    // A new month starts from zero. Within the month a missing or damaged text is mended to its length,
    // keeping what it says, so nothing the player earned is lost to one bad value.
    private static void RollOver(CalendarMonth month)
    {
        var gameData = Profile;
        var stored = gameData.DailyChallengeDate;
        var history = GUIPreferences.GetString(GameData.DailyStarHistoryKey, string.Empty);
        var chests = GUIPreferences.GetString(GameData.DailyRewordKey, string.Empty);
        if (stored.Year != month.Year || stored.Month != month.Month)
        {
            GUIPreferences.SetString(GameData.DailyStarHistoryKey, new string('0', month.Days));
            GUIPreferences.SetString(GameData.DailyRewordKey, new string('0', ChestCount));
            gameData.DailyChallengeDate = new DateTime(month.Year, month.Month, 1);
            gameData.DailyStarCount = 0;
            return;
        }

        var mendedHistory = Mend(history, month.Days);
        if (mendedHistory != history)
        {
            GUIPreferences.SetString(GameData.DailyStarHistoryKey, mendedHistory);
            gameData.DailyStarCount = mendedHistory.Count(day => day == '1');
        }

        var mendedChests = Mend(chests, ChestCount);
        if (mendedChests != chests)
        {
            GUIPreferences.SetString(GameData.DailyRewordKey, mendedChests);
        }
    }

    private static string Mend(string text, int length)
    {
        if (text.Length == length && text.All(c => c is '0' or '1'))
        {
            return text;
        }

        return string.Create(length, text, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = i < source.Length && source[i] == '1' ? '1' : '0';
            }
        });
    }

    /// <summary>Forgets the instance (tests start each from a fresh store).</summary>
    internal static void Reset()
    {
        instance?.Watch(null);
        instance = null;
    }
}
