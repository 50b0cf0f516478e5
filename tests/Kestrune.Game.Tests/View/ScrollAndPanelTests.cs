/*
 * Drives the scrolling letter board through PlayFixture on a headless host and checks its rows,
 * events, touches and saved position. Two row tables matter: the scroll panel's LineItems is keyed
 * by a line number that keeps running, while the letter panel's LineItems is keyed by the grid row
 * which that line wraps to. Tests start the fixture, run the host for some simulated time and then
 * compare the tables or the events gathered. A second class measures the memory that each step
 * allocates while rows come and go.
 */
using Kestrune.Control;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Core;
using Kestrune.Tests.Play;

namespace Kestrune.Tests.View;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which matters
/// because the play tests use static state such as the preference store.
/// </summary>
[Collection(PlayCollection.Name)]
public class ScrollAndPanelTests
{
    /// <summary>
    /// Places CAT in row 1 and DOG three rows from the end, both from column 0. With 12 rows DOG is
    /// in row 9; a height of 4 would put both words in row 1.
    /// </summary>
    private static GameCore Board(int height = 12) =>
        CoreFixture.Build(CoreFixture.Filler(height, 6), ["CAT", "DOG"], (0, 1, 0), (1, height - 3, 0));

    [Fact]
    public void ScrollingReusesThePreparedRowsAndRegistersEachShownGridRowOnce()
    {
        var play = new PlayFixture(Board(), speed: 400f).Start();
        var scroller = play.Panel.scrollPanel;
        // Read before any scrolling, so the later comparison shows that ten seconds of movement
        // took no further row.
        int taken = scroller.RowsTaken;

        play.Host.Run(10f);

        Assert.Equal(20, taken);
        Assert.Equal(taken, scroller.RowsTaken);
        foreach (var (line, row) in scroller.LineItems)
        {
            int gridRow = ((line % 12) + 12) % 12;
            Assert.Same(row, play.Panel.LineItems[gridRow]);
            Assert.Equal("item" + gridRow, row.Node.Name);
        }
        // Two lines of one grid row would share an entry in the letter panel's table, so equal
        // counts mean that no grid row is on screen twice.
        Assert.Equal(scroller.LineItems.Count, play.Panel.LineItems.Count);
    }

    [Fact]
    public void TheShownRowsCoverTheViewportFromItsTopToItsBottomEdgeWhileScrolling()
    {
        var play = new PlayFixture(Board(), speed: 170f).Start();
        var scroller = play.Panel.scrollPanel;
        float height = scroller.ItemHeight;
        float viewHeight = scroller.viewport.Rect.Height;

        for (int frame = 0; frame < 40; frame++)
        {
            // Short runs stop the board at many different offsets within a row, including close to
            // a row change.
            play.Host.Run(0.13f);
            float top = scroller.content.Rect.AnchoredPosition.Y; // in line units times the row height, downwards
            var lines = scroller.LineItems.Keys.Order().ToArray();
            // Holds only if no line is missing: keys 4 to 12 must be nine lines, and a gap at 7
            // would leave eight.
            Assert.Equal(lines[^1] - lines[0] + 1, lines.Length);
            Assert.InRange(top, lines[0] * height, (lines[0] + 1) * height);
            Assert.InRange(top + viewHeight, lines[^1] * height, (lines[^1] + 1) * height);
        }
    }

    [Fact]
    public void ABoardShorterThanTheWindowRegistersARowShownTwiceOnlyOnce()
    {
        var play = new PlayFixture(CoreFixture.Build(CoreFixture.Filler(3, 6), ["CAT"], (0, 1, 0))).Start();
        // More than three lines over a three-row board means that at least one grid row is shown
        // twice, which is the case under test.
        Assert.True(play.Panel.scrollPanel.LineItems.Count > 3);
        Assert.Equal([0, 1, 2], play.Panel.LineItems.Keys.Order());
    }

