/*
 * Tests the chapter view's rules without a scene: which chapter opens, what a card's record says,
 * which levels can be played and what a tap starts. Open writes the progress to the profile and
 * calls Refresh, after which the view answers from its records. Levels count from zero, and a
 * level is found as chapter times 20 plus button. The recorder stands in for navigation, so a
 * started level is seen as the screen name "pre-play".
 */
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Meta;

public sealed class ChapterSelectViewTests : GameStateTest
{
    public override void Dispose()
    {
        Texts.Source = null;
        base.Dispose();
    }

    private readonly GameData profile = new();
    private readonly GameInfoHolder holder = new();
    private readonly LevelLoopRecorder recorder = new();
    private readonly ChapterSelectView view = new();

    public ChapterSelectViewTests()
    {
        // Four chapters of 20 levels make level 79 the last one.
        Config.gameConfig.localization.languages[0].chapter = 4;
        view.Navigation = recorder;
        PackagedTexts.Use(SystemLanguageEx.English);
        // Tells from the text whether the saved game reached the lookup: with no save, or one of
        // another level, the plain numbered clue is returned.
        view.ShowClue = (_, level, saved) => saved?.gameLevel == level ? "saved clue" : "Clue " + (level + 1);
    }

    /// <summary>
    /// Completion is marked after the unlock level is set and before Refresh, so the view sees both
    /// in one reading.
    /// </summary>
    private void Open(int unlock, int current, bool allComplete = false)
    {
        profile.UnlockLevel = unlock;
        profile.LastPlayingLevelOrder = current;
        if (allComplete)
        {
            LevelProgress.MarkAllLevelsComplete();
        }

        view.Refresh();
    }

