using GUI.DevPackage;

namespace Kestrune;

/// <summary>
/// Which pop-up home shows when it appears, and the sale checks. The rules follow the launch order: the daily
/// reward promised on the install day once the player has been in a game; the launch sale on a day already
/// started; nothing on the install day before the first game (the reward is promised then); otherwise the daily
/// reward. Each launch pop-up is shown at most once a day, so it cannot be collected again by going home
/// again. The launch sale is decided once per run (weekday, hour window, one random draw), and that one decision
/// also answers whether a pop-up is about to show.
/// </summary>
internal sealed class LaunchPopups(Func<DateTime> now, Func<int, int> randomBelow)
{
    /// <summary>The day (yyyyMMdd) the launch rule last showed each pop-up.</summary>
    public const string DailyRewardShownDayKey = "launch_daily_reward_day";
    public const string SaleShownDayKey = "launch_sale_day";

    /// <summary>Level starts in a row with few coins.</summary>
    public const string LevelStartCounterKey = "lastxLevelLessThanParticularValue";

    private bool? launchSale;

    /// <summary>Whether this run started on a new day.</summary>
    public Func<bool> IsNewDay { get; set; } = () => false;

    /// <summary>Whether this run is the install run.</summary>
    public Func<bool> IsInstallRun { get; set; } = () => GameConfig.IsInstallPlay;

    /// <summary>Whether the player switched advertising off (then no launch sale).</summary>
    public Func<bool> AdsOff { get; set; } = () => false;

    /// <summary>The sale rules of the configuration; null without one.</summary>
    public Func<SpecialOfferConfig?> Offers { get; set; } = () => null;

    /// <summary>What the launch rule would show now, without showing it.</summary>
    public LaunchPopup Next()
    {
        bool rewardShownToday = ShownToday(DailyRewardShownDayKey);
        if (FileManager.HasPref(FileManager.Prefs.firstInstallShowReward) && FileManager.HasPref(FileManager.Prefs.firstInstallEnterGamePage))
        {
            return rewardShownToday ? LaunchPopup.None : LaunchPopup.DailyReward;
        }
        if (!IsNewDay())
        {
            return LaunchSale() && !ShownToday(SaleShownDayKey) ? LaunchPopup.Sale : LaunchPopup.None;
        }
        if (IsInstallRun())
        {
            return LaunchPopup.PromiseDailyReward;
        }
        return rewardShownToday ? LaunchPopup.None : LaunchPopup.DailyReward;
    }

    /// <summary>Whether home is about to show a pop-up (home then holds its play button back).</summary>
    public bool isPopupViewAboutToShow() => Next() is LaunchPopup.DailyReward or LaunchPopup.Sale;

    /// <summary>Records what the launch rule shows now; returns it.</summary>
    public LaunchPopup Take()
    {
        var popup = Next();
        switch (popup)
        {
            case LaunchPopup.DailyReward:
                FileManager.DeletePref(FileManager.Prefs.firstInstallShowReward);
                MarkShownToday(DailyRewardShownDayKey);
                break;
            case LaunchPopup.Sale:
                MarkShownToday(SaleShownDayKey);
                break;
            case LaunchPopup.PromiseDailyReward:
                FileManager.SetPrefInt(FileManager.Prefs.firstInstallShowReward, 1);
                break;
        }
        return popup;
    }

    /// <summary>The player entered the play screen (the install day's daily reward waits for it).</summary>
    public static void PlayPageEntered() => FileManager.SetPrefInt(FileManager.Prefs.firstInstallEnterGamePage, 1);

    /// <summary>
    /// The launch sale, decided on first asking and kept for the run: for each rule whose weekdays (Monday 1 to
    /// Sunday 7) hold today, the hour must be inside its window and one draw from 0 to 999 at most its chance
    /// times 1000; the first rule that passes decides. Never with advertising off.
    /// </summary>
    public bool LaunchSale()
    {
        if (launchSale is { } decided)
        {
            return decided;
        }
        launchSale = DecideLaunchSale();
        return launchSale.Value;
    }

    /// <summary>
    /// The level-start sale: with coins below the rule's threshold the count of such starts in a row goes up and the
    /// offer is due when the count is one of the rule's values (3 and 5: the third and the fifth start); enough
    /// coins start the count again.
    /// </summary>
    public bool LevelStartSale(int coins)
    {
        var rule = Offers()?.popup_in_game;
        if (rule == null)
        {
            return false;
        }
        if (coins >= rule.coins_less_than)
        {
            GUIPreferences.SetInt(LevelStartCounterKey, 0);
            return false;
        }
        int count = GUIPreferences.GetInt(LevelStartCounterKey, 0) + 1;
        GUIPreferences.SetInt(LevelStartCounterKey, count);
        foreach (var value in rule.last_x_levels.Order())
        {
            if (value > count)
            {
                return false;
            }
            if (value == count)
            {
                return true;
            }
        }
        return false;
    }

    private bool DecideLaunchSale()
    {
        if (AdsOff() || Offers() is not { } offers)
        {
            return false;
        }
        var time = now();
        int weekday = time.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)time.DayOfWeek;
        foreach (var rule in offers.popup_in_launch)
        {
            if (!rule.days.Contains(weekday))
            {
                continue;
            }
            bool inWindow = rule.timespan.Count >= 2 && time.Hour >= rule.timespan[0] && time.Hour < rule.timespan[1];
            if (inWindow && rule.prob * 1000f >= randomBelow(1000))
            {
                return true;
            }
        }
        return false;
    }

    private bool ShownToday(string key) => GUIPreferences.GetString(key, string.Empty) == GUIDateTime.DayText(now());

    private void MarkShownToday(string key) => GUIPreferences.SetString(key, GUIDateTime.DayText(now()));
}
