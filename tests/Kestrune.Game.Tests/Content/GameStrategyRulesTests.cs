/*
 * Checks the rules GameStrategy applies around a game: what is offered after a loss, where
 * chapters end, prices and scroll speed, when modes unlock, the board size, and when a preset or a
 * cached game is used. The methods are static and take their input from the configuration, the
 * store and DataManager, which GameStateTest provides, so tests change those first and then ask
 * again. The record of failed attempts is different: it is passed by reference, and
 * CheckTryAgainType may create, update or replace it, so a test carries one variable through
 * several losses.
 */
using Kestrune.Scroll;
using Kestrune.Scroll.Data;
using Kestrune.Strategy;
using Kestrune.Tests.Core;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Content;

public sealed class GameStrategyRulesTests : GameStateTest
{
    /// <summary>
    /// Stands for one lost game in English. The record comes back through the reference, so calling
    /// again with the same variable means losing again.
    /// </summary>
    private static TryAgainType Lose(int unlock, int level, ref FailedLevelInfo? info, GameMode mode = GameMode.Normal) =>
        GameStrategy.CheckTryAgainType(SystemLanguageEx.English, mode, unlock, level, ref info);

    [Fact]
    public void Losses_without_revival_allow_revival_until_the_seventh()
    {
        FailedLevelInfo? info = null;
        // Starting without a record, losses one to six offer a revival, and the seventh and eighth
        // offer a skip. ToList plays all eight losses once, before the count is read; the count
        // goes on rising after the skip is offered.
        var offers = Enumerable.Range(0, 8).Select(_ => Lose(4, 4, ref info)).ToList();
        Assert.Equal([TryAgainType.Revive, TryAgainType.Revive, TryAgainType.Revive, TryAgainType.Revive,
            TryAgainType.Revive, TryAgainType.Revive, TryAgainType.Skip, TryAgainType.Skip], offers);
        Assert.Equal(8, info!.count);
    }

