/*
 * Checks the level timer through a whole simulated game: when it runs, what adds time to it, and
 * what happens at zero. The tests build a small board, hand it to a PlayFixture and then alternate
 * input (Drag, Press, pause calls) with Host.Run, which moves simulated time forward. Results are
 * read from the progress bar, the panel and the ordered play.Events list. Tests that need an exact
 * bar time pause the controller first, since otherwise the bar drains while words are dragged.
 */
using Kestrune.Control;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

[Collection(PlayCollection.Name)]
public class TimeTests
{
    /// <summary>
    /// Without arguments the board holds CAT in row 0 and HORSE in row 2, both from column 0. The
    /// drags rely on this: Drag(2, 0, 4) selects the five letters of HORSE and Drag(0, 0, 2) the
    /// three of CAT.
    /// </summary>
    private static GameCore Board(params string[] words) =>
        CoreFixture.Build(CoreFixture.Filler(8, 6), words.Length > 0 ? words : ["CAT", "HORSE"], (0, 0, 0), (1, 2, 0));

    [Fact]
    public void TheBarStandsStillUntilTheBoardHasAppearedAndWhileAnyPauseSourceRemains()
    {
        var play = new PlayFixture(Board());
        play.Controller.BegenGenerateGame(play.Language, play.Mode, 0);
        play.View.ViewWillAppear();
        // One step creates the bar, but the appearing screen still holds its own pause source, so
        // the bar must not run yet.
        play.Host.Step();
        var bar = play.Controller.timeProgressBar!;
        Assert.Contains(GamePauseSource.GameUIShow, play.Controller.PauseSources);
        Assert.False(bar.IsStart);

        play.Host.Run(1f);
        Assert.True(bar.IsStart);

        play.Controller.TimePause(GamePauseSource.MessageBox);
        play.Controller.TimePause(GamePauseSource.Guide);
        // Guide pauses twice but resumes once below, and that must be enough: sources form a set,
        // not a counter. Resuming MessageBox alone leaves Guide in place, so the bar stays still.
        play.Controller.TimePause(GamePauseSource.Guide);
        play.Controller.TimeResume(GamePauseSource.MessageBox);
        float value = bar.Value;
        play.Host.Run(2f);
        Assert.Equal(value, bar.Value);
        Assert.True(play.Panel.IsPaused);

        play.Controller.TimeResume(GamePauseSource.Guide);
        play.Host.Run(1f);
        Assert.Empty(play.Controller.PauseSources);
        Assert.True(bar.Value < value);
        Assert.False(play.Panel.IsPaused);
    }

    [Fact]
    public void AFoundWordAddsRewardTimePerLetterUpToAFullBar()
    {
        var play = new PlayFixture(Board(), gameTime: 120f, rewardTime: 2f).Start();
        var bar = play.Controller.timeProgressBar!;
        play.Controller.TimePause(GamePauseSource.MessageBox);
        bar.Time = 60f;

        // HORSE has 5 letters at 2 seconds each, so 60 becomes 70.
        play.Drag(2, 0, 4);
        Assert.Equal(70f, bar.Time, 2);

        // CAT is the last word, so finding it ends the game even though a pause source is still
        // set.
        play.Drag(0, 0, 2);
        Assert.False(play.Controller.IsGameStart);
    }

    [Fact]
    public void AFullBarStaysFull()
    {
        var play = new PlayFixture(Board(), gameTime: 120f, rewardTime: 2f).Start();
        play.Controller.TimePause(GamePauseSource.MessageBox);
        play.Controller.timeProgressBar!.Value = 1f;
        // The 10 seconds earned have no room on a full bar, so the value is capped at 1.
        play.Drag(2, 0, 4);
        Assert.Equal(1f, play.Controller.timeProgressBar.Value);
    }

    /// <summary>
    /// The same expiry loses a normal level but wins a challenge, and either way "stop" follows the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, "lost")]
    [InlineData(GameMode.Challenge, "won")]
    public void RunningOutOfTimeEndsTheLevel(GameMode mode, string expected)
    {
        var play = new PlayFixture(Board(), mode, gameTime: 2f).Start();
        play.Host.Run(2.5f);
        Assert.Equal([expected, "stop"], play.Events);
    }

    [Fact]
    public void TimeRunningOutWhileTheLastWordIsDraggedWinsOnce()
    {
        var board = Board();
        var play = new PlayFixture(board, gameTime: 3f).Start();
        play.Drag(2, 0, 4);
        play.Press(0, 0);
        // The pointer rests on the last letter of CAT and is not released, so the word is still
        // only a selection when the clock runs out.
        play.Host.PointerMove(play.Cell(0, 2));

        // A full bar holds 3 seconds, so this run empties it whatever HORSE added. The held word
        // must count before the result, giving one "won" and no "lost".
        play.Host.Run(3f);

        Assert.Equal(["word HORSE", "word CAT", "won", "stop"], play.Events);
    }

