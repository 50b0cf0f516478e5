/*
 * Exercises item use, item buttons and word pills through the play controller on a headless play
 * screen. Each test hands a hand-made board to a PlayFixture, calls Start to load and show it,
 * then acts through the controller or the pointer. Results are read from the running game, the
 * player store and the fixture's event log, whose order counts wherever the whole list is
 * compared. GameButtonView.Instance is shared by the process and bound anew by each fixture, so a
 * test must use the buttons of the fixture it built last.
 */
using Kestrune.Control;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

[Collection(PlayCollection.Name)]
public class ItemTests
{
    /// <summary>
    /// HORSE goes to wordRow and DOG to the last row but one, both from column 0 of six. With
    /// height 16 and wordRow 9 they lie on rows 9 and 14; the defaults give rows 1 and 6.
    /// </summary>
    private static GameCore Board(int height = 8, int wordRow = 1) =>
        CoreFixture.Build(CoreFixture.Filler(height, 6), ["HORSE", "DOG"], (0, wordRow, 0), (1, height - 2, 0));

    [Fact]
    public void ItemsArePaidFromStockThenCoinsAndRefusedWithoutEither()
    {
        var play = new PlayFixture(Board(), stock: 1, coins: 40).Start();

        // Stock is spent first: the single hint goes and the 40 coins stay.
        play.Controller.TryUseItem(GameItemType.Hint);
        Assert.Equal((0, 40), (play.Player.LoadItemCount(GameItemType.Hint), play.Player.CoinBalance));

        // The stock is now empty, so the hint's price comes off the coins: 40 - 30 = 10.
        play.Controller.TryUseItem(GameItemType.Hint);
        Assert.Equal((0, 10), (play.Player.LoadItemCount(GameItemType.Hint), play.Player.CoinBalance));

        // A copy is needed, because comparing the live dictionary with itself would pass whatever
        // a refused item changed.
        var shown = new Dictionary<int, int>(play.Game.wordShowDatas);
        play.Controller.TryUseItem(GameItemType.Hint);
        Assert.Equal(10, play.Player.CoinBalance);
        Assert.Equal(shown, play.Game.wordShowDatas);
        Assert.Equal(["item Hint True", "item Hint True", "item Hint False"], play.Events);
        // Each of the two paid hints showed one letter of HORSE; the refused third added none.
        Assert.Equal(2, play.Controller.wordArea!.Buttons[0].letterShowCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void CoinsOfExactlyTheItemsPriceBuyIt(int moreThanPrice, bool used)
    {
        // The price is read from a fixture of its own, because coins are fixed when a fixture is
        // built. It must come first, so that the fixture under test is the last to set up the
        // shared instances.
        int price = new PlayFixture(Board()).Rules.GetItemPrice(GameItemType.Hint);
        var play = new PlayFixture(Board(), coins: price + moreThanPrice).Start();

        play.Controller.TryUseItem(GameItemType.Hint);

        Assert.Equal([$"item Hint {used}"], play.Events);
        // A purchase at the exact price leaves 0; one coin short, the refusal leaves price - 1
        // untouched.
        Assert.Equal(used ? 0 : price - 1, play.Player.CoinBalance);
    }

    [Fact]
    public void TappingTheHintButtonUsesTheItemUnlessItsEffectIsRunning()
    {
        var play = new PlayFixture(Board(), stock: 2).Start();
        var hint = GameButtonView.Instance!.ItemButtons[GameItemType.Hint];

        play.Host.Click(hint.Rect.Position);
        Assert.Equal(["item Hint True"], play.Events);

        // One hint is still in stock, so only the running effect can keep the second click from
        // using it.
        hint.SetItemActive(true);
        play.Host.Click(hint.Rect.Position);
        Assert.Equal(["item Hint True"], play.Events);
    }

    [Fact]
    public void AHintThatCompletesAWordFindsItOnTheBoard()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["OWL", "DOG"], (0, 1, 0), (1, 6, 0));
        // Two of OWL's three letters already show, so a single hint shows the last one.
        board.wordShowDatas[0] = 2;
        board.lockIndexs!.Add(0);
        var play = new PlayFixture(board, stock: 5).Start();

        play.Controller.TryUseItem(GameItemType.Hint);

        // The item is reported before the word it completes.
        Assert.Equal(["item Hint True", "word OWL"], play.Events);
        // The three cells of the found word read as dots, while the filler beside them stays.
        Assert.Equal("...ZZZ", CoreFixture.Row(play.Game, 1));
    }

