/*
 * Plays small boards through PlayFixture, which drives the controller with simulated drags and
 * time and collects what happens in Events as short texts such as "word CAT". The first class
 * covers how a drag is judged and how a level ends, is left or goes on in each mode. The second
 * looks at the moments in between: the state seen by a found-word handler, the coins in flight
 * after a win, and the delay before the bonus counter moves. Settings such as the unlock level or
 * the word list are made before Start, and Host.Run advances the animations.
 */
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because play uses static
/// state such as BonusWordBtn.Instance.
/// </summary>
[Collection(PlayCollection.Name)]
public class SelectionFlowTests
{
    // Row 0 holds CAT; row 2 spells the bonus word ARE; the rest is filler.
    private static GameCore Board(params string[] words)
    {
        // Eight rows of six letters. Each placement gives the word's index, its row and its first
        // column, so (1, 4, 0) puts DOG at the start of row 4.
        var rows = CoreFixture.Filler(8, 6);
        rows[2] = "AREZZZ";
        return CoreFixture.Build(rows, words.Length > 0 ? words : ["CAT", "DOG"], (0, 0, 0), (1, 4, 0));
    }

    [Fact]
    public void DragsAreJudgedAsWordBonusKnownBonusInvalidOrTooShort()
    {
        var play = new PlayFixture(Board(), bonus: ["are"]).Start();

        // Drag takes a row, a first column and a last column. The same bonus word is dragged twice
        // to show that the repeat is told apart, and row 3 holds nothing but filler.
        play.Drag(0, 0, 2);
        play.Drag(2, 0, 2);
        play.Drag(2, 0, 2);
        play.Drag(3, 0, 2);

        Assert.Equal(["word CAT", "bonus ARE", "bonus-again ARE", "invalid ZZZ"], play.Events);
        // The letters of a found word leave the board and read as dots, while the bonus word is
        // recorded in bonusWords.
        Assert.Equal("...ZZZ", CoreFixture.Row(play.Game, 0));
        Assert.True(play.Controller.wordArea!.Buttons[0].IsComplete);
        Assert.Equal(["ARE"], play.Game.bonusWords!);
        // Finding a bonus word pays nothing yet; payment comes with the win.
        Assert.Equal(0, play.Player.PaidBonusWords);
        Assert.Equal(0, play.Controller.SelectLetterCount);
        Assert.Empty(play.Game.SelectPoints);
    }

    [Fact]
    public void SelectionSoundsFollowTheNumberOfLetters()
    {
        var play = new PlayFixture(Board()).Start();
        play.Press(0, 0);
        // The pointer jumps from the first letter to the third, which selects three letters and
        // plays one sound. Repeating the move is silent, and going back one cell leaves two
        // letters, hence "unletter2".
        play.Host.PointerMove(play.Cell(0, 2));
        play.Host.PointerMove(play.Cell(0, 2));
        play.Host.PointerMove(play.Cell(0, 1));

        Assert.Equal(["letter1", "letter3", "unletter2"], play.Outlets.Played);
    }

    [Theory]
    [InlineData(GameMode.Normal, 0, "bonus ARE")]
    [InlineData(GameMode.Normal, 3, "invalid ARE")] // a level finished before
    [InlineData(GameMode.Challenge, 0, "invalid ARE")]
    [InlineData(GameMode.DailyChallenge, 3, "bonus ARE")]
    public void BonusWordsCountOnlyOnNewLevelsOutsideChallengeMode(GameMode mode, int unlockLevel, string expected)
    {
        var play = new PlayFixture(Board(), mode, bonus: ["are"]);
        // Set before Start so that the level begins with this unlock level. A level of 3 rules
        // bonus words out in normal mode but makes no difference to the daily challenge.
        play.Player.NormalUnlockLevel = unlockLevel;
        play.Start();

        play.Drag(2, 0, 2);

        Assert.Equal([expected], play.Events);
    }

    [Fact]
    public void ATargetWordIsNeverABonusWord()
    {
        var rows = CoreFixture.Filler(8, 6);
        // ARE is both a target on row 2 and in the bonus list, so the result shows that targets
        // take precedence.
        var board = CoreFixture.Build(rows, ["ARE", "DOG"], (0, 2, 0), (1, 4, 0));
        var play = new PlayFixture(board, bonus: ["are"]).Start();

        play.Drag(2, 0, 2);

        Assert.Equal(["word ARE"], play.Events);
    }

    [Fact]
    public void FindingTheLastWordWinsOnceDeletesTheSavedGameAndClearsTheViews()
    {
        var play = new PlayFixture(Board()).Start();
        play.Drag(0, 0, 2);
        // DOG is the second and last word, so this drag ends the level; "won" must come before
        // "stop", and each just once.
        play.Drag(4, 0, 2);

        Assert.Equal(["word CAT", "word DOG", "won", "stop"], play.Events);
        Assert.True(play.Controller.IsGameWin);
        Assert.False(play.Controller.IsGameStart);
        Assert.Null(play.Player.LoadGameCoreData(play.Language, play.Mode));
        Assert.NotNull(play.Controller.GameStopCache);

        // The letter panel is removed with a delay, so two simulated seconds pass before the
        // check.
        play.Host.Run(2f);
        Assert.Null(play.Controller.GetLetterPanel());
        Assert.Null(play.Host.Scene.Find("LetterPanel"));
    }

