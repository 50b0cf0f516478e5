/*
 * Plays the board by two clicks and by keyboard, and holds both to the results of an ordinary
 * drag. Clicks and keys go through the fixture's headless host, and the judged words come back as
 * text in Events, which the tests compare in order. A first click or Enter arms a letter, and a
 * second one in the same row completes the selection. The comfort options sit in the static
 * PreferenceStore, so both classes put in a fresh store before and after each test.
 */
using Kestrune.Engine.Storage;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

/// <summary>Picking out words by two clicks instead of a drag, and the board held still meanwhile.</summary>
[Collection(PlayCollection.Name)]
public sealed class ClickSelectionTests : IDisposable
{
    // Row 0 holds CAT; row 2 spells the bonus word ARE; the rest is filler.
    private static GameCore Board()
    {
        // Eight rows of six letters. Each triple after the words gives word index, row and column,
        // so DOG starts at the left of row 4.
        var rows = CoreFixture.Filler(8, 6);
        rows[2] = "AREZZZ";
        return CoreFixture.Build(rows, ["CAT", "DOG"], (0, 0, 0), (1, 4, 0));
    }

    // The comfort options live in the player's store: each test starts on a fresh one.
    public ClickSelectionTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    /// <summary>
    /// The store is static, so a hold option set here would otherwise carry over into the next
    /// test.
    /// </summary>
    public void Dispose() => PreferenceStore.Current = new InMemoryPreferenceStore();

    /// <summary>
    /// The short run after the click lets the screen handle it before the next one.
    /// </summary>
    private static void Click(PlayFixture play, int row, int column)
    {
        play.Host.Click(play.Cell(row, column));
        play.Host.Run(0.1f);
    }

    [Fact]
    public void TwoClicksAreJudgedExactlyAsTheSameDrag()
    {
        // Four gestures for four verdicts: a listed word, a bonus word, the same bonus word again
        // and plain filler.
        var dragged = new PlayFixture(Board(), bonus: ["are"]).Start();
        foreach (var (row, from, to) in new[] { (0, 0, 2), (2, 0, 2), (2, 0, 2), (3, 0, 2) })
        {
            dragged.Drag(row, from, to);
        }
        var clicked = new PlayFixture(Board(), bonus: ["are"]).Start();
        // The first ARE is clicked from its last letter to its first and must still be judged like
        // the forward drag.
        foreach (var (row, from, to) in new[] { (0, 0, 2), (2, 2, 0), (2, 0, 2), (3, 0, 2) })
        {
            Click(clicked, row, from);
            Click(clicked, row, to);
        }

        // The expected list is written out, so two screens that are wrong in the same way cannot
        // pass by merely agreeing.
        Assert.Equal(["word CAT", "bonus ARE", "bonus-again ARE", "invalid ZZZ"], dragged.Events);
        Assert.Equal(dragged.Events, clicked.Events);
        Assert.Equal(CoreFixture.Row(dragged.Game, 0), CoreFixture.Row(clicked.Game, 0));
        Assert.Null(clicked.Controller.ArmedCell);
    }

    [Fact]
    public void AClickArmsItsLetterAnotherRowReArmsAndTheArmedLetterOrEscapeDisarms()
    {
        var play = new PlayFixture(Board()).Start();

        Click(play, 0, 1);
        // The cell holds the row in x and the column in y.
        Assert.Equal(new Vector2Int(0, 1), play.Controller.ArmedCell);
        // An armed letter already counts as a selection of one cell, but nothing is judged yet.
        Assert.Equal([new Vector2Int(0, 1)], play.Game.SelectPoints.ToList());
        Assert.Empty(play.Events);

        // A letter in another row cannot complete a word, so it becomes the armed one; the empty
        // event list at the end shows that no word was judged.
        Click(play, 3, 2);
        Assert.Equal(new Vector2Int(3, 2), play.Controller.ArmedCell);

        Click(play, 3, 2);
        Assert.Null(play.Controller.ArmedCell);
        Assert.Empty(play.Game.SelectPoints);

        Click(play, 0, 0);
        // The result tells whether a letter was armed: true the first time, false once there is
        // nothing left to drop.
        Assert.True(play.Controller.Disarm());
        Assert.False(play.Controller.Disarm());
        Assert.Empty(play.Game.SelectPoints);
        Assert.Empty(play.Events);
    }

    [Fact]
    public void ADragAfterAnArmedLetterTakesOver()
    {
        var play = new PlayFixture(Board()).Start();

        Click(play, 3, 4);
        // Only the drag is judged. The letter armed in row 3 is dropped without an event of its
        // own.
        play.Drag(0, 0, 2);

        Assert.Null(play.Controller.ArmedCell);
        Assert.Equal(["word CAT"], play.Events);
    }

    [Theory]
    [InlineData(HoldBoard.ClicksAndKeys, true, false)]
    [InlineData(HoldBoard.Always, true, true)]
    [InlineData(HoldBoard.Never, false, false)]
    internal void TheBoardStandsStillWhileAWordIsPickedOutAsChosen(HoldBoard hold, bool heldWhileArmed, bool heldWhileDragging)
    {
        // Chosen before the screen starts, in the fresh store this test was given.
        ComfortSettings.Hold = hold;
        // The board is given a speed, so holding it still makes a difference.
        var play = new PlayFixture(Board(), speed: 60f).Start();

        Click(play, 0, 0);
        Assert.Equal(heldWhileArmed, play.Panel.IsHeld);
        // The second click ends the selection, so the board is free again under each of the
        // options, even Always.
        Click(play, 0, 2);
        Assert.False(play.Panel.IsHeld);

        play.Press(2, 0);
        play.Host.PointerMove(play.Cell(2, 2));
        // Read with the pointer still down; the release below ends the drag and the hold together.
        Assert.Equal(heldWhileDragging, play.Panel.IsHeld);
        play.Host.PointerUp(play.Cell(2, 2));
        Assert.False(play.Panel.IsHeld);
    }
}

