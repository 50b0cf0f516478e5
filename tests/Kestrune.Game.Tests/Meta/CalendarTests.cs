/*
 * Checks the daily-challenge calendar: stars earned by wins, the monthly history string, the four
 * reward chests, the month grid and heading, and the change of day at midnight. Tests move time by
 * setting Now and report wins through onLevelCompleted, then read the outcome from the shared
 * Calendar instance, the profile and the store. That instance and GameData.mode outlive a single
 * test, so the constructor resets the calendar and selects the daily mode first. The clock must be
 * set before the call that is meant to see it.
 */
using System.Globalization;
using Kestrune.Manage;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Meta;

public sealed class CalendarTests : GameStateTest
{
    private readonly GameData gameData = new();
    private readonly Kestrune.Control.SavedPlayerStore purse = new();

    public CalendarTests()
    {
        Calendar.Reset();
        GameData.mode = GameMode.DailyChallenge;
    }

    public override void Dispose()
    {
        Calendar.Reset();
        purse.Dispose();
        gameData.OnDestroy();
        base.Dispose();
    }

    /// <summary>
    /// Shares its name with the type: Calendar.Instance here reaches the static member, while
    /// Calendar.GetHistory() in a test goes to the instance, fetched anew at each use.
    /// </summary>
    private static Calendar Calendar => Calendar.Instance;

    /// <summary>
    /// Takes a date at midnight and plays at 15:00 of that day. The star depends on the daily mode
    /// chosen in the constructor.
    /// </summary>
    private void WinOn(DateTime day)
    {
        Now = day.AddHours(15);
        Calendar.onLevelCompleted(true);
    }

    [Fact]
    public void StarsAndChestsFollowTheMonthAndANewMonthStartsFromZeroLeapDayIncluded()
    {
        WinOn(new DateTime(2028, 1, 3));
        // A second win on the same day leaves the count at 1, still too few for the first chest.
        WinOn(new DateTime(2028, 1, 3));
        Assert.Equal(1, Calendar.StarCount);
        Assert.Equal(RewardState.CantReceive, Calendar.GetRewardState(0));
        Assert.False(Calendar.OpenChest(0, purse));

        // Day 31 is character 30 of the history, which counts days from zero. It brings the second
        // star, enough for chest 0 but not for chest 1.
        WinOn(new DateTime(2028, 1, 31));
        Assert.Equal('1', Calendar.GetHistory()[30]);
        Assert.Equal((31, 2), (Calendar.GetHistory().Length, Calendar.StarCount));
        Assert.Equal([RewardState.CanReceive, RewardState.CantReceive, RewardState.CantReceive, RewardState.CantReceive],
            Enumerable.Range(0, 4).Select(Calendar.GetRewardState));
        // Taken before three tries of which one may pay: chest 0 pays 100, chest 0 again is
        // refused as received, and chest 1 lacks stars.
        var coins = gameData.CoinBalance;
        Assert.True(Calendar.OpenChest(0, purse));
        Assert.False(Calendar.OpenChest(0, purse));
        Assert.False(Calendar.OpenChest(1, purse));
        Assert.Equal(coins + 100, gameData.CoinBalance);
        Assert.Equal(RewardState.Received, Calendar.GetRewardState(0));
        Assert.Equal("1000", Calendar.GetRewardStr());

        // One second into February, with no win reported, reading the history is enough to drop
        // January's stars and chests.
        Now = new DateTime(2028, 2, 1, 0, 0, 1);
        Assert.Equal(new string('0', 29), Calendar.GetHistory());
        Assert.Equal(("0000", 0), (Calendar.GetRewardStr(), Calendar.StarCount));
        // The last chest's limit is the length of the month, 29 in a leap February.
        Assert.Equal(29, Calendar.RewardLimit(3, Calendar.Month));
        Assert.Equal(RewardState.CantReceive, Calendar.GetRewardState(0));

        WinOn(new DateTime(2028, 2, 29));
        Assert.Equal('1', Calendar.GetHistory()[28]);
        Assert.True(Calendar.IsCompleteToday);
        // Moving the clock alone ends the completed state, though yesterday was won.
        Now = new DateTime(2028, 3, 1, 8, 0, 0);
        Assert.False(Calendar.IsCompleteToday);
        Assert.Equal((31, 0), (Calendar.GetHistory().Length, Calendar.StarCount));
        // The stored date is midnight although the clock reads 08:00.
        Assert.Equal(new DateTime(2028, 3, 1), gameData.DailyChallengeDate);
    }

    [Fact]
    public void TheLastChestNeedsAStarOnEveryDayAndPaysOnce()
    {
        var coins = gameData.CoinBalance;
        // A win on each of April's 30 days meets the limit of the last chest. The four chests
        // together pay 1100, of which the first gives 100.
        for (var day = 1; day <= 30; day++)
        {
            WinOn(new DateTime(2027, 4, day));
        }

        Assert.Equal(30, Calendar.StarCount);
        Assert.All(Enumerable.Range(0, 4), chest => Assert.True(Calendar.OpenChest(chest, purse)));
        Assert.Equal(coins + 1100, gameData.CoinBalance);
        Assert.Equal("1111", Calendar.GetRewardStr());
    }

    [Fact]
    public void OnlyADailyChallengeWinEarnsAStar()
    {
        // A loss in daily mode, then a win in normal mode: each breaks one of the two conditions
        // for a star.
        Calendar.onLevelCompleted(false);
        GameData.mode = GameMode.Normal;
        Calendar.onLevelCompleted(true);
        Assert.Equal((0, false), (Calendar.StarCount, Calendar.IsCompleteToday));
    }