    [Fact]
    public void AReviveSavesTheStoppedGameWithTheConfiguredTimeAndTheLevelResumesFromIt()
    {
        var play = new PlayFixture(Board(), gameTime: 10f).Start();
        play.Drag(0, 0, 2);
        play.Host.Run(10f);
        Assert.Contains("lost", play.Events);
        // A lost level leaves no saved game; the save checked below comes from ReviveGame.
        Assert.Null(play.Player.LoadGameCoreData(play.Language, play.Mode));

        play.Controller.ReviveGame();
        var rate = play.Rules.GameResurrectTimeRate;
        Assert.InRange(rate, 0.01f, 0.99f);
        Assert.Equal(rate, play.Player.LoadGameCoreData(play.Language, play.Mode)!.progress!.timeProgress);

        play.Host.Run(2f);
        // Starting the level again loads the revived save. The bar gets the configured share of
        // the 10 seconds, and CAT, found before the loss, stays removed and ticked off.
        play.Controller.BegenGenerateGame(play.Language, play.Mode, 0);
        play.View.ViewWillAppear();
        play.Host.Step();
        Assert.Equal(rate * 10f, play.Controller.timeProgressBar!.Time, 3);
        Assert.Equal(["CAT"], play.Game.removed);
        Assert.True(play.Controller.wordArea!.Buttons[0].IsComplete);
    }

    [Fact]
    public void TheLowTimeLightPulsesUnderTenSecondsAndGoesWhenTimeIsAdded()
    {
        var play = new PlayFixture(Board(), gameTime: 30f, rewardTime: 3f).Start();
        var bar = play.Controller.timeProgressBar!;
        bar.Time = 9f;
        play.Host.Run(0.6f);
        Assert.True(play.Panel.IsShowLight);
        Assert.NotEmpty(play.Game.tipsDatas);

        // HORSE adds 5 x 3 = 15 seconds to roughly 8.4, which lifts the bar above the ten-second
        // limit and must clear both the light and the marked word.
        play.Drag(2, 0, 4);
        play.Host.Run(0.1f);
        Assert.False(play.Panel.IsShowLight);
        Assert.Empty(play.Game.tipsDatas);
    }

    [Theory]
    [InlineData(GameMode.Normal, 9, true)]
    [InlineData(GameMode.Normal, 10, false)]
    [InlineData(GameMode.DailyChallenge, 0, false)]
    public void TheLowTimeLightMarksAWordOnlyInTheFirstTenNormalLevels(GameMode mode, int level, bool tips)
    {
        var board = Board();
        // The level is set before the fixture takes the board, because the controller's LevelIndex
        // is expected to follow it.
        board.gameLevel = level;
        var play = new PlayFixture(board, mode, gameTime: 30f).Start();
        Assert.Equal(level, play.Controller.LevelIndex);
        play.Controller.timeProgressBar!.Time = 9f;
        play.Host.Run(0.6f);
        Assert.True(play.Panel.IsShowLight);
        Assert.Equal(tips, play.Game.tipsDatas.Count > 0);
    }

    [Theory]
    [InlineData(GameMode.Normal)]
    [InlineData(GameMode.Challenge)]
    public void TheBarLiesUnderTheBoardOrOnItsTopEdgeInAChallenge(GameMode mode)
    {
        var play = new PlayFixture(Board(), mode, gameTime: 30f).Start();
        var bar = play.Controller.timeProgressBar!.Rect.WorldBounds;
        var board = play.Panel.RectTransform.WorldBounds;
        if (mode == GameMode.Challenge)
        {
            Assert.Equal(board.YMax, bar.YMin, 0.01f);
        }
        else
        {
            Assert.Equal(board.YMin, bar.YMax, 0.01f);
        }
    }

    [Fact]
    public void AResumedBarRunsDownInTheTimeLeftAndStopsWhenPausedOrDone()
    {
        var play = new PlayFixture(Board(), gameTime: 20f).Start();
        var bar = play.Controller.timeProgressBar!;
        bar.Pause();
        Assert.False(bar.IsStart);
        bar.Time = 10f;
        // Restart must drain the 10 seconds left at normal speed, not stretch them over the
        // original 20: after 9.5 seconds, 0.5 remain.
        bar.Restart();
        Assert.True(bar.IsStart);
        play.Host.Run(9.5f);
        Assert.Equal(0.5f, bar.Time, 1);
        Assert.DoesNotContain("lost", play.Events);
        play.Host.Run(1f);
        Assert.Contains("lost", play.Events);
        Assert.False(bar.IsStart);
    }
}
