using GUI.DevPackage;

namespace Kestrune.Tests.Data;

public sealed class ProfileTests : GameStateTest
{
    private readonly GameData gameData = new();

    [Fact]
    public void FirstCoinReadStoresTheInitialCoinsAndKeepsThemWhenTheConfigurationChanges()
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
    public void LastLevelOutsideTheContentIsIgnoredAndALaterOneRaisesTheUnlockLevelOnce()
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
    public void ANewSessionStartsAtTheLastPlayedLevel()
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
    public void LanguageAndModeSwitchesFollowTheirOwnValues()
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
    public void SettingTheCurrentLevelDropsTheMatchedWordsHintKeysAndBonusList()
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
    public void WonNormalLevelMovesTheLastLevelOn()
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
    public void BonusComboAddsOneTwoThreePointsAndGamePointsJoinBeforeTheMove()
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
    public void ComboCountSurvivesARestart()
    {
        new PickupedLetterHandler().OnBonusFound("tea");
        _ = new GameData();
        new PickupedLetterHandler().OnBonusFound("eat");
        Assert.Equal(3, gameData.PlayingGameBrilliancePoint);
    }

    [Fact]
    public void HalfPriceOfferResumesAfterARestartAndEndsAtTheSameMoment()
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
    public void CountdownShowsMinutesAndSecondsWithoutHours()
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
    public void CountdownEndsOnceAndThenStaysSilent()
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
    public void UnreadableCountdownStartIsReplacedByNow()
    {
        Store.SetString("k", "garbage");
        var countDown = new GUICountDown();
        countDown.GetSetGo("k", 60);
        Assert.Equal(Noon.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Store.GetString("k", ""));
    }

    [Fact]
    public void NewDayIsSeenOncePerCalendarDay()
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
    public void DaysThatRanTogetherUnpaddedAreToldApartAndTheOldFormStillReadsAsItsDay()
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
    public void DailyLevelDateRoundTripsAndUnreadableTextStartsANewDay()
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
    public void FirstLaunchIsRecordedOnceAndInstalledDaysCountWholeDays()
    {
        new GUIStatisticalData();
        Now = Noon.AddDays(2.9);
        var statistics = new GUIStatisticalData();
        Assert.Equal(Noon, statistics.FirstLaunchTime);
        Assert.Equal(2, statistics.InstalledDays);
    }

    [Fact]
    public void SettingsAreOnByDefaultAndReportEachChange()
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
    public void CoinRulesFollowTheConfigurationAndTheHalfPrice()
    {
        var coins = new PlayerCoinManager();
        coins.PlayerFindBonusWord(3);
        coins.PlayerRevealStarWord(2);
        var balance = Config.init_coins + 3 * Config.bonus_coins + 2 * Config.star_coins;
        Assert.Equal(balance, gameData.CoinBalance);
        gameData.HintCostMultiply = 0.5f;
        coins.PlayerUseAHint();
        balance -= Config.hint_coins / 2;
        Assert.Equal(balance, gameData.CoinBalance);
        coins.PlayerFinishChapter(doubleReward: true);
        Assert.Equal(balance + 2 * Config.chapter_reward_coins, gameData.CoinBalance);
        Assert.False(Store.HasKey(gameData.IsAllLevelComplete));
        gameData.UnlockLevel = 19;
        coins.PlayerFinishChapter();
        Assert.Equal(1, Store.GetInt("is_all_level_complete_English_Normal", 0));
    }

    [Theory]
    [InlineData("", new string[0])]
    [InlineData("CAT", new[] { "CAT" })]
    [InlineData("CAT,DOG", new[] { "CAT", "DOG" })]
    public void WordListsJoinAndSplitAtCommas(string text, string[] words)
    {
        Assert.Equal(words, GameData.stringToList(text));
        Assert.Equal(text, GameData.arrayToString(words));
    }
}
