/*
 * Tests how DailyChallengeStrategy picks the level of the day, and how that pick and the daily
 * best score are kept and reset. A pick depends on the unlock level, which sets the range of word
 * counts, on the levels already marked as used, and on levels below index 100 being left out. The
 * tests move the inherited clock Now between picks, and reach the stored records through
 * DataManager.
 */
using Kestrune.Scroll.Data;
using Kestrune.Strategy;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Content;

public sealed class DailyChallengeTests : GameStateTest
{
    /// <summary>Levels 0 to 300: below 100 all of 8 words; from 100 on a cycle of 5, 7, 8, 9, 10 and 12 words.</summary>
    private static readonly List<List<WordData>> Levels = Enumerable.Range(0, 301)
        .Select(level => Enumerable.Range(0, level < 100 ? 8 : new[] { 5, 7, 8, 9, 10, 12 }[level % 6]).Select(k => new WordData("W" + k, k)).ToList())
        .ToList();

    /// <summary>
    /// From level 100 on the word count follows level % 6: level 100 has 10 words, 101 has 12, 102
    /// has 5, 103 has 7, 104 has 8 and 105 has 9, and then the cycle repeats.
    /// </summary>
    private static int Pick(int unlock) => DailyChallengeStrategy.GetDailyChallengeLevel(Levels, unlock);

    [Fact]
    public void NewPlayersGetUnusedLevelsOfSevenOrEightWordsThenAnyOfTenOrMore()
    {
        // This comes to 66: 33 levels of seven words (103 to 295) and 33 of eight (104 to 296).
        var bandSize = Enumerable.Range(100, 201).Count(level => Levels[level].Count is 7 or 8);
        var picked = new HashSet<int>();
        for (var day = 0; day < bandSize; day++)
        {
            Now = Now.AddMilliseconds(37);
            var level = Pick(10);
            // Levels 0 to 99 all have eight words and would fit the count, so this range check is
            // what proves they are left out.
            Assert.InRange(level, 100, 300);
            Assert.InRange(Levels[level].Count, 7, 8);
            Assert.True(picked.Add(level), $"level {level} repeated");
            // Picking does not mark a level as used. Without this call the same level could come
            // up again, and the fallback below would not be reached.
            DailyChallengeStrategy.AddDailyChallengeLevelUsed(level);
        }

        // All 66 fitting levels are now used, so the pick falls back to levels of ten or twelve
        // words. These picks are not marked, so they may repeat.
        for (var day = 0; day < 20; day++)
        {
            Now = Now.AddMilliseconds(37);
            Assert.True(Levels[Pick(10)].Count >= 10);
        }
    }

    [Fact]
    public void MiddlePlayersGetNineOrTenWordsAndExperiencedOnesTenOrMoreWithRepeats()
    {
        for (var day = 0; day < 30; day++)
        {
            Now = Now.AddMilliseconds(37);
            Assert.InRange(Levels[Pick(30)].Count, 9, 10);
            var late = Pick(40);
            Assert.True(Levels[late].Count >= 10);
            // Marked levels may have ten words and so also lie in the range for unlock level 30,
            // which must still find a level each day. From 100 on, 68 levels have ten words or
            // more, so 30 marks cannot use them up.
            DailyChallengeStrategy.AddDailyChallengeLevelUsed(late);
        }

        Now = Now.AddMilliseconds(37);
        Assert.True(Levels[Pick(40)].Count >= 10);
    }

    [Fact]
    public void WithoutQualifyingLevelsThereIsNoPick()
    {
        // With only levels 0 to 99 there is nothing to choose from, and -1 stands for no pick.
        Assert.Equal(-1, DailyChallengeStrategy.GetDailyChallengeLevel(Levels.Take(100).ToList(), 50));
        // The two appended levels land at index 100 with five words and index 101 with seven.
        // Unlock level 50 needs ten or more and finds none, while unlock level 10 can take only
        // 101.
        var shortLevels = Levels.Take(100).Append(Levels[102]).Append(Levels[103]).ToList();
        Assert.Equal(-1, DailyChallengeStrategy.GetDailyChallengeLevel(shortLevels, 50));
        Assert.Equal(101, DailyChallengeStrategy.GetDailyChallengeLevel(shortLevels, 10));
        // The longest level has 12 words, so a search for 13 to 20 fails even with no level used.
        Assert.False(DailyChallengeStrategy.TryFindDailChallengeLevel(Levels, new HashSet<int>(), 13, 20, out var none));
        Assert.Equal(-1, none);
    }