/// <summary>Playing the board by keyboard: a focus moved by the arrows, Enter taps, letters keys use the items.</summary>
[Collection(PlayCollection.Name)]
public sealed class KeyboardPlayTests : IDisposable
{
    /// <summary>
    /// A fresh store keeps comfort options from other tests away from these.
    /// </summary>
    public KeyboardPlayTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    public void Dispose() => PreferenceStore.Current = new InMemoryPreferenceStore();

    /// <summary>
    /// The key is reported to the scene, one step lets it be handled, and the short run lets what
    /// follows settle.
    /// </summary>
    private static void Key(PlayFixture play, Microsoft.Xna.Framework.Input.Keys key)
    {
        play.Host.Scene.ReportKey(key);
        play.Host.Step();
        play.Host.Run(0.1f);
    }

    /// <summary>
    /// Looked up on the view's node, so the fixture must already be started.
    /// </summary>
    private static Kestrune.Scroll.Game.KeyboardPlay Keyboard(PlayFixture play) => play.View.Node.GetComponent<Kestrune.Scroll.Game.KeyboardPlay>()!;

    // Moves the focus onto the cell with the arrow keys, as a player would, from wherever it is.
    private static void FocusOn(PlayFixture play, int row, int column)
    {
        var keys = Keyboard(play);
        // With no focus yet, the first arrow key only brings it onto the board; the loops below
        // need a value to start from.
        if (keys.Focus == null)
        {
            Key(play, Microsoft.Xna.Framework.Input.Keys.Down);
        }
        var shown = play.Panel.GetShowRow(true);
        // Up or down is decided by the place in the list of shown rows, not by row number, as a
        // scrolling board need not show its rows in number order. The guard ends the loop after 20
        // keys if the row is never reached.
        for (int guard = 0; keys.Focus!.Value.x != row && guard < 20; guard++)
        {
            bool below = shown.IndexOf(row) > shown.IndexOf(keys.Focus.Value.x);
            Key(play, below ? Microsoft.Xna.Framework.Input.Keys.Down : Microsoft.Xna.Framework.Input.Keys.Up);
        }
        for (int guard = 0; keys.Focus!.Value.y != column && guard < 20; guard++)
        {
            Key(play, keys.Focus.Value.y < column ? Microsoft.Xna.Framework.Input.Keys.Right : Microsoft.Xna.Framework.Input.Keys.Left);
        }
        // A focus that did not arrive fails here, instead of as a puzzling wrong word later.
        Assert.Equal(new Vector2Int(row, column), keys.Focus);
    }

    [Fact]
    public void EnterOnTheFirstAndLastLettersIsJudgedAsTheSameDrag()
    {
        var rows = CoreFixture.Filler(8, 6);
        rows[2] = "AREZZZ";
        var play = new PlayFixture(CoreFixture.Build(rows, ["CAT", "DOG"], (0, 0, 0), (1, 4, 0)), bonus: ["are"]).Start();

        foreach (var (row, from, to) in new[] { (0, 0, 2), (2, 0, 2), (3, 0, 2) })
        {
            FocusOn(play, row, from);
            // Enter arms the first letter and Space finishes on the last, so both keys are shown
            // to act as a tap.
            Key(play, Microsoft.Xna.Framework.Input.Keys.Enter);
            FocusOn(play, row, to);
            Key(play, Microsoft.Xna.Framework.Input.Keys.Space);
        }

        Assert.Equal(["word CAT", "bonus ARE", "invalid ZZZ"], play.Events);
    }

    [Fact]
    public void TheFocusRidesWithItsRowAndTakesTheTopRowWhenItsRowLeaves()
    {
        // Fast enough for the focused row to leave the view within the three seconds run below.
        var play = new PlayFixture(PlayFixture.Board(8, ["CAT", "DOG"], 0, 4), speed: 200f).Start();
        Key(play, Microsoft.Xna.Framework.Input.Keys.Down);
        var first = Keyboard(play).Focus!.Value;

        play.Host.Run(3f);

        var shown = play.Panel.GetShowRow(true);
        var now = Keyboard(play).Focus!.Value;
        // The focus has moved to another row that is on view, while its column stays the same.
        Assert.Contains(now.x, shown);
        Assert.Equal(first.y, now.y);
        Assert.NotEqual(first.x, now.x);
    }

    [Fact]
    public void ItemKeysUseTheItemsAndNothingPlaysUnderAPage()
    {
        // Two of each item in stock, so both first uses succeed and H would still have something
        // to use under the pause.
        var play = new PlayFixture(PlayFixture.Board(8, ["CAT", "DOG"], 0, 4), stock: 2).Start();

        Key(play, Microsoft.Xna.Framework.Input.Keys.H);
        Key(play, Microsoft.Xna.Framework.Input.Keys.M);
        Assert.Equal(["item Hint True", "item Magnifier True"], play.Events);

        play.Controller.TimePause(Kestrune.Control.GamePauseSource.MessageBox);
        Key(play, Microsoft.Xna.Framework.Input.Keys.H);
        Key(play, Microsoft.Xna.Framework.Input.Keys.Enter);
        // Still the two events from before: while the message box pauses play, neither H nor Enter
        // adds one.
        Assert.Equal(2, play.Events.Count);
    }
}