    [Fact]
    public void RowEventsAreRaisedOncePerChangeAndNotWhilePaused()
    {
        var play = new PlayFixture(Board(), speed: 200f).Start();
        var shown = new List<int>();
        var hidden = new List<int>();
        // Subscribed after Start, so the rows laid out at the beginning are not in the lists.
        play.Panel.OnNewRowShow += shown.Add;
        play.Panel.OnOldRowHide += hidden.Add;

        play.Host.Run(3f);
        Assert.NotEmpty(shown);
        for (int i = 1; i < shown.Count; i++)
        {
            // Each event must name the row after the previous one, with 0 following 11. A repeated
            // or skipped row breaks the chain.
            Assert.Equal((shown[i - 1] + 1) % 12, shown[i]);
        }
        for (int i = 1; i < hidden.Count; i++)
        {
            Assert.Equal((hidden[i - 1] + 1) % 12, hidden[i]);
        }
        var complete = play.Panel.GetShowRow(true);
        Assert.Equal(shown[^1], complete[^1]);

        play.Controller.TimePause(GamePauseSource.MessageBox);
        // Both lists can only grow, so an unchanged sum means that neither kind of event was
        // raised during the pause.
        int before = shown.Count + hidden.Count;
        play.Host.Run(3f);
        Assert.Equal(before, shown.Count + hidden.Count);
    }

    [Fact]
    public void AResumedGameStartsAtTheSavedRowOffsetAndTime()
    {
        var play = new PlayFixture(Board(), speed: 170f, gameTime: 60f).Start();
        play.Host.Run(4.3f);
        var progress = play.Game.progress!;
        // Copied into locals before the game is closed, so the comparison does not depend on what
        // later happens to the progress object.
        var (index, offset, time) = (progress.index, progress.offset, progress.timeProgress);
        // A board still in its first row would let a plain restart pass as a resumed game.
        Assert.NotEqual(0, index);

        play.Controller.CloseGame();
        play.Host.Run(1f);
        play.Controller.BegenGenerateGame(play.Language, play.Mode, 0);
        play.View.ViewWillAppear();
        // A single step comes before the reads, since longer scrolling would carry the offset past
        // the saved one.
        play.Host.Step();

        play.Panel.GetProgress(out int resumedIndex, out float resumedOffset);
        Assert.Equal(index, resumedIndex);
        Assert.Equal(offset, resumedOffset, 2);
        Assert.Equal(time, play.Controller.timeProgressBar!.Value, 4);
    }

    [Fact]
    public void APausedOrStillBoardDoesNotMove()
    {
        var play = new PlayFixture(Board(), speed: 0f).Start();
        var content = play.Panel.scrollPanel.content.Rect;
        var start = content.AnchoredPosition;
        play.Host.Run(2f);
        Assert.Equal(start, content.AnchoredPosition);

        // The board now has a speed, so only the pause can keep it still in the second half.
        play.Panel.scrollPanel.ChangeSpeed(100f, false);
        play.Panel.PauseScroll();
        play.Host.Run(2f);
        Assert.Equal(start, content.AnchoredPosition);
    }