    [Theory]
    [InlineData(GameMode.Normal, 2)]
    [InlineData(GameMode.DailyChallenge, 0)]
    public void AWonLevelRecordsAPointPerWordFoundInTheNormalModeOnly(GameMode mode, int points)
    {
        var play = new PlayFixture(Board(), mode).Start();
        play.Drag(0, 0, 2);
        play.Drag(4, 0, 2);

        Assert.Contains("won", play.Events);
        Assert.Equal(points, play.Player.PlayingGameCombos);
    }

    [Fact]
    public void LeavingTheGameKeepsItsSavedGame()
    {
        var play = new PlayFixture(Board()).Start();
        play.Drag(0, 0, 2);

        // Leaving is not winning: the saved game stays and still lists CAT as found, whereas a win
        // deletes it.
        play.Controller.CloseGame();

        var saved = play.Player.LoadGameCoreData(play.Language, play.Mode);
        Assert.NotNull(saved);
        Assert.Equal(["CAT"], saved!.removed);
    }

    [Fact]
    public void InChallengeModeAFoundWordPaysACoinAndNeverWins()
    {
        var board = Board();
        var play = new PlayFixture(board, GameMode.Challenge);
        // The words are added to the level source before Start. Finding both pays one coin each,
        // and the game goes on although the board has no target left.
        play.Levels.AllWords.UnionWith(["CAT", "DOG"]);
        play.Start();

        play.Drag(0, 0, 2);
        play.Drag(4, 0, 2);

        Assert.Equal(["word CAT", "word DOG"], play.Events);
        Assert.Equal(2, play.Player.CoinBalance);
        Assert.True(play.Controller.IsGameStart);
        Assert.Null(play.Controller.wordArea);
    }
}

[Collection(PlayCollection.Name)]
public class FoundWordTests
{
    [Fact]
    public void WhenAFoundWordIsAnnouncedItIsOffTheBoardShownInItsPillAndCountedButTheSelectionIsNotYetCleared()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT", "DOG"], (0, 0, 0), (1, 4, 0));
        var play = new PlayFixture(board).Start();
        string? seen = null;
        play.Controller.OnWordVaild += word =>
        {
            var game = play.Controller.GameCore!;
            // The state is copied into a string inside the handler, because the selection is
            // cleared by the time Drag returns. All three letters are off the board and shown, yet
            // still selected.
            seen = $"{CoreFixture.Row(game, 0)} removed={string.Join(",", game.removed)} shown={game.wordShowDatas[0]} selected={game.SelectPoints.Count}";
        };

        play.Drag(0, 0, 2);

        Assert.Equal("...ZZZ removed=CAT shown=3 selected=3", seen);
        Assert.Equal("1/2", play.Controller.gameCluesText!.removedCount.Value);
        Assert.Empty(play.Game.SelectPoints);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(8, 5)]
    public void AWinOnANewLevelSendsAtMostFiveCoinsAndPaysEveryBonusWord(int bonusWords, int coins)
    {
        // With a single target word, one drag wins the level. The bonus words are put on the board
        // before Start, so the button shows their number from the beginning.
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT"], (0, 0, 0));
        for (int i = 0; i < bonusWords; i++)
        {
            board.bonusWords!.Add("WORD" + i);
        }
        var play = new PlayFixture(board).Start();
        var button = Scroll.Game.BonusWordBtn.Instance!;
        Assert.Equal((bonusWords, bonusWords.ToString(), 1f), (button.BonusWordNumber, button.bonusWordNumberText.Value, button.badge!.Alpha));

        play.Drag(0, 0, 2);
        // Stops while the coins are still flying, to count them and to show that nothing has been
        // paid yet. The next 1.5 seconds let them land, after which the payment is made and the
        // counter is empty.
        play.Host.Run(0.55f);
        int flying = play.View.letterAnimLayer.Children.Count(n => n.Name == "Coin");
        Assert.Equal(0, play.Player.PaidBonusWords);
        play.Host.Run(1.5f);

        Assert.Equal(coins, flying);
        Assert.Equal(bonusWords, play.Player.PaidBonusWords);
        Assert.Equal((0, "", 0f), (button.BonusWordNumber, button.bonusWordNumberText.Value, button.badge.Alpha));
    }

    [Fact]
    public void TheBonusCounterCountsAFoundBonusWordWhenItsLastLetterHasArrived()
    {
        var rows = CoreFixture.Filler(8, 6);
        // TEA lies in columns 1 to 3. HORSE stays unfound, so no win interferes with the counter.
        rows[3] = "ZTEAZZ";
        var play = new PlayFixture(CoreFixture.Build(rows, ["HORSE"], (0, 1, 0)), bonus: "tea").Start();
        var button = Scroll.Game.BonusWordBtn.Instance!;
        // At zero the button shows an empty text and a fully transparent badge instead of a "0".
        Assert.Equal(("", 0f), (button.bonusWordNumberText.Value, button.badge!.Alpha));

        play.Drag(3, 1, 3);
        Assert.Contains("bonus TEA", play.Events);
        Assert.Equal("", button.bonusWordNumberText.Value);
        // Three letters: the last arrives 2 × 0.05 s after the first, which takes 0.33 s: 0.43 s after the drag.
        play.Host.Run(0.25f);
        Assert.Equal("", button.bonusWordNumberText.Value);
        play.Host.Run(0.1f);
        Assert.Equal(("1", 1f), (button.bonusWordNumberText.Value, button.badge.Alpha));
    }
}
