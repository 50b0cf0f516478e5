/*
 * Checks how the time choice in ComfortSettings changes a level whose normal time is 20 seconds.
 * Play stores the choice before it builds and starts the fixture, because the length of the bar is
 * settled by then, and the tests read the progress bar or run the simulated clock past its end.
 */
using Kestrune.Engine.Storage;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

/// <summary>The player's time choice for normal and daily levels; the challenge keeps its own clock.</summary>
[Collection(PlayCollection.Name)]
public sealed class TimeChoiceTests : IDisposable
{
    public TimeChoiceTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    public void Dispose() => PreferenceStore.Current = new InMemoryPreferenceStore();

    private static PlayFixture Play(TimeChoice choice, GameMode mode = GameMode.Normal)
    {
        ComfortSettings.Time = choice;
        return new PlayFixture(PlayFixture.Board(8, ["CAT", "DOG"], 0, 4), mode, gameTime: 20f).Start();
    }

    [Theory]
    [InlineData(TimeChoice.Normal, GameMode.Normal, 20f)]
    [InlineData(TimeChoice.Relaxed, GameMode.Normal, 40f)]
    [InlineData(TimeChoice.Relaxed, GameMode.DailyChallenge, 40f)]
    [InlineData(TimeChoice.Relaxed, GameMode.Challenge, 20f)]
    [InlineData(TimeChoice.Untimed, GameMode.Challenge, 20f)]
    internal void TheBarIsAsLongAsTheChoiceGivesOutsideTheChallenge(TimeChoice choice, GameMode mode, float seconds)
    {
        var play = Play(choice, mode);

        Assert.Equal(seconds, play.Controller.timeProgressBar!.totalTime);
    }

    [Fact]
    public void AnUntimedLevelNeverRunsOutAndIsWonByItsWords()
    {
        var play = Play(TimeChoice.Untimed);

        // Three times the normal 20 seconds pass, yet the bar must still be full and the words
        // must still win the level.
        play.Host.Run(60f);

        Assert.DoesNotContain("lost", play.Events);
        Assert.True(play.Controller.IsGameStart);
        Assert.Equal(1f, play.Controller.timeProgressBar!.Value);
        play.Drag(0, 0, 2);
        play.Drag(4, 0, 2);
        Assert.Contains("won", play.Events);
    }

    [Fact]
    public void ARelaxedLevelRunsOutAtTwiceTheTime()
    {
        var play = Play(TimeChoice.Relaxed);

        // The doubled time is 40 seconds: at 30 the level is still running, and at 42 it is lost.
        play.Host.Run(30f);
        Assert.DoesNotContain("lost", play.Events);
        play.Host.Run(12f);
        Assert.Contains("lost", play.Events);
    }

    [Fact]
    public void AGameSavedUnderOneChoiceResumesAtItsShareOfTheBarUnderTheNext()
    {
        var board = PlayFixture.Board(8, ["CAT", "DOG"], 0, 4);
        // Progress is saved as a share of the bar, not in seconds. Half of the relaxed 40 seconds
        // is 20, where half of the normal bar would be 10; the range allows up to a second to have
        // passed.
        board.progress!.timeProgress = 0.5f;
        ComfortSettings.Time = TimeChoice.Relaxed;

        var play = new PlayFixture(board, gameTime: 20f).Start();

        Assert.InRange(play.Controller.timeProgressBar!.Time, 19f, 20f);
    }
}
