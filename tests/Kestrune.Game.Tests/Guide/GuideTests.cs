/*
 * Runs the play screen without a display and checks when tutorial guides appear, what they lift
 * above the dimming layer, whether they stop the clock or lock the buttons, and when they count as
 * seen. Play builds the screen and its guides over a small board from Board; the tests then drag
 * words, tap or step frames and read the result through Shown, TimeRuns and IsSeen. Lifts, the
 * button lock and the preference store are static, so the constructor resets them before a test,
 * and the tests share a collection that keeps them from running in parallel.
 */
using GUI.DevPackage;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Engine.UI;
using Kestrune.Localization;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Guide;

[Collection(PlayCollection.Name)]
public sealed class GuideTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class per test, so a test starts with an empty store,
    /// while two Play calls inside one test share it. The replay test depends on that sharing.
    /// </summary>
    private readonly InMemoryPreferenceStore store = new();

    public GuideTests()
    {
        PreferenceStore.Current = store;
        // Lifted nodes and the button lock are static; left over from an earlier test, they would
        // make the IsLifted and ButtonCanResponse checks answer for the wrong screen.
        GuideLift.ClearAll();
        GuideLift.ButtonsLocked = false;
    }

    public void Dispose()
    {
        PreferenceStore.Current = new InMemoryPreferenceStore();
        GuideLift.ButtonsLocked = false;
    }

    /// <summary>The play screen with the guides on it; the tutorial word is CAT.</summary>
    private static (PlayFixture Play, GuideViewController Guides) Play(GameCore board, GameMode mode = GameMode.Normal,
        bool firstGame = false, int unlockLevel = -1, params string[] bonus)
    {
        // The first-game tutorial counts as done unless firstGame asks for it, so other tests meet
        // their own guide first. An unlockLevel of -1 leaves the player's level as the fixture set
        // it; 0 and above replace it.
        var play = new PlayFixture(board, mode, stock: 3, bonus: bonus);
        play.Player.FirstGameGuideDone = !firstGame;
        if (unlockLevel >= 0)
        {
            play.Player.NormalUnlockLevel = unlockLevel;
        }
        var guides = GuideViewController.Create(play.Host.Scene.Root);
        // Views and language have to be in place before the first frame and Start, because a guide
        // can already be on screen when this method returns. The kit's key => key hands text keys
        // back unchanged, so no text table is needed.
        GuideViews.Register(guides.Views, new GuideViewKit(null, key => key));
        guides.Language = () => new LanguageInfo { meanEnable = true, guideData = new GuideData { word = "CAT" } };
        play.Host.Step();
        play.Start();
        return (play, guides);
    }

    /// <summary>Ten rows of filler with the words at rows 1, 3, ... and the bonus word ACT spelled in row 5.</summary>
    private static GameCore Board(int level, params string[] words)
    {
        // Word i goes to row 1 + 2 * i from column 0: CAT to row 1, DOG to row 3. A third word
        // would land on row 5, where ACT is spelled, so pass two at most. The level is zero-based:
        // 2 is the third level.
        var rows = Core.CoreFixture.Filler(10, 6);
        rows[5] = "ACTZZZ";
        var board = Core.CoreFixture.Build(rows, words, words.Select((_, i) => (i, 1 + 2 * i, 0)).ToArray());
        board.gameLevel = level;
        return board;
    }

    /// <summary>
    /// The last child of the canvas is the guide on top; an empty canvas gives null, which the
    /// tests read as no guide showing.
    /// </summary>
    private static string? Shown(GuideViewController guides) =>
        guides.canvas.Node.ChildList.Count == 0 ? null : guides.canvas.Node.ChildList[^1].Name;

    /// <summary>Taps the dimming layer of the guide on screen.</summary>
    private static void TapDim(PlayFixture play) => play.Host.Click(new Vector2(540f, 1250f));

    private static bool TimeRuns(PlayFixture play) => play.Controller.timeProgressBar!.IsStart;

    [Fact]
    public void ANewPlayerIsWalkedThroughTheFirstGameClueAndTimeAndTheTutorialCountsOnlyAtItsEnd()
    {
        var (play, guides) = Play(Board(0, "CAT", "DOG"), firstGame: true);
        Assert.Equal("FirstEnterGame_New", Shown(guides));
        Assert.False(TimeRuns(play));
        Assert.False(play.View.ButtonCanResponse);
        // The board alone is lifted above the dimming layer, and only the tutorial word can be dragged.
        Assert.True(GuideLift.IsLifted(play.Panel.Node));
        // Row 3, columns 0 to 2, spells DOG: a real word of this board, so the missing event shows
        // that the drag was refused and not merely a miss.
        play.Drag(3, 0, 2);
        Assert.DoesNotContain("word DOG", play.Events);

        // Half a second on, the hand swipes from the word's first letter towards its last.
        play.Host.Run(0.6f);
        var hand = guides.canvas.Node.FindDeep("GuideHand")!.GetComponent<GuideHand>()!;
        Assert.Equal(play.Cell(1, 0), hand.startPosition);
        Assert.Equal(play.Cell(1, 2), hand.endPosition);

        play.Drag(1, 0, 2);
        Assert.Contains("word CAT", play.Events);
        play.Host.Step();
        Assert.Equal("CluesGuide", Shown(guides));
        Assert.False(GuideLift.IsLifted(play.Panel.Node));
        Assert.True(GuideLift.IsLifted(play.Controller.gameCluesText!.Node));
        // The tutorial is three guides under one key. Finding the word closes just the first, so
        // the key stays unseen and the clock stopped until the time guide is tapped away too.
        Assert.False(GuideViewController.IsSeen(GuideViewController.FirstLevelKey));
        Assert.False(TimeRuns(play));

        TapDim(play);
        Assert.Equal("TimeProgressGuide", Shown(guides));
        Assert.True(GuideLift.IsLifted(play.Controller.timeProgressBar!.Node));
        Assert.False(GuideViewController.IsSeen(GuideViewController.FirstLevelKey));
        TapDim(play);
        Assert.Null(Shown(guides));
        Assert.True(GuideViewController.IsSeen(GuideViewController.FirstLevelKey));
        Assert.True(TimeRuns(play));
        Assert.True(play.View.ButtonCanResponse);
        Assert.False(GuideLift.IsLifted(play.Controller.timeProgressBar!.Node));
    }

    [Fact]
    public void ATutorialLeftHalfWayComesBackAndOneSkippedInAReplayNeverDoes()
    {
        var (play, guides) = Play(Board(0, "CAT", "DOG"), firstGame: true);
        play.Drag(1, 0, 2);
        play.Host.Step();
        Assert.Equal("CluesGuide", Shown(guides));
        play.Controller.StopGame(); // the player leaves the level in the middle of the tutorial
        Assert.Null(Shown(guides));
        Assert.False(GuideViewController.IsSeen(GuideViewController.FirstLevelKey));
        Assert.False(GuideLift.IsLifted(play.Controller.gameCluesText!.Node));

        // The second screen reads the same store. With FirstLevelKey still unseen, the tutorial
        // starts again from its first guide and not from the clue it was left at.
        var (again, guidesAgain) = Play(Board(0, "CAT", "DOG"), firstGame: true);
        Assert.Equal("FirstEnterGame_New", Shown(guidesAgain));

        // Level 3 replayed after the player has gone further: no item tutorial, and none later either.
        var (replay, replayGuides) = Play(Board(2, "CAT", "DOG"), unlockLevel: 7);
        Assert.Null(Shown(replayGuides));
        Assert.True(GuideViewController.IsSeen(GuideViewController.MagnifierLevelKey));
        Assert.True(TimeRuns(replay));
    }

    [Fact]
    public void TheItemTutorialPausesTimeButLetsTheLiftedButtonWorkAndClosesOnItsUse()
    {
        var (play, guides) = Play(Board(2, "CAT", "DOG"));
        Assert.Equal("GameItemGuide", Shown(guides));
        Assert.False(TimeRuns(play));
        // Unlike the first-game guides, this one leaves the buttons responding, since using the
        // lifted magnifier is one way to close it.
        Assert.True(play.View.ButtonCanResponse);
        var magnifier = GameButtonView.Instance!.ItemButtons[GameItemType.Magnifier];
        Assert.True(GuideLift.IsLifted(magnifier.Node));
        Assert.True(DataManager.LoadGameItemEnable(GameItemType.Magnifier));

        play.Host.Click(magnifier.Rect.Position);
        Assert.Contains("item Magnifier True", play.Events);
        Assert.Null(Shown(guides));
        Assert.True(GuideViewController.IsSeen(GuideViewController.MagnifierLevelKey));
        Assert.True(TimeRuns(play));
        Assert.False(GuideLift.IsLifted(magnifier.Node));
    }

    [Fact]
    public void ChallengeModeExplainsTheTitleThenSlowThenFastScrolling()
    {
        var (play, guides) = Play(Board(0, "CAT", "DOG"), GameMode.Challenge);
        Assert.Equal("ChallengeModeGuide", Shown(guides));
        Assert.True(GuideLift.IsLifted(PlayGameView.Instance!.LevelText.Node));
        Assert.False(play.View.ButtonCanResponse);
        TapDim(play);
        Assert.Equal("GameItemGuide", Shown(guides));
        // The second and third guides share the name GameItemGuide, so the lifted button is what
        // tells them apart: first DecelerateScroll, then AccelerateScroll. The one key for the
        // whole chain is marked after the last tap.
        Assert.True(GuideLift.IsLifted(GameButtonView.Instance!.ItemButtons[GameItemType.DecelerateScroll].Node));
        TapDim(play);
        Assert.Equal("GameItemGuide", Shown(guides));
        Assert.True(GuideLift.IsLifted(GameButtonView.Instance!.ItemButtons[GameItemType.AccelerateScroll].Node));
        Assert.False(GuideViewController.IsSeen(GuideViewController.ChallengeModeKey));
        TapDim(play);
        Assert.Null(Shown(guides));
        Assert.True(GuideViewController.IsSeen(GuideViewController.ChallengeModeKey));
    }

    [Fact]
    public void TheFirstBonusWordEverShowsItsGuideOnceAndThePauseButtonIsLockedOnlyByLockingGuides()
    {
        var (play, guides) = Play(Board(4, "CAT", "DOG"), bonus: ["act"]);
        Assert.Null(Shown(guides));
        // Row 5 holds ACT from Board. The bonus word is passed in lower case and reported in upper
        // case.
        play.Drag(5, 0, 2);
        Assert.Contains("bonus ACT", play.Events);
        Assert.Equal("BonusWordFirstFoundGuide", Shown(guides));
        Assert.False(TimeRuns(play));
        Assert.True(play.View.ButtonCanResponse);
        var bonus = GameButtonView.Instance!.Buttons[ButtonType.Bonus];
        Assert.True(GuideLift.IsLifted(bonus));
        play.Host.Click(bonus.Rect.Position); // opening the bonus words closes it
        Assert.Null(Shown(guides));
        Assert.True(GuideViewController.IsSeen(GuideViewController.BonusWordKey));
    }

    [Fact]
    public void OnTheThirdLevelTheFirstFoundWordBringsTheWordMeaningGuideWhichClosesOnAWordPill()
    {
        var (play, guides) = Play(Board(2, "CAT", "DOG"));
        Assert.Equal("GameItemGuide", Shown(guides));
        // The item guide of this level comes first and has to be tapped away before a word can be
        // dragged. That tap alone marks the magnifier key as seen, without the item being used.
        TapDim(play);
        Assert.Null(Shown(guides));
        play.Drag(1, 0, 2);
        play.Host.Run(2f);
        Assert.Equal("WordDefinitionGuide", Shown(guides));
        Assert.True(GuideViewController.IsSeen(GuideViewController.MagnifierLevelKey));
        Assert.False(GuideViewController.IsSeen(GuideViewController.WordDefinitionKey));
        var pill = play.Controller.wordArea!.Buttons[0];
        Assert.True(GuideLift.IsLifted(pill.Node));
        Assert.False(TimeRuns(play));

        // Calls the pill's handler directly instead of clicking at its position, so this checks
        // the handler's effect on the guide, not the hit test.
        play.Controller.WordAreaButtonClick(pill);
        Assert.Null(Shown(guides));
        Assert.False(GuideLift.IsLifted(pill.Node));
        Assert.True(GuideViewController.IsSeen(GuideViewController.WordDefinitionKey));
        Assert.True(TimeRuns(play));
    }
}
