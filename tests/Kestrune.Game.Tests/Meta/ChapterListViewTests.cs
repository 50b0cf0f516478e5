/*
 * Builds the real chapter list on a canvas and checks its opening animation, expanding cards,
 * level taps, banner padding and right-to-left layout. Open stores the progress and lets the view
 * appear; from there the tests run frames and click at positions read from the live cards.
 * Scrolling is off while cards come in or change height, so most checks wait for those animations
 * to end. Levels and chapters count from zero inside and from one on screen, with 20 levels to a
 * chapter.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Kestrune.Tests.Data;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

/// <summary>The chapter list as the chapter screen builds it, in the headless host, driven by the pointer.</summary>
public sealed class ChapterListViewTests : GameStateTest
{
    private readonly GameData profile = new();
    private readonly GameInfoHolder holder = new();
    private readonly LevelLoopRecorder recorder = new();
    private readonly HeadlessHost host = new();
    private readonly ChapterSelectView view;

    public ChapterListViewTests()
    {
        // Six chapters give the list enough rows for the last card to be out of view when it opens
        // at the top.
        Config.gameConfig.localization.languages[0].chapter = 6;
        var canvas = new Node("Canvas", host.Scene.Root);
        canvas.AddComponent<Canvas>();
        canvas.Rect.Stretch();
        var area = new Node("Area", canvas);
        area.Rect.Stretch();
        view = canvas.AddComponent<ChapterSelectView>();
        view.Navigation = recorder;
        // Stands in for the real clue lookup and turns the zero-based level into the number a
        // player sees.
        view.ShowClue = (_, level, _) => "Clue " + (level + 1);
        view.contentArea = area;
        // The view calls this to create its page, so cards come from the same builder the chapter
        // screen uses.
        view.prePageContent = parent => new ChapterListBuilder(new ScreenKit(null), view).BuildList(parent);
    }

    public override void Dispose()
    {
        // The text source is static, and the right-to-left test replaces it.
        Texts.Source = null;
        base.Dispose();
    }

    /// <summary>
    /// Filled when the view appears, so it can be used only after Open.
    /// </summary>
    private ChapterPageContent Page => view.pageContent!;

    private LevelItem Card(int chapter) => Page.LiveItems[chapter];

    /// <summary>
    /// Progress must be stored before the view appears, because that is when the opening chapter is
    /// chosen.
    /// </summary>
    private void Open(int unlock, int current)
    {
        profile.UnlockLevel = unlock;
        profile.LastPlayingLevelOrder = current;
        view.OnViewWillAppear();
        host.Step();
    }

    /// <summary>
    /// A point 200 units to the side of the expand button, half a collapsed card's height off its
    /// position, so the click tests the header and not the button itself.
    /// </summary>
    private static Vector2 HeaderOf(LevelItem card) => card.expandButton.Rect.Position + new Vector2(-200f, -ChapterPageContent.CollapseHeight / 2f);

    [Fact]
    public void TheListOpensAtTheCurrentChapterExpandedAndTakesTouchesOnceItsCardsHaveComeIn()
    {
        Open(unlock: 45, current: 45);
        Assert.False(Page.IsScrollEnabled);
        var card = Card(2);
        // Level 45 belongs to chapter 45 / 20 = 2, so the content is scrolled by exactly the top
        // of that row.
        Assert.Equal(Page.list.TopOf(2), Page.scroll.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(ChapterPageContent.ExpandHeight, card.CurrentHeight);

        host.Run(0.6f);
        // The page counts as showing before it accepts touches; scrolling waits until the cards
        // have finished coming in.
        Assert.True(Page.IsShowing);
        Assert.False(Page.IsScrollEnabled);
        host.Run(2f);
        Assert.True(Page.IsScrollEnabled);
        Assert.Equal(1f, card.boardGroup.Alpha, 2);
        Assert.Equal(0f, card.board.AnchoredPosition.X, 1);

        // The remainder 45 - 40 = 5 is the current button. It carries the one fully visible
        // marker, and the buttons after it are locked.
        Assert.Equal([5], card.currentMarkers.Select((m, i) => (m.Alpha, i)).Where(m => m.Alpha == 1f).Select(m => m.i));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i <= 5), card.levelButtons.Select(b => b.Interactable));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i > 5), card.lockImages.Select(l => l.ActiveSelf));
        Assert.Equal(("Chapter 3", "41-60", "46: Clue 46"), (card.title.Value, card.titleLevel.Value, card.tipTexts[5].Value));
        // Chapter 1 is finished and has the medal, chapter 2 is in progress and has neither mark,
        // and chapter 3 shows the lock.
        Assert.True(Card(1).imageMedal.ActiveSelf);
        Assert.False(card.imageMedal.ActiveSelf || card.imageTitleUnlock.ActiveSelf);
        Assert.True(Card(3).imageTitleUnlock.ActiveSelf);
        Assert.Equal(ChapterPageContent.CollapseHeight, Card(3).CurrentHeight);
        Assert.False(Card(3).content.ActiveSelf);
    }

    [Fact]
    public void ExpandingACardByItsHeaderCollapsesTheOtherAndKeepsTheCardInView()
    {
        Open(unlock: 45, current: 45);
        host.Run(3f);

        host.Click(HeaderOf(Card(3)));
        // Touch scrolling stops as soon as the heights begin to change and is back on after 0.7
        // seconds.
        Assert.False(Page.IsScrollEnabled);
        host.Run(0.7f);

        Assert.Equal((ChapterPageContent.ExpandHeight, ChapterPageContent.CollapseHeight), (Card(3).CurrentHeight, Card(2).CurrentHeight));
        Assert.Equal((3, false), (view.expandIndex, Card(2).IsExpanded));
        // The card's top measured from the top of the viewport. Between zero and the viewport
        // height less the card height, the whole expanded card is visible.
        float top = Page.list.TopOf(3) - Page.scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(top, 0f, Page.scroll.Viewport!.Height - ChapterPageContent.ExpandHeight);
        Assert.True(Page.IsScrollEnabled);

        // A second tap on the same header closes it and leaves no chapter expanded, which the view
        // stores as -1.
        host.Click(HeaderOf(Card(3)));
        host.Run(0.7f);
        Assert.Equal((-1, ChapterPageContent.CollapseHeight), (view.expandIndex, Card(3).CurrentHeight));
        Assert.False(Card(3).content.ActiveSelf);
    }

    [Fact]
    public void ATapOnAnOpenLevelOpensPrePlayAndALockedLevelTakesNoTap()
    {
        Open(unlock: 45, current: 45);
        host.Run(3f);
        var card = Card(2);

        // Button 7 is level 47, past the unlock level 45. It is tapped first, while no screen has
        // been opened yet that could hide a wrong reaction.
        host.Click(card.levelButtons[7].Rect.Position);
        host.Step();
        Assert.Empty(recorder.Screens);

        // Button 3 of chapter 2 is level 2 * 20 + 3 = 43.
        host.Click(card.levelButtons[3].Rect.Position);
        host.Step();
        Assert.Equal(["pre-play"], recorder.Screens);
        Assert.Equal((43, GameMode.Normal), (holder.CurrentLevel, GameData.mode));
    }

    [Fact]
    public void TheLastChaptersCardAddsTheBannerHeightBelowItWhileItIsBound()
    {
        view.BannerOffset = () => 90f;
        Open(unlock: 0, current: 0);
        // Read while chapter 0 is in view and the last card is not bound, so this is the padding
        // without the banner.
        float padding = Page.list.PaddingBottom;
        host.Run(3f);

        Page.list.ScrollTo(5);
        host.Step();
        Assert.Equal(padding + 90f, Page.list.PaddingBottom);

        // Scrolling away unbinds the last card, which must take its 90 units back; otherwise the
        // padding would grow at each visit.
        Page.list.ScrollTo(0);
        host.Step();
        Assert.Equal(padding, Page.list.PaddingBottom);
    }

    [Fact]
    public void InARightToLeftLanguageTheCardMirrors()
    {
        // The layout flag and the text source are both set before Open, since the card takes its
        // sides and texts when it is built and bound.
        Config.gameConfig.localization.languages[0].textHorizontalReverse = true;
        PackagedTexts.Use(SystemLanguageEx.English, rightToLeft: true);
        Open(unlock: 45, current: 45);
        var card = Card(2);

        Assert.Equal((1f, TextAnchor.MiddleRight, -20f), (card.title.Rect.Pivot.X, card.title.Alignment, card.title.Rect.AnchoredPosition.X));
        Assert.Equal((TextAnchor.MiddleLeft, -309f), (card.titleLevel.Alignment, card.titleLevel.Rect.AnchoredPosition.X));
        Assert.Equal((0f, 280f), (card.imageMedal.Rect.AnchorMin.X, card.imageMedal.Rect.AnchoredPosition.X));
        Assert.Equal((0f, 20f), (card.currentMarkers[0].Rect.AnchorMin.X, card.currentMarkers[0].Rect.AnchoredPosition.X));
        Assert.Equal(TextAnchor.MiddleRight, card.tipTexts[0].Alignment);
        // The first level of a row stands to the right of the second, so the grid is mirrored as
        // well as the labels.
        Assert.True(card.levelButtons[0].Rect.Position.X > card.levelButtons[1].Rect.Position.X);
    }
}