    [Fact]
    public void TheListOpensAtTheCurrentChapterWithItsTitleRangeAndMarker()
    {
        // The two levels differ so that the button shows which one counts: current 45 gives
        // chapter 2, button 5, while unlock 50 would give button 10.
        Open(unlock: 50, current: 45);

        var info = view.GetLevelItemInfo(2);
        Assert.Equal((2, true, 5), (view.expandIndex, info.isExpand, view.CurrentButton));
        Assert.Equal(("Chapter 3", "41-60"), (info.title, info.titleLevel));
        Assert.Equal(20, info.genesis.Count);
        Assert.Equal((40, "41: Clue 41"), (info.genesis[0].level, info.genesis[0].tips));
        Assert.Equal((59, "60: Clue 60"), (info.genesis[19].level, info.genesis[19].tips));
        Assert.Equal([false, false, true, false], Enumerable.Range(0, 4).Select(view.IsCurrent));
        Assert.False(view.GetLevelItemInfo(1).isExpand);
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(view.IsLastItem));
    }

    /// <summary>
    /// Levels 39 and 40 lie on either side of a chapter border: 39 / 20 = 1 and 40 / 20 = 2.
    /// Completing all levels overrides even an unlock level of 0.
    /// </summary>
    [Theory]
    [InlineData(45, false, "Done Done Current Locked")]
    [InlineData(40, false, "Done Done Current Locked")]
    [InlineData(39, false, "Done Current Locked Locked")]
    [InlineData(0, false, "Current Locked Locked Locked")]
    [InlineData(0, true, "Done Done Done Done")]
    public void CardsShowTheLockBeforeTheUnlockLevelAndTheMedalAfterIt(int unlock, bool allComplete, string states)
    {
        Open(unlock, current: unlock, allComplete);
        Assert.Equal(states, string.Join(' ', Enumerable.Range(0, 4).Select(view.GetChapterState)));
    }

    [Fact]
    public void TheUnlockLevelIsPlayableAndTheNextIsNotUntilEveryLevelIsDone()
    {
        Open(unlock: 45, current: 45);
        Assert.Equal([true, true, false], new[] { 0, 45, 46 }.Select(view.IsLevelPlayable));

        // Unlocking stops at level 45 until this call; after a refresh even the very last level,
        // 79, can be played.
        LevelProgress.MarkAllLevelsComplete();
        view.Refresh();
        Assert.True(view.IsLevelPlayable(79));
    }

    [Fact]
    public void AtMostOneRecordStaysExpandedAndACardBoundLaterFollowsThePlayersChoice()
    {
        Open(unlock: 45, current: 45);
        var first = view.GetLevelItemInfo(1);
        // Set by hand, so that a second record is open besides the current chapter 2 and must be
        // closed by the next call.
        first.isExpand = true;

        view.SetItemExpand(0, true);
        Assert.Equal((0, false), (view.expandIndex, first.isExpand));
        Assert.True(view.GetLevelItemInfo(0).isExpand);
        // Chapter 2 was the opening choice, but its record is asked for only now and has to follow
        // the player's later choice of chapter 0.
        Assert.False(view.GetLevelItemInfo(2).isExpand);

        view.SetItemExpand(0, false);
        Assert.Equal(-1, view.expandIndex);
        Assert.False(view.GetLevelItemInfo(0).isExpand);
        // A record first asked for after everything was closed must not open by itself.
        Assert.False(view.GetLevelItemInfo(3).isExpand);
    }

    [Fact]
    public void ATapOnAnOpenLevelStartsItInNormalModeOnceAndALockedOneDoesNothing()
    {
        Open(unlock: 45, current: 45);
        // Starting from the daily mode shows that the tap switches to normal mode before it stores
        // the last played level. No key is written for the daily mode.
        GameData.mode = GameMode.DailyChallenge;

        // Chapter 2, button 6 is level 46, one past the unlock level.
        view.OnClickLevel(2, 6);
        Assert.Empty(recorder.Screens);

        view.OnClickLevel(1, 3);
        // Level 40 is open too, but the tap on level 1 * 20 + 3 = 23 has already started a game,
        // so this one is ignored.
        view.OnClickLevel(2, 0);
        Assert.Equal(["pre-play"], recorder.Screens);
        Assert.Equal(GameMode.Normal, GameData.mode);
        Assert.Equal((23, 23), (holder.CurrentLevel, profile.LastPlayingLevelOrder));
        Assert.Equal(45, GameData.NormalUnlockLevel);
        Assert.False(Store.HasKey("last_playing_order_English_DailyChallenge"));
    }

    [Fact]
    public void TheSavedGameOfNormalModeReachesTheClueLookup()
    {
        var saved = Core.CoreFixture.Build(Core.CoreFixture.Filler(4, 6), ["CAT"], (0, 0, 0));
        // The saved game belongs to level 3, the fourth button, so its clue appears there and not
        // on level 4.
        saved.gameLevel = 3;
        DataManager.SaveGameCoreData(saved, SystemLanguageEx.English, GameMode.Normal);
        Open(unlock: 5, current: 3);
        var tips = view.GetLevelItemInfo(0).genesis;
        Assert.Equal(("4: saved clue", "5: Clue 5"), (tips[3].tips, tips[4].tips));
    }

    [Fact]
    public void ArabicTextsAreWholeFormatStringsInReadingOrder()
    {
        CurrentLanguage.Value = SystemLanguageEx.Arabic;
        // Adds the Arabic entry from which the chapter count and the reversed layout are read.
        Config.gameConfig.localization.languages.Add(new Localization.LanguageInfo { language = SystemLanguageEx.Arabic, chapter = 4, textHorizontalReverse = true });
        // Replaces the English texts set in the constructor, so it must come before Open builds
        // the records.
        PackagedTexts.Use(SystemLanguageEx.Arabic, rightToLeft: true);
        view.ShowClue = (_, _, _) => "فواكه";
        Open(unlock: 0, current: 0);

        var info = view.GetLevelItemInfo(1);
        Assert.Equal(("الفصل 2", "21-40", "21: فواكه"), (info.title, info.titleLevel, info.genesis[0].tips));
    }

    [Fact]
    public void AChapterLengthOfZeroDividesByNothing()
    {
        // With no levels in a chapter there is no remainder to point at: the view falls back to
        // chapter 0, button -1 and an empty list, and a tap starts nothing.
        Config.gameConfig.game.chapterLevelCount = 0;
        Open(unlock: 0, current: 0);
        Assert.Equal((0, -1), (view.expandIndex, view.CurrentButton));
        Assert.Empty(view.GetLevelItemInfo(0).genesis);
        view.OnClickLevel(0, 0);
        Assert.Empty(recorder.Screens);
    }
}
