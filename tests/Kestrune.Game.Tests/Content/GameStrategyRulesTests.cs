/*
 * Tests the rules of GameStrategy: what a player is offered after losing, prices and unlock
 * levels, display choices per mode and language, and how presets relate to saved games. Most rules
 * read the configuration, the key store or records saved through DataManager, so a test first sets
 * that state and then asks for the result. The loss rules instead pass their record by reference,
 * and the caller carries it from one loss to the next.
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
    /// The record goes in by reference because the check may create, change or replace it, and the
    /// next loss has to start from the result.
    /// </summary>
    private static TryAgainType Lose(int unlock, int level, ref FailedLevelInfo? info, GameMode mode = GameMode.Normal) =>
        GameStrategy.CheckTryAgainType(SystemLanguageEx.English, mode, unlock, level, ref info);

    [Fact]
    public void LossesWithoutRevivalAllowRevivalUntilTheSeventh()
    {
        // The first loss creates the record and each loss adds one to its count. Counts 1 to 6
        // offer a revival, and 7 and 8 offer a skip, so counting goes on after the offer has
        // changed.
        FailedLevelInfo? info = null;
        var offers = Enumerable.Range(0, 8).Select(_ => Lose(4, 4, ref info)).ToList();
        Assert.Equal([TryAgainType.Revive, TryAgainType.Revive, TryAgainType.Revive, TryAgainType.Revive,
            TryAgainType.Revive, TryAgainType.Revive, TryAgainType.Skip, TryAgainType.Skip], offers);
        Assert.Equal(8, info!.count);
    }

    [Fact]
    public void RevivedLossesAllowRetriesBelowFiveWithoutCounting()
    {
        // With the revive mark set, the count is compared but not raised: 4 is below five and
        // allows a retry, while 5 leads to a skip. The numbers checked after each call show that
        // they stay as they were.
        FailedLevelInfo? info = new() { language = SystemLanguageEx.English, level = 4, count = 4, revive = true };
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 4, ref info));
        Assert.Equal(4, info!.count);
        info.count = 5;
        Assert.Equal(TryAgainType.Skip, Lose(4, 4, ref info));
        Assert.Equal(5, info!.count);
    }

    [Fact]
    public void OlderLevelOtherModesAndOtherRecordsTakeTheirOwnPaths()
    {
        // Level 2 lies behind the unlocked level 4, so the loss always allows a retry and sets the
        // count of the existing record back from 3 to 0.
        FailedLevelInfo? info = new() { language = SystemLanguageEx.English, level = 4, count = 3 };
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 2, ref info));
        Assert.Equal(0, info!.count);

        // Without a record, the same loss creates one for level 2, and its count starts at 1
        // rather than 0.
        FailedLevelInfo? none = null;
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 2, ref none));
        Assert.Equal((2, 1, false), (none!.level, none.count, none.revive));

        // A daily challenge loss allows a retry and creates no record.
        FailedLevelInfo? daily = null;
        Assert.Equal(TryAgainType.TryAgainWithReward, Lose(4, 4, ref daily, GameMode.DailyChallenge));
        Assert.Null(daily);

        // The record belongs to another language, so it is replaced and not continued. Had its 6
        // been raised to 7, the offer would be a skip; the new count of 1 gives a revival.
        FailedLevelInfo? french = new() { language = SystemLanguageEx.French, level = 4, count = 6 };
        Assert.Equal(TryAgainType.Revive, Lose(4, 4, ref french));
        Assert.Equal((SystemLanguageEx.English, 1), (french!.language, french.count));
    }

    [Fact]
    public void RetryAndReviveSetTheMarkOnlyInNormalMode()
    {
        // Both calls work on the stored record, so one has to be saved first and loaded again
        // after each call. Revive sets the mark and TryAgain clears it.
        DataManager.SaveFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal, new FailedLevelInfo { level = 1, count = 2 });
        GameStrategy.Revive(SystemLanguageEx.English, GameMode.Normal);
        Assert.True(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal)!.revive);
        GameStrategy.TryAgain(SystemLanguageEx.English, GameMode.Normal);
        Assert.False(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.Normal)!.revive);
        // The daily record exists, so the mark stays false because of the mode and not for lack of
        // a record.
        DataManager.SaveFailedLevelInfo(SystemLanguageEx.English, GameMode.DailyChallenge, new FailedLevelInfo());
        GameStrategy.Revive(SystemLanguageEx.English, GameMode.DailyChallenge);
        Assert.False(DataManager.LoadFailedLevelInfo(SystemLanguageEx.English, GameMode.DailyChallenge)!.revive);
    }

    /// <summary>
    /// Levels count from zero and a chapter has twenty, so level 19 is the twentieth and ends the
    /// first chapter, level 20 opens the second, and level 39 ends it.
    /// </summary>
    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    [InlineData(39, true)]
    [InlineData(0, false)]
    public void ChapterLastLevelIsEveryTwentieth(int level, bool expected) => Assert.Equal(expected, GameStrategy.IsChapterLastLevel(level));

    [Fact]
    public void ChapterLengthZeroHasNoLastLevel()
    {
        // An integer remainder by zero would throw, so a chapter length of zero has to be handled
        // before any division.
        Config.gameConfig.game.chapterLevelCount = 0;
        Assert.False(GameStrategy.IsChapterLastLevel(0));
    }

    [Fact]
    public void SpeedPricesAndUnlocksFollowTheConfiguration()
    {
        var game = Config.gameConfig.game;
        // If the configured speed were also 120, the next two checks could not tell the player's
        // own speed from the configured one.
        Assert.NotEqual(120f, game.scrollSpeed);
        Assert.Equal(120f, GameStrategy.GetScrollSpeed(GameMode.Normal, 120f));
        Assert.Equal(game.scrollSpeed, GameStrategy.GetScrollSpeed(GameMode.DailyChallenge, 120f));
        // Prices are listed in the same order as the item types below. The undefined type 99 costs
        // 0 and does not throw.
        Assert.Equal([game.magnifierPrice, game.hintPrice, game.shufflePrice, game.accelerateScrollPrice, game.decelerateScrollPrice, game.addTimePrice, 0],
            new[] { GameItemType.Magnifier, GameItemType.Hint, GameItemType.Shuffle, GameItemType.AccelerateScroll,
                GameItemType.DecelerateScroll, GameItemType.AddTime, (GameItemType)99 }.Select(GameStrategy.GetItemPrice));
        Assert.Equal(game.chapterLevelCount, GameStrategy.GetAllLevelCount());
        // The unlock level counts from zero: the daily challenge opens once level N of the setting is open.
        Store.SetInt("_current_unlock_level_English_Normal", game.dailyChallengeEnableLevel - 2);
        // Being one level short keeps the mode closed. With a setting of N, the stored unlock
        // level must reach N - 1, because it counts from zero.
        Assert.False(GameStrategy.CheckDailyChallengeEnable());
        Store.SetInt("_current_unlock_level_English_Normal", game.dailyChallengeEnableLevel - 1);
        Assert.True(GameStrategy.CheckDailyChallengeEnable());
        // The level that opens the daily challenge is not enough for challenge mode, which has its
        // own, higher setting.
        Assert.False(GameStrategy.CheckChallengeModeEnable());
        Store.SetInt("_current_unlock_level_English_Normal", game.challengeModeEnableLevel - 1);
        Assert.True(GameStrategy.CheckChallengeModeEnable());
        // The stored unlock level is unchanged, so the language's own switch alone closes the
        // mode.
        Config.gameConfig.localization.languages[0].challengeEnable = false;
        Assert.False(GameStrategy.CheckChallengeModeEnable());
    }

    [Fact]
    public void TipsBonusLengthAndWordAreaButtonsByLevelAndLanguage()
    {
        // Hint tips in normal mode stop at level 10: level 9 still shows them and level 10 does
        // not.
        Assert.True(GameStrategy.IsShowHintTips(GameMode.Normal, 9));
        Assert.False(GameStrategy.IsShowHintTips(GameMode.Normal, 10));
        Assert.False(GameStrategy.IsShowWordLightHint(GameMode.DailyChallenge, 0));
        // Korean and Japanese have a limit of two characters where English has three.
        Assert.Equal([3, 2, 2], new[] { SystemLanguageEx.English, SystemLanguageEx.Korean, SystemLanguageEx.Japanese }.Select(GameStrategy.GetBonusLimitLength));
        Assert.True(GameStrategy.GetWordAreaButtonEnable(SystemLanguageEx.English));
        Assert.False(GameStrategy.GetWordAreaButtonEnable(SystemLanguageEx.French));
    }

    [Fact]
    public void ChallengeBoardIsTheConfiguredOne()
    {
        List<WordData> words = [new("ELEPHANTS", 0)];
        var game = Config.gameConfig.game;
        // Words and numbers are the same in both calls, so the flag alone decides: challenge mode
        // takes columns and rows from the configuration and ignores the words, while the other
        // call works out 9 by 18.
        Assert.Equal((game.gameColumnChallenge, game.gameRowChallenge), GameStrategy.CalculateGameSize(words, 30, 6, challengeMode: true));
        Assert.Equal((9, 18), GameStrategy.CalculateGameSize(words, 30, 6, challengeMode: false));
    }

    [Fact]
    public void ItemEnableEventIsRaisedOnce()
    {
        var events = new List<(GameItemType, bool)>();
        void Record(GameItemType type, bool enabled) => events.Add((type, enabled));
        // The event is static, so the handler must be removed even when an assertion fails, or it
        // would go on recording during later tests.
        GameStrategy.OnItemEnableUpdate += Record;
        try
        {
            GameStrategy.SetItemEnable(GameItemType.Magnifier);
            // The item is already enabled by now, so this call must not raise the event again.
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
    public void PresetPathMarkAndCachedGameLookup()
    {
        // The path starts with a forward slash and goes on with backslashes. Preset loading looks
        // files up by this exact text, so the mix has to stay.
        Assert.Equal("Kestrune/LevelsPreset\\English\\Normal\\Level_0", GameStrategy.GetLevelPresetPath(SystemLanguageEx.English, GameMode.Normal, 0));
        // No game has been saved yet, so the lookup reports false.
        Assert.False(GameStrategy.TryGetGenerateCacheData(SystemLanguageEx.English, GameMode.Normal, 3, false, out _));

        DataManager.SaveGameCoreData(CoreFixture.Build(["CAT"], ["CAT"], (0, 0, 0)), SystemLanguageEx.English, GameMode.Normal);
        Assert.True(GameStrategy.TryGetGenerateCacheData(SystemLanguageEx.English, GameMode.Normal, 3, false, out var game));
        Assert.Equal("CAT", game.GetWord(0));
        GameStrategy.UseLevelPreset(SystemLanguageEx.English, GameMode.Normal, 3);
        // A lower level does not pull the mark back: after 3 and then 1, the stored value is still
        // 3.
        GameStrategy.UseLevelPreset(SystemLanguageEx.English, GameMode.Normal, 1);
        Assert.Equal(3, DataManager.LoadLevelPresetEnable(SystemLanguageEx.English, GameMode.Normal));
        // The saved game was found before the preset was used and is no longer offered for level 3
        // afterwards.
        Assert.False(GameStrategy.TryGetGenerateCacheData(SystemLanguageEx.English, GameMode.Normal, 3, false, out _));
        // Level 4 lies above the stored mark of 3, so it passes the check.
        Assert.True(GameStrategy.CheckLevelPreset(SystemLanguageEx.English, GameMode.Normal, 4));
    }
}