    [Fact]
    public void AMagnifierWithNothingToMarkIsArmedUnpaidAndFiresWhenAWordRowComesIntoView()
    {
        // The board stands still at speed 0, so row 9 stays out of view until the test sets it
        // scrolling.
        var play = new PlayFixture(Board(height: 16, wordRow: 9), stock: 1).Start();

        play.Controller.TryUseItem(GameItemType.Magnifier);
        Assert.True(play.Game.isMagnifierActive);
        // Arming takes nothing from the stock; payment falls due when the item fires.
        Assert.Equal(1, play.Player.LoadItemCount(GameItemType.Magnifier));
        Assert.True(GameButtonView.Instance!.ItemButtons[GameItemType.Magnifier].IsActive);

        play.Panel.ScrollSpeed = 150f;
        play.Host.Run(8f);

        Assert.False(play.Game.isMagnifierActive);
        Assert.False(GameButtonView.Instance.ItemButtons[GameItemType.Magnifier].IsActive);
        Assert.Equal(0, play.Player.LoadItemCount(GameItemType.Magnifier));
        // Row 9, column 0 is the first letter of HORSE, the row that scrolled into view.
        Assert.Equal(new Vector2Int(9, 0), play.Game.hintDatas.GetValue(0));
        Assert.Contains("item Magnifier True", play.Events);
    }

    [Fact]
    public void AnArmedMagnifierThatCannotBePaidWhenItFiresStaysArmed()
    {
        var play = new PlayFixture(Board(height: 16, wordRow: 9), stock: 1).Start();
        play.Controller.TryUseItem(GameItemType.Magnifier);
        // The stock is emptied only after arming. The fixture starts with no coins, so neither way
        // of paying is left when the word row appears.
        play.Player.SaveItemCount(GameItemType.Magnifier, 0);

        play.Panel.ScrollSpeed = 150f;
        play.Host.Run(8f);

        Assert.True(play.Game.isMagnifierActive);
        Assert.Empty(play.Game.hintDatas);
        Assert.Contains("item Magnifier False", play.Events);
    }

    [Fact]
    public void ASpeedItemCountsDownOnlyWhileTheTimeRunsAndEndsAtTheInitialSpeed()
    {
        // The fixture sets both the player's speed and the rules' default to 30, so the board
        // starts at 30 in this mode too. The stock of 2 applies to each item type, and the
        // fixture's rules make a speed effect last 5 seconds.
        var play = new PlayFixture(Board(height: 16), GameMode.Challenge, speed: 30f, stock: 2).Start();
        var buttons = GameButtonView.Instance!;

        play.Controller.TryUseItem(GameItemType.AccelerateScroll);
        Assert.Equal(45f, play.Game.progress!.scrollSpeed, 3);
        Assert.True(buttons.ItemButtons[GameItemType.AccelerateScroll].IsActive);

        play.Host.Run(2f);
        // Two of the 5 seconds have run, which leaves 3.
        Assert.Equal(3f, play.Game.progress.speedTimeLeft, 1);

        play.Controller.TimePause(GamePauseSource.MessageBox);
        play.Host.Run(2f);
        // Two further seconds pass while paused and the 3 seconds left do not move.
        Assert.Equal(3f, play.Game.progress.speedTimeLeft, 1);

        play.Controller.TimeResume(GamePauseSource.MessageBox);
        play.Controller.TryUseItem(GameItemType.DecelerateScroll);
        // The new speed is worked out from the initial 30, not from the accelerated 45: half of 30
        // is 15, where half of 45 would be 22.5.
        Assert.Equal(15f, play.Game.progress.scrollSpeed, 3);
        // The time left starts again at 5 and is not added to the 3 seconds that remained.
        Assert.Equal(5f, play.Game.progress.speedTimeLeft, 3);
        Assert.False(buttons.ItemButtons[GameItemType.AccelerateScroll].IsActive);
        Assert.True(buttons.ItemButtons[GameItemType.DecelerateScroll].IsActive);

        // Running 6.5 seconds goes past the 5 second effect, so the speed must be back at its
        // start.
        play.Host.Run(6.5f);
        Assert.Equal(play.Panel.InitSpeed, play.Panel.ScrollSpeed);
        Assert.False(buttons.ItemButtons[GameItemType.DecelerateScroll].IsActive);

        // A second use after a finished effect shows that ending it leaves the item usable.
        play.Controller.TryUseItem(GameItemType.AccelerateScroll);
        Assert.NotEqual(play.Panel.InitSpeed, play.Panel.ScrollSpeed);
        play.Host.Run(5.5f);
        Assert.Equal(play.Panel.InitSpeed, play.Panel.ScrollSpeed);
        Assert.False(buttons.ItemButtons[GameItemType.AccelerateScroll].IsActive);
    }