    [Fact]
    public void ADamagedHistoryOfThisMonthIsMendedToItsLengthKeepingItsStars()
    {
        Now = new DateTime(2027, 6, 10, 9, 0, 0);
        // Lets the calendar settle on June before the stored strings are damaged. A change of
        // month at a later read would give all zeros and hide the mending.
        _ = Calendar.GetHistory();
        // The unreadable character becomes 0 and the string is padded to June's 30 days, so "1x1"
        // turns into "101" and 27 zeros, with 2 stars counted from it.
        Store.SetString(GameData.DailyStarHistoryKey, "1x1");
        Store.SetString(GameData.DailyRewordKey, "");
        Assert.Equal("101" + new string('0', 27), Calendar.GetHistory());
        Assert.Equal(("0000", 2), (Calendar.GetRewardStr(), Calendar.StarCount));
    }

    /// <summary>
    /// Thai and Saudi cultures use non-Gregorian default calendars, so a weekday worked out through
    /// the current culture could differ from the en-US case.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("en-US")]
    public void TheFirstWeekdayComesFromTheDateWhateverTheCulture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // January 2022 starts on a Saturday and fills six week rows; February 2026 starts on a Sunday and fills four.
            Assert.Equal((6, 5), (CalendarMonth.FirstWeekday(2022, 1), CalendarMonth.Of(new DateTime(2022, 1, 20)).LastRow));
            // Rows count from zero: 0 + 28 cells fill four rows, last index 3, while 6 + 31 = 37
            // cells need six, last index 5.
            Assert.Equal((0, 3), (CalendarMonth.FirstWeekday(2026, 2), CalendarMonth.Of(new DateTime(2026, 2, 20)).LastRow));
            Assert.Equal(5, CalendarMonth.FirstWeekday(2027, 1));
            Assert.Equal(2, CalendarMonth.FirstWeekday(2028, 2));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The Thai heading must keep 2027, not the Buddhist year 2570 that Thai culture formatting
    /// would give.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguageEx.English, "January 2027")]
    [InlineData(SystemLanguageEx.Thai, "มกราคม 2027")]
    [InlineData(SystemLanguageEx.Arabic, "يناير 2027")]
    public void TheMonthHeadingNamesTheGregorianMonthAndYearInTheGameLanguage(SystemLanguageEx language, string expected)
    {
        CurrentLanguage.Value = language;
        Assert.Equal(expected, MonthTitle.Of(CalendarMonth.Of(new DateTime(2027, 1, 12))));
    }

    [Fact]
    public void DaysShowAsPastTodayOrFutureInTheirWeekRowAndColumn()
    {
        var month = CalendarMonth.Of(new DateTime(2027, 1, 12));
        Assert.Equal([DayState.History, DayState.Today, DayState.Future], new[] { 10, 11, 12 }.Select(month.StateOf));
        Assert.Equal((0, 5), (month.RowOf(0), month.ColumnOf(0)));
        // Day indexes count from zero and the month starts in column 5, so index 11 lies at 11 + 5
        // = 16, which is row 2, column 2.
        Assert.Equal((2, 2), (month.RowOf(11), month.ColumnOf(11)));
        Assert.Equal((5, 0), (month.RowOf(30), month.ColumnOf(30)));
    }

    [Fact]
    public void AGameOpenAcrossMidnightPlaysAndRecordsTheNewDay()
    {
        CurrentLanguage.Value = SystemLanguageEx.Danish;
        LoadDanishLevels();
        Now = new DateTime(2028, 1, 31, 23, 58, 0);
        Calendar.UpdateDateTime();
        var january = Calendar.TodayLevel();
        Assert.InRange(january, 100, 119);
        DataManager.SaveGameCoreData(Core.CoreFixture.Build(["CAT"], ["CAT"]), SystemLanguageEx.Danish, GameMode.DailyChallenge);

        Now = new DateTime(2028, 2, 1, 0, 1, 0);
        // The win comes after midnight with no UpdateDateTime in between, and must still land on
        // February 1 rather than January 31.
        Calendar.onLevelCompleted(true);
        Assert.Equal("1" + new string('0', 28), Calendar.GetHistory());
        Assert.Equal((new DateTime(2028, 2, 1), 1), (gameData.DailyChallengeDate, Calendar.StarCount));

        Now = Now.AddMilliseconds(321);
        Calendar.UpdateDateTime();
        Assert.Equal(new DateTime(2028, 2, 1), gameData.DailyLevelIndexDateTime);
        // The game saved on January 31 is gone after the update, so the new day can't resume the
        // old puzzle.
        Assert.Null(DataManager.LoadGameCoreData(SystemLanguageEx.Danish, GameMode.DailyChallenge));
        Assert.InRange(Calendar.TodayLevel(), 100, 119);
        // Two levels are marked used, one for each day played.
        Assert.Equal(2, DataManager.LoadDailyChallengeLevelUsed(SystemLanguageEx.Danish).Count);
    }

    // 120 levels; from level 100 on each has 7 words, so every day's pick comes from the unused ones.
    private static void LoadDanishLevels()
    {
        // Level 0 becomes "OAA;OBA;OCA;ODA;OEA;OFA;OGA---L0". The last letter follows the level
        // modulo 26, so level 26 repeats these words under another title.
        var lines = Enumerable.Range(0, 120).Select(level =>
            string.Join(';', Enumerable.Range(0, 7).Select(k => "O" + (char)('A' + k) + (char)('A' + level % 26))) + "---L" + level);
        // The parser takes encrypted bytes, so the joined lines are encrypted with the game's key
        // first.
        LevelManager.TryParseLevelData(SystemLanguageEx.Danish,
            System.Text.Encoding.UTF8.GetBytes(SafetyUtils.Encrypt(string.Join('\n', lines), SafetyUtils.SecretKey)), null, []);
    }
}