    [Fact]
    public void SameDayKeepsItsPickAndEachLanguageGetsItsOwn()
    {
        LoadLevels(SystemLanguageEx.Catalan);
        LoadLevels(SystemLanguageEx.Czech);
        CurrentLanguage.Value = SystemLanguageEx.Catalan;
        DailyChallengeStrategy.UpdateDailyChallengeLevelData();
        var first = DataManager.LoadDailyChallengeLevelInfo().levels[SystemLanguageEx.Catalan];
        // The clock moves within the same day, so the second update must neither replace the pick
        // nor add another level to the used list.
        Now = Now.AddMilliseconds(411);
        DailyChallengeStrategy.UpdateDailyChallengeLevelData();
        Assert.Equal(first, DataManager.LoadDailyChallengeLevelInfo().levels[SystemLanguageEx.Catalan]);
        Assert.Equal([first], DataManager.LoadDailyChallengeLevelUsed(SystemLanguageEx.Catalan));

        CurrentLanguage.Value = SystemLanguageEx.Czech;
        DailyChallengeStrategy.UpdateDailyChallengeLevelData();
        var info = DataManager.LoadDailyChallengeLevelInfo();
        // One record holds the picks of both languages, while the used levels are kept per
        // language.
        Assert.Equal(2, info.levels.Count);
        Assert.Equal([info.levels[SystemLanguageEx.Czech]], DataManager.LoadDailyChallengeLevelUsed(SystemLanguageEx.Czech));
    }

    [Fact]
    public void NewDayDropsTheRecordAndTheDailyGamesOfEveryLanguageInIt()
    {
        var game = Core.CoreFixture.Build(["CAT"], ["CAT"]);
        // The languages listed in this record are the ones whose daily games are cleared, so both
        // must be in it before the call. The normal game shows that other modes are left alone.
        DataManager.SaveDailyChallengeLevelInfo(new DailyChallengeLevelInfo { levels = { [SystemLanguageEx.English] = 120, [SystemLanguageEx.French] = 130 } });
        DataManager.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.DailyChallenge);
        DataManager.SaveGameCoreData(game, SystemLanguageEx.French, GameMode.DailyChallenge);
        DataManager.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.Normal);
        DailyChallengeStrategy.ClearDailyChallengeLevelData();
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.DailyChallenge));
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.French, GameMode.DailyChallenge));
        Assert.NotNull(DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));
        Assert.False(Store.HasKey("kestrune_challenge_level"));
    }

    [Fact]
    public void ChallengeBestKeepsTheDayBestAndStartsAgainOnANewDay()
    {
        var best = ChallengeBestInfo.DefaultValue;
        best.Update(Noon, 12);
        best.Update(Noon.AddHours(3), 9);
        Assert.Equal((12, 12), (best.todayBest, best.bestInHistory));
        // A new day starts its best afresh, even with a lower score: 9 replaces 12 for today,
        // while the best in history stays 12.
        best.Update(Noon.AddDays(1), 9);
        Assert.Equal((9, 12), (best.todayBest, best.bestInHistory));
        Assert.Equal(Noon.AddDays(1), best.today);
        // An hour later is still the same day, so 4 does not lower the 9.
        best.Update(Noon.AddDays(1).AddHours(1), 4);
        Assert.Equal(9, best.todayBest);
        var fresh = new ChallengeBestInfo();
        fresh.Update(Noon, 6);
        Assert.Equal((6, 6), (fresh.todayBest, fresh.bestInHistory));
    }

    private static void LoadLevels(SystemLanguageEx language)
    {
        // Builds lines such as "WAX;WBX;WCX---L7". The words within a level all differ because the
        // parser drops repeats, which would change the word count that the picks depend on.
        var text = string.Join('\n', Levels.Select((words, level) => string.Join(';', Enumerable.Range(0, words.Count).Select(k => "W" + (char)('A' + k) + "X")) + "---L" + level));
        Manage.LevelManager.TryParseLevelData(language, System.Text.Encoding.UTF8.GetBytes(Tools.SafetyUtils.Encrypt(text, Tools.SafetyUtils.SecretKey)), null, []);
    }
}