    /// <summary>
    /// Columns count in reading order over seven letters, so right to left mirrors them: 130 units
    /// from the left edge is column 1, or 6 - 1 = 5. Positions outside the row are held to the
    /// nearest column, as 5000 and -50 show.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, 0)]
    [InlineData(true, 30f, 6)]
    [InlineData(false, 130f, 1)]
    [InlineData(true, 130f, 5)]
    [InlineData(false, 5000f, 6)]
    [InlineData(true, -50f, 6)]
    public void TouchesMapToColumnsInBothReadingDirections(bool rightToLeft, float localX, int column)
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 7), ["CAT"], (0, 1, 0));
        var play = new PlayFixture(board, language: rightToLeft ? SystemLanguageEx.Arabic : SystemLanguageEx.English).Start();
        var row = play.Panel.LineItems[2];
        var rect = row.Rect.Rect;

        var onRow = row.Rect.LocalToWorld(new Microsoft.Xna.Framework.Vector2(rect.XMin + localX, rect.Center.Y));
        Assert.True(row.GetTouchIndex(onRow, out int index));
        Assert.Equal(column, index);

        // The x is the same as before, so it is the distance of 241 units from the row's centre
        // line that must make the touch fail.
        var far = row.Rect.LocalToWorld(new Microsoft.Xna.Framework.Vector2(rect.XMin + localX, rect.Center.Y + 241f));
        Assert.False(row.GetTouchIndex(far, out _));
    }

    [Theory]
    [InlineData(SystemLanguageEx.English)]
    [InlineData(SystemLanguageEx.Arabic)]
    public void DraggingAgainstTheReadingDirectionSelectsOnlyTheStartLetter(SystemLanguageEx language)
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 1, 0));
        var play = new PlayFixture(board, language: language).Start();

        play.Press(3, 4);
        // Column 2 comes before the pressed column 4 in reading order for both languages. Sending
        // the move again checks that a repeated event adds nothing either.
        play.Host.PointerMove(play.Cell(3, 2));
        play.Host.PointerMove(play.Cell(3, 2));

        Assert.Equal([new Vector2Int(3, 4)], play.Game.SelectPoints);
    }

    [Fact]
    public void LeavingTheRowsBandEndsTheDragAndJudgesIt()
    {
        var play = new PlayFixture(Board()).Start();
        play.Press(1, 0);
        play.Host.PointerMove(play.Cell(1, 2));
        // Moves 2.1 letter sizes off the row with the pointer still down. No release is sent, so
        // the word event can only come from leaving the band.
        play.Host.PointerMove(play.Cell(1, 2) + new Microsoft.Xna.Framework.Vector2(0f, 2.1f * play.Panel.LetterSize));

        Assert.Equal(["word CAT"], play.Events);
    }

    [Fact]
    public void TheBoardScalesLettersToFillARow()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(12, 8), ["CAT"], (0, 1, 0));
        var play = new PlayFixture(board).Start();
        // Eight letters of 120 units need 960 but the row has 900, which gives a scale of 0.9375,
        // a letter size of 112.5 and again 8 * 112.5 = 900.
        Assert.Equal(900f / 960f, play.Panel.LetterScale, 4);
        Assert.Equal(112.5f, play.Panel.LetterSize, 3);
    }
}

[Collection(PlayCollection.Name)]
public class ScrollAllocationTests
{
    [Fact]
    public void OnceTheBoardIsUnderWayScrollingAllocatesNothingEvenWhenRowsEnterAndLeave()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(14, 6), ["CAT", "DOG"], (0, 1, 0), (1, 9, 0));
        var play = new PlayFixture(board, speed: 360f, gameTime: 500f).Start();
        // Every prepared row has been on screen once after six seconds (a row change every third of a second);
        // a row's first showing still makes a few bytes of bookkeeping.
        play.Host.Run(6f);
        int rowEvents = 0;
        // The handlers are created before measuring begins and only raise a counter, so they add
        // no allocation to the measured steps.
        play.Panel.OnNewRowShow += _ => rowEvents++;
        play.Panel.OnOldRowHide += _ => rowEvents++;
        var allocating = new List<(int Frame, long Bytes)>();

        for (int i = 0; i < 600; i++)
        {
            // The counter is a running total for this thread, so the difference belongs to the one
            // step between the reads and other threads do not disturb it. The list is filled after
            // the second read and stays out of the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            play.Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                allocating.Add((i, bytes));
            }
        }

        // Proves that rows did enter and leave during the 600 steps; a board at rest would
        // allocate nothing and show nothing.
        Assert.True(rowEvents > 20);
        Assert.Empty(allocating);
    }
}
