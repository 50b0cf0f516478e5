/*
 * Plays a won daily level and a lost normal level with a StatisticsRecorder in the scene, then
 * checks the totals read from PlayStatistics. The totals are absolute numbers, so the constructor
 * begins with an empty preference store; Dispose puts back the clock and store, which are static.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;

namespace Kestrune.Tests.Play;

/// <summary>The statistics follow a played series of levels.</summary>
[Collection(PlayCollection.Name)]
public sealed class StatisticsRecorderTests : IDisposable
{
    public StatisticsRecorderTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    public void Dispose()
    {
        GameClock.Now = () => DateTime.Now;
        PreferenceStore.Current = new InMemoryPreferenceStore();
    }

    private static PlayFixture Level(GameMode mode)
    {
        var play = new PlayFixture(PlayFixture.Board(8, ["CAT", "DOG"], 0, 4), mode, stock: 3, bonus: ["zzz"]);
        // Added before Start so that the recorder is present from the beginning of the level.
        new Node("Statistics", play.Host.Scene.Root).AddComponent<StatisticsRecorder>();
        return play.Start();
    }

    [Fact]
    public void WordsBonusWordsHintsWinsDailyDaysAndTimeAreRecorded()
    {
        // A fixed date makes the daily streak predictable.
        GameClock.Now = () => new DateTime(2027, 1, 4, 18, 0, 0);
        var won = Level(GameMode.DailyChallenge);
        won.Host.Run(40f);
        won.Controller.TryUseItem(GameItemType.Hint);
        // Row 2 is filler, and "zzz" is listed as a bonus word, so this counts as one.
        won.Drag(2, 0, 2);
        won.Drag(0, 0, 2);
        won.Drag(4, 0, 2);

        var lost = Level(GameMode.Normal);
        lost.Drag(0, 0, 2);
        lost.Host.Run(130f);

        Assert.Contains("won", won.Events);
        Assert.Contains("lost", lost.Events);
        Assert.Equal(1, PlayStatistics.LevelsWon);
        // Two words from the won level and one from the lost level.
        Assert.Equal(3, PlayStatistics.WordsFound);
        Assert.Equal(1, PlayStatistics.BonusWordsFound);
        Assert.Equal(1, PlayStatistics.HintsUsed);
        // The two runs come to 40 + 130 = 170 simulated seconds; a range is accepted instead of an
        // exact figure.
        Assert.InRange(PlayStatistics.SecondsPlayed, 150, 175);
        Assert.Equal(1, PlayStatistics.CurrentStreak(new DateOnly(2027, 1, 4)));
    }
}
