using GUI.DevPackage;

namespace Kestrune.Tests.Data;

public sealed class ProfileTests : GameStateTest
{
    private readonly GameData gameData = new();

    [Fact]
    public void First_coin_read_stores_the_initial_coins_and_keeps_them_when_the_configuration_changes()
    {
        Assert.Equal(200f, gameData.CoinBalance);
        Assert.Equal(200f, Store.GetFloat("player_own_coins", 0));
        Config.init_coins = 999f;
        Assert.Equal(200f, gameData.CoinBalance);
        var changes = 0;
        gameData.onCoinBalanceChange += () => changes++;
        gameData.GetCoin(5.5f);
        gameData.SpendCoin(300f);
        Assert.Equal(-94.5f, gameData.CoinBalance);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Last_level_outside_the_content_is_ignored_and_a_later_one_raises_the_unlock_level_once()
    {
        var unlocks = 0;
        gameData.UnlockLevel = 3;
        gameData.onUnlockLevelChange += () => unlocks++;
        gameData.LastPlayingLevelOrder = 20;
        gameData.LastPlayingLevelOrder = -1;
        Assert.Equal(0, gameData.LastPlayingLevelOrder);
        gameData.LastPlayingLevelOrder = 5;
        Assert.Equal((5, 5, 1), (gameData.LastPlayingLevelOrder, gameData.UnlockLevel, unlocks));
        gameData.LastPlayingLevelOrder = 2;
        Assert.Equal((2, 5, 1), (gameData.LastPlayingLevelOrder, gameData.UnlockLevel, unlocks));
        gameData.LastPlayingLevelOrder = 0; // replaying the first level
        Assert.Equal((0, 5, 1), (gameData.LastPlayingLevelOrder, gameData.UnlockLevel, unlocks));
        Assert.Equal(5, Store.GetInt("_current_unlock_level_English_Normal", 0));
    }

    [Fact]
    public void A_new_session_starts_at_the_last_played_level()
    {
        gameData.LastPlayingLevelOrder = 4;
        var holder = new GameInfoHolder();
        holder.Start();
        try
        {
            Assert.Equal(4, holder.CurrentLevel);
        }
        finally
        {
            holder.OnDestroy();
        }
    }

    [Fact]
    public void Language_and_mode_switches_follow_their_own_values()
    {
        var holder = new GameInfoHolder();
        holder.Start();
        try
        {
            holder.CurrentLevel = 7;
            CurrentLanguage.Value = SystemLanguageEx.French;
            holder.OnLanguageChange(null);
            Assert.Equal((0, 0, 0), (holder.CurrentLevel, gameData.UnlockLevel, gameData.LastPlayingLevelOrder));
            holder.CurrentLevel = 2;
            GameData.mode = GameMode.DailyChallenge;
            Assert.Equal(0, holder.CurrentLevel);
            GameData.mode = GameMode.Normal;
            Assert.Equal(2, holder.CurrentLevel);
            CurrentLanguage.Value = SystemLanguageEx.English;
            holder.OnLanguageChange(null);
            Assert.Equal((7, 7), (holder.CurrentLevel, GameData.NormalUnlockLevel));
        }
        finally
        {
            holder.OnDestroy();
        }
    }

    [Fact]
    public void Setting_the_current_level_drops_the_matched_words_hint_keys_and_bonus_list()
    {
        var holder = new GameInfoHolder();
        gameData.MatchLevelWordString = "CAT,DOG";
        gameData.BonusDictionaryWordString = "tea";
        Store.SetString(gameData.HintWordSaveKey, "CAT");
        Store.SetInt(gameData.HintWordIndexSaveKey, 0);
        gameData.UnMatchLevelWordString = "kept";
        holder.CurrentLevel = 1;
        Assert.False(Store.HasKey("matched_level_word_English_Normal"));
        Assert.False(Store.HasKey("bonus_Dictionary_Word_English_Normal"));
        Assert.False(Store.HasKey("save_hint_word_English_Normal"));
        Assert.False(Store.HasKey("hint_word_index_English_Normal"));
        Assert.Equal("kept", gameData.UnMatchLevelWordString);
    }

    [Fact]
    public void Won_normal_level_moves_the_last_level_on()
    {
        var holder = new GameInfoHolder();
        holder.CurrentLevel = 4;
        holder.OnGameComplete(false);
        Assert.Equal(4, gameData.LastPlayingLevelOrder);
        holder.OnGameComplete(true);
        Assert.Equal(5, gameData.LastPlayingLevelOrder);
        GameData.mode = GameMode.DailyChallenge;
        holder.OnGameComplete(true);
        Assert.Equal(0, gameData.LastPlayingLevelOrder);
    }

    [Fact]
    public void Bonus_combo_adds_one_two_three_points_and_game_points_join_before_the_move()
    {
        var combo = new PickupedLetterHandler();
        combo.OnBonusFound("tea");
        combo.OnBonusFound("eat");
        combo.OnBonusFound("ate");
        Assert.Equal(6, gameData.PlayingGameBrilliancePoint);
        gameData.PlayingGameCombos = 4;
        combo.OnGameComplete(true);
        Assert.Equal(10, gameData.PlayingGameBrilliancePoint);
        Assert.Equal(0, Store.GetInt("temp_Playing_BrilliancePointKey", -1));
        var changes = 0;
        gameData.onBrilliancePointChange += () => changes++;
        gameData.UpdateBrilliancePointAfterPlayingANewLevel();
        Assert.Equal((10, 0, 0, 1), (gameData.BrilliancePoint, gameData.PlayingGameBrilliancePoint, gameData.PlayingGameCombos, changes));
    }

    [Fact]
    public void Combo_count_survives_a_restart()
    {
        new PickupedLetterHandler().OnBonusFound("tea");
        _ = new GameData();
        new PickupedLetterHandler().OnBonusFound("eat");
        Assert.Equal(3, gameData.PlayingGameBrilliancePoint);
    }

    [Fact]
    public void Half_price_offer_resumes_after_a_restart_and_ends_at_the_same_moment()
    {
        Now = new DateTime(2026, 12, 17, 10, 0, 0);
        gameData.StartHalfPriceCountdown(600);
        Assert.Equal(0.5f, gameData.HintCostMultiply);

        // Restart at 10:04: a new profile resumes the stored offer one second after start.
        Now = new DateTime(2026, 12, 17, 10, 4, 0);
        var restarted = new GameData();
        var shown = new List<(int, int)>();
        restarted.onCountDownUpdateAction += (m, s) => shown.Add((m, s));
        restarted.Start();
        restarted.Advance(0.5);
        Assert.Equal(1f, restarted.HintCostMultiply);
        restarted.Advance(0.6);
        Assert.Equal(0.5f, restarted.HintCostMultiply);
        restarted.Advance(0.1);
        Assert.Equal((6, 0), shown.Single());

        Now = new DateTime(2026, 12, 17, 10, 10, 0);
        restarted.Advance(1.0);
        Assert.Equal(0.5f, restarted.HintCostMultiply);
        Now = new DateTime(2026, 12, 17, 10, 10, 1);
        restarted.Advance(1.0);
        Assert.Equal(1f, restarted.HintCostMultiply);
        Assert.False(GUIPreferences.HasKey("count_down_for_half_price"));
        Assert.False(GUIPreferences.HasKey("cound_down_time"));
        Assert.Null(restarted.CountDown);
    }

    [Fact]
    public void Countdown_shows_minutes_and_seconds_without_hours()
    {
        var countDown = new GUICountDown();
        var shown = new List<(int, int)>();
        countDown.UpdateAction += (m, s) => shown.Add((m, s));
        countDown.GetSetGo("k", 3600 + 125);
        countDown.Update(0.1);
        Now = Now.AddSeconds(2);
        countDown.Update(1.0);
        Assert.Equal([(2, 5), (2, 3)], shown);
    }

    [Fact]
    public void Countdown_ends_once_and_then_stays_silent()
    {
        var countDown = new GUICountDown();
        int finished = 0, updates = 0;
        countDown.FinishCountDownAction += () => finished++;
        countDown.UpdateAction += (_, _) => updates++;
        countDown.GetSetGo("k", 5);
        Now = Now.AddSeconds(6);
        countDown.Update(0.1);
        for (int i = 0; i < 5; i++)
        {
            Now = Now.AddSeconds(1);
            countDown.Update(1.0);
        }
        Assert.Equal((1, 0, false), (finished, updates, countDown.IsRunning));
    }

    [Fact]
    public void Unreadable_countdown_start_is_replaced_by_now()
    {
        Store.SetString("k", "garbage");
        var countDown = new GUICountDown();
        countDown.GetSetGo("k", 60);
        Assert.Equal(Noon.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Store.GetString("k", ""));
    }

    [Fact]
    public void New_day_is_seen_once_per_calendar_day()
    {
        Now = new DateTime(2026, 1, 5, 8, 0, 0);
        Assert.True(new GUIDateTime().isNewDay);
        Assert.Equal("20260105", Store.GetString("another_day", ""));
        Now = Now.AddHours(12);
        Assert.False(new GUIDateTime().isNewDay);
        Now = Now.AddHours(6);
        Assert.True(new GUIDateTime().isNewDay);
    }

    [Fact]
    public void Days_that_ran_together_unpadded_are_told_apart_and_the_old_form_still_reads_as_its_day()
    {
        Now = new DateTime(2025, 1, 11, 9, 0, 0);
        Assert.True(new GUIDateTime().isNewDay);
        Now = new DateTime(2025, 11, 1, 9, 0, 0);
        Assert.True(new GUIDateTime().isNewDay);
        Assert.Equal("20251101", Store.GetString("another_day", ""));

        Store.SetString("another_day", "2025111");
        Assert.False(new GUIDateTime().isNewDay);
        Assert.Equal("20251101", Store.GetString("another_day", ""));
        Now = Now.AddDays(1);
        Assert.True(new GUIDateTime().isNewDay);
    }

    [Fact]
    public void Daily_level_date_round_trips_and_unreadable_text_starts_a_new_day()
    {
        Assert.Equal(DateTime.MinValue, gameData.DailyLevelIndexDateTime);
        Assert.Equal("0001-01-01 00:00:00", Store.GetString("DailyLevelIndexDateTime", ""));
        gameData.DailyLevelIndexDateTime = Noon;
        Assert.Equal(Noon, gameData.DailyLevelIndexDateTime);
        Store.SetString("DailyLevelIndexDateTime", "yesterday");
        Assert.Equal(DateTime.MinValue, gameData.DailyLevelIndexDateTime);
        gameData.DailyChallengeDate = new DateTime(2026, 3, 9);
        Assert.Equal(new DateTime(2026, 3, 1), gameData.DailyChallengeDate);
    }

    [Fact]
    public void First_launch_is_recorded_once_and_installed_days_count_whole_days()
    {
        new GUIStatisticalData();
        Now = Noon.AddDays(2.9);
        var statistics = new GUIStatisticalData();
        Assert.Equal(Noon, statistics.FirstLaunchTime);
        Assert.Equal(2, statistics.InstalledDays);
    }

    [Fact]
    public void Settings_are_on_by_default_and_report_each_change()
    {
        var setting = new GameSetting();
        Assert.True(setting.SoundOn && setting.MusicOn && setting.NotificaitonOn);
        var changes = new List<(string, bool)>();
        setting.SettingChange += (name, value) => changes.Add((name, value));
        setting.MusicOn = false;
        setting.NotificaitonOn = false;
        Assert.False(setting.MusicOn);
        Assert.Equal(0, Store.GetInt("ombrisk_music_setting", -1));
        Assert.Equal([("Music", false), ("Notification", false)], changes);
    }

    [Fact]
    public void Coin_rules_follow_the_configuration_and_the_half_price()
    {
        var coins = new PlayerCoinManager();
        coins.PlayerFindBonusWord(3);
        coins.PlayerRevealStarWord(2);
        Assert.Equal(200f + 6f + 3f, gameData.CoinBalance);
        gameData.HintCostMultiply = 0.5f;
        coins.PlayerUseAHint();
        Assert.Equal(209f - 12.5f, gameData.CoinBalance);
        coins.PlayerFinishChapter(doubleReward: true);
        Assert.Equal(196.5f + 100f, gameData.CoinBalance);
        Assert.False(Store.HasKey(gameData.IsAllLevelComplete));
        gameData.UnlockLevel = 19;
        coins.PlayerFinishChapter();
        Assert.Equal(1, Store.GetInt("is_all_level_complete_English_Normal", 0));
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("CAT", new[] { "CAT" })]
    [InlineData("CAT,DOG", new[] { "CAT", "DOG" })]
    public void Word_lists_join_and_split_at_commas(string text, string[] words)
    {
        Assert.Equal(words, GameData.stringToList(text));
        Assert.Equal(text, GameData.arrayToString(words));
    }
}