    [Fact]
    public void ThePillsOfHintedWordsOnScreenAndOfFoundWordsLightTheirBorder()
    {
        // HORSE and DOG each get one shown letter, but DOG on row 14 starts out of view, so only
        // the HORSE pill is lit.
        var board = CoreFixture.Build(CoreFixture.Filler(16, 6), ["HORSE", "DOG", "CAT"], (0, 1, 0), (1, 14, 0), (2, 2, 0));
        board.wordShowDatas[0] = 1;
        board.wordShowDatas[1] = 1;
        var play = new PlayFixture(board).Start();
        var pills = play.Controller.wordArea!.Buttons;
        Assert.Equal((true, false), (pills[0].IsBorderShown, pills[1].IsBorderShown));

        play.Drag(2, 0, 2);
        Assert.True(pills[2].IsComplete && pills[2].IsBorderShown);
        play.Panel.ScrollSpeed = 400f;
        play.Host.Run(3f);
        // Scrolling has taken HORSE out of view and brought DOG in, which swaps their borders. CAT
        // keeps its border because it is found, wherever its row is.
        Assert.Equal((false, true, true), (pills[0].IsBorderShown, pills[1].IsBorderShown, pills[2].IsBorderShown));
    }

    [Fact]
    public void TheDeveloperPanelFindsAWordOnScreenAndThenEachBonusWordOnce()
    {
        var rows = CoreFixture.Filler(8, 6);
        // TEA stands in columns 1 to 3 of a row that holds no level word.
        rows[3] = "ZTEAZZ";
        var board = CoreFixture.Build(rows, ["HORSE", "DOG"], (0, 1, 0), (1, 6, 0));
        var play = new PlayFixture(board, bonus: "tea").Start();

        play.Controller.RemoveOneWord();
        Assert.Single(play.Events, e => e.StartsWith("word ", StringComparison.Ordinal));
        play.Controller.FindOneBonus();
        play.Controller.FindOneBonus();
        // The prefix has no trailing space, so it also matches "bonus-again": the second call may
        // raise neither event.
        Assert.Single(play.Events, e => e.StartsWith("bonus", StringComparison.Ordinal));
        Assert.Contains("bonus TEA", play.Events);

        // The same row and dictionary yield no bonus in Challenge mode.
        var challenge = new PlayFixture(CoreFixture.Build(rows, ["HORSE"], (0, 1, 0)), GameMode.Challenge, bonus: "tea").Start();
        challenge.Controller.FindOneBonus();
        Assert.DoesNotContain(challenge.Events, e => e.StartsWith("bonus", StringComparison.Ordinal));
    }
}
