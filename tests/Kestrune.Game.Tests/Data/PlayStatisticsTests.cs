using GUI.DevPackage;
using Kestrune.Engine.Storage;

namespace Kestrune.Tests.Data;

/// <summary>The player's record and the daily streaks counted from it.</summary>
[Collection(Kestrune.Tests.Play.PlayCollection.Name)]
public sealed class PlayStatisticsTests : IDisposable
{
    private static readonly DateOnly Monday = new(2027, 1, 4);

    public PlayStatisticsTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    public void Dispose() => PreferenceStore.Current = new InMemoryPreferenceStore();

    [Fact]
    public void CountsAddUpAndSurviveInTheStore()
    {
        PlayStatistics.RecordLevelWon();
        PlayStatistics.RecordLevelWon();
        PlayStatistics.RecordWord();
        PlayStatistics.RecordBonusWord();
        PlayStatistics.RecordHint();
        PlayStatistics.AddSecondsPlayed(95);
        PlayStatistics.AddSecondsPlayed(-5);

        Assert.Equal((2, 1, 1, 1, 95), (PlayStatistics.LevelsWon, PlayStatistics.WordsFound, PlayStatistics.BonusWordsFound, PlayStatistics.HintsUsed, PlayStatistics.SecondsPlayed));
        Assert.Equal(2, GUIPreferences.GetInt(PlayStatistics.LevelsWonKey, 0));
    }

    [Theory]
    // days before today (0 = today) that were won (+) or lost (-), then the current and best streaks
    [InlineData("+0 +1 +2", 3, 3)]
    [InlineData("+1 +2", 2, 2)]          // today not played yet: yesterday's streak still stands
    [InlineData("+2 +3", 0, 2)]          // a missed day ends it
    [InlineData("-0 +1 +2", 2, 2)]       // lost today: the run up to yesterday still counts
    [InlineData("+0 -1 +2 +3 +4", 1, 3)]
    [InlineData("", 0, 0)]
    public void StreaksAreRunsOfWonDaysUpToTodayOrYesterday(string days, int current, int best)
    {
        foreach (var entry in days.Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
        {
            PlayStatistics.RecordDaily(Monday.AddDays(-int.Parse(entry[1..], System.Globalization.CultureInfo.InvariantCulture)), entry[0] == '+');
        }

        Assert.Equal(current, PlayStatistics.CurrentStreak(Monday));
        Assert.Equal(best, PlayStatistics.BestStreak);
    }

    [Fact]
    public void AWinOnADayCountsOverALossAndTheChartShowsTheLastDaysOldestFirst()
    {
        PlayStatistics.RecordDaily(Monday, false);
        PlayStatistics.RecordDaily(Monday, true);
        PlayStatistics.RecordDaily(Monday, false);
        PlayStatistics.RecordDaily(Monday.AddDays(-2), false);

        Assert.Equal([false, null, true], PlayStatistics.LastDays(Monday, 3));
        // Across a month end and a leap day the days still line up.
        PlayStatistics.RecordDaily(new DateOnly(2028, 2, 29), true);
        PlayStatistics.RecordDaily(new DateOnly(2028, 3, 1), true);
        Assert.Equal(2, PlayStatistics.CurrentStreak(new DateOnly(2028, 3, 1)));
    }

    [Fact]
    public void ADamagedRecordOfDaysReadsAsWhatCanBeRead()
    {
        GUIPreferences.SetString(PlayStatistics.DailyKey, "2027-01-03:1,garbage,2027-13-40:1,2027-01-04:1,");

        Assert.Equal(2, PlayStatistics.CurrentStreak(Monday));
    }
}