    [Fact]
    public void Revived_losses_allow_retries_below_five_without_counting()
    {
        // The revive mark switches to another rule: below a count of five the player may retry,
        // and from five on the offer is a skip. The count stays as it was in both cases, unlike in
        // losses without a revival.
        FailedLevelInfo? info = new() { language = SystemLanguageEx.English, level = 4, count = 4, revive = true };
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 4, ref info));
        Assert.Equal(4, info!.count);
        info.count = 5;
        Assert.Equal(TryAgainType.Skip, Lose(4, 4, ref info));
        Assert.Equal(5, info!.count);
    }

    [Fact]
    public void Older_level_other_modes_and_other_records_take_their_own_paths()
    {
        // Level 2 lies below the unlocked level 4, so it has been passed already. A retry is
        // offered, and the count of 3 kept for level 4 drops to 0.
        FailedLevelInfo? info = new() { language = SystemLanguageEx.English, level = 4, count = 3 };
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 2, ref info));
        Assert.Equal(0, info!.count);

        // The same loss without a record creates one for level 2 with a count of 1 and no revive
        // mark.
        FailedLevelInfo? none = null;
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 2, ref none));
        Assert.Equal((2, 1, false), (none!.level, none.count, none.revive));

        // The daily challenge offers a retry and keeps no record, so the variable stays null.
        FailedLevelInfo? daily = null;
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 4, ref daily, GameMode.DailyChallenge));
        Assert.Null(daily);

        // A record of another language does not count. Had the French 6 been carried on, this
        // seventh loss would give a skip; instead an English record starts at 1 and a revival is
        // offered.
        FailedLevelInfo? french = new() { language = SystemLanguageEx.French, level = 4, count = 6 };
        Assert.Equal(TryAgainType.Revive, Lose(4, 4, ref french));
        Assert.Equal((SystemLanguageEx.English, 1), (french!.language, french.count));
    }

    [Fact]
    public void Retry_and_revive_set_the_mark_only_in_normal_mode()
    {
        DataManager.SaveFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal, new FailedLevelInfo { level = 1, count = 2 });
        GameStrategy.Revive(SystemLanguageEx.English, GameMode.Normal);
        Assert.True(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal)!.revive);
        // A retry clears the mark again, which brings the next loss back under the counting rule.
        GameStrategy.TryAgain(SystemLanguageEx.English, GameMode.Normal);
        Assert.False(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal)!.revive);
        // A record is saved first so that the check reads a real one; the mark has to stay false
        // because Revive leaves this mode alone.
        DataManager.SaveFailedLevelInfo(SystemLanguageEx.English, GameMode.DailyChallenge, new FailedLevelInfo());
        GameStrategy.Revive(SystemLanguageEx.English, GameMode.DailyChallenge);
        Assert.False(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.DailyChallenge)!.revive);
    }

    /// <summary>
    /// Levels count from zero, so level 19 is the twentieth and ends the first chapter, and level
    /// 39 ends the second. Level 0 must not pass as a multiple of twenty.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(39, true)]
    [InlineData(0, false)]
    public void Chapter_last_level_is_every_twentieth(int level, bool expected) => Assert.Equal(expected, GameStrategy.IsChapterLastLevel(level));

    [Fact]
    public void Chapter_length_zero_has_no_last_level()
    {
        // With a chapter length of zero a plain remainder would throw, so this case has to be
        // answered with false before any division.
        Config.gameConfig.game.chapterLevelCount = 0;
        Assert.False(GameStrategy.IsChapterLastLevel(0));
    }

    [Fact]
    public void Speed_prices_and_unlocks_follow_the_configuration()
    {
        Assert.Equal(120f, GameStrategy.GetScrollSpeed(GameMode.Normal, 120f));
        // The daily challenge does not take over the speed passed in: 120 becomes 80, while Normal
        // mode returns it unchanged.
        Assert.Equal(80f, GameStrategy.GetScrollSpeed(GameMode.DailyChallenge, 120f));
        // The last value is outside the enum; an unknown item costs 0 and raises no error.
        Assert.Equal([40, 25, 10, 20, 20, 15, 0],
            new[] { GameItemType.Magnifier, GameItemType.Hint, GameItemType.Shuffle, GameItemType.AccelerateScroll,
                GameItemType.DecelerateScroll, GameItemType.AddTime, (GameItemType)99 }.Select(GameStrategy.GetItemPrice));
        Assert.Equal(20, GameStrategy.GetAllLevelCount());
        Assert.False(GameStrategy.CheckDailyChallengeEnable());
        // The unlocked level is written straight to the store under its language and mode. At 5
        // the daily challenge opens and challenge mode stays shut; at 10 challenge mode opens too.
        Store.SetInt("_current_unlock_level_English_Normal", 5);
        Assert.True(GameStrategy.CheckDailyChallengeEnable());
        Assert.False(GameStrategy.CheckChallengeModeEnable());
        Store.SetInt("_current_unlock_level_English_Normal", 10);
        Assert.True(GameStrategy.CheckChallengeModeEnable());
        // The switch of the language outranks the unlocked level, which is still 10 here.
        Config.gameConfig.localization.languages[0].challengeEnable = false;
        Assert.False(GameStrategy.CheckChallengeModeEnable());
    }

    [Fact]
    public void Tips_bonus_length_and_word_area_buttons_by_level_and_language()
    {
        // Level 9 is the last one with tips in Normal mode. The daily challenge shows no word
        // light even at level 0.
        Assert.True(GameStrategy.IsShowHintTips(GameMode.Normal, 9));
        Assert.False(GameStrategy.IsShowHintTips(GameMode.Normal, 10));
        Assert.False(GameStrategy.IsShowWordLightHint(GameMode.DailyChallenge, 0));
        // The shortest bonus word has three letters in English but two in Korean and Japanese.
        Assert.Equal([3, 2, 2], new[] { SystemLanguageEx.English, SystemLanguageEx.Korean, SystemLanguageEx.Japanese }.Select(GameStrategy.GetBonusLimitLength));
        Assert.True(GameStrategy.GetWordAreaButtonEnable(SystemLanguageEx.English));
        Assert.False(GameStrategy.GetWordAreaButtonEnable(SystemLanguageEx.French));
    }

    [Fact]
    public void Challenge_board_is_the_configured_one()
    {
        // The word has nine letters, more than the eight columns of the challenge board. That
        // board keeps its configured 8 by 21 regardless, whereas the normal calculation returns
        // nine columns.
        List<WordData> words = [new("ELEPHANTS", 0)];
        Assert.Equal((8, 21), GameStrategy.CalculateGameSize(words, 30, 6, challengeMode: true));
        Assert.Equal((9, 18), GameStrategy.CalculateGameSize(words, 30, 6, challengeMode: false));
    }

    [Fact]
    public void Item_enable_event_is_raised_once()
    {
        var events = new List<(GameItemType, bool)>();
        void Record(GameItemType type, bool enabled) => events.Add((type, enabled));
        // The event is static, so a handler left attached would also record changes made by later
        // tests; hence the removal in the finally block.
        GameStrategy.OnItemEnableUpdate += Record;
        try
        {
            GameStrategy.SetItemEnable(GameItemType.Magnifier);
            // The item is already enabled, so the repeated call must not raise the event again.
            GameStrategy.SetItemEnable(GameItemType.Magnifier);
        }
        finally
        {
            GameStrategy.OnItemEnableUpdate -= Record;
        }

        Assert.Equal([(GameItemType.Magnifier, true)], events);
        Assert.True(DataManager.LoadGameItemEnable(GameItemType.Magnifier));
    }

    [Fact]
    public void Preset_path_mark_and_cached_game_lookup()
    {
        // The first separator is a slash and the rest are backslashes, with no extension. Code
        // that loads presets depends on this exact form.
        Assert.Equal("Kestrune/LevelsPreset\\English\\Normal\\Level_0", GameStrategy.GetLevelPresetPath(SystemLanguageEx.English, GameMode.Normal, 0));
        Assert.False(GameStrategy.TryGetGenerateCacheData(SystemLanguageEx.English, GameMode.Normal, 3, false, out _));

        DataManager.SaveGameCoreData(CoreFixture.Build(["CAT"], ["CAT"], (0, 0, 0)), SystemLanguageEx.English, GameMode.Normal);
        Assert.True(GameStrategy.TryGetGenerateCacheData(SystemLanguageEx.English, GameMode.Normal, 3, false, out var game));
        Assert.Equal("CAT", game.GetWord(0));
        GameStrategy.UseLevelPreset(SystemLanguageEx.English, GameMode.Normal, 3);
        // The mark does not move back: using the preset of level 1 after that of level 3 leaves it
        // at 3.
        GameStrategy.UseLevelPreset(SystemLanguageEx.English, GameMode.Normal, 1);
        Assert.Equal(3, DataManager.LoadLevelPresetEnable(SystemLanguageEx.English, GameMode.Normal));
        // The same lookup succeeded before the preset was marked. With the mark at level 3 it is
        // refused, while level 4, above the mark, passes the preset check below.
        Assert.False(GameStrategy.TryGetGenerateCacheData(SystemLanguageEx.English, GameMode.Normal, 3, false, out _));
        Assert.True(GameStrategy.CheckLevelPreset(SystemLanguageEx.English, GameMode.Normal, 4));
    }
}
