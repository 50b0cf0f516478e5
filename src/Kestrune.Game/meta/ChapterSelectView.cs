using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Manage;
using Kestrune.Scroll.Core;

namespace Kestrune;

/// <summary>
/// The chapter list's state: the normal-mode progress read each time the list is about to appear, the
/// display record of each chapter (made when its card is first bound), which card is expanded, and the
/// choice of a level. The list and its cards show what it holds; a new list is made each time the screen
/// appears and dropped when it has gone.
/// </summary>
internal sealed class ChapterSelectView : SingleInstanceComponent<ChapterSelectView>
{
    private LevelItemInfo?[] levelItemInfos = [];
    private GameCore? currentGame;
    private bool levelChosen;

    /// <summary>Makes the list under the given parent (the screen's content area).</summary>
    public Func<Node, ChapterPageContent>? prePageContent { get; set; }

    /// <summary>Where the list is made.</summary>
    public Node? contentArea { get; set; }

    /// <summary>How long the screen takes to fade out; the list goes when it has.</summary>
    public float FadeOutDuration { get; set; } = 0.5f;

    /// <summary>The banner's height on the canvas (the advertising client's banner offset); 0 while no banner shows.</summary>
    public Func<float> BannerOffset { get; set; } = () => 0f;

    /// <summary>The list shown now, or null.</summary>
    public ChapterPageContent? pageContent { get; private set; }

    /// <summary>The screen a chosen level leads to.</summary>
    public ILevelLoopNavigation? Navigation { get; set; }

    /// <summary>The clue a level button shows: the saved game's clue form when it is that level's, else the level's clue.</summary>
    public Func<SystemLanguageEx, int, GameCore?, string> ShowClue { get; set; } = LevelManager.GetShowClue;

    public ChapterLayout Layout { get; private set; }

    public int ChapterLevelCount => Layout.LevelsPerChapter;

    /// <summary>The level played last in normal mode.</summary>
    public int CurrentLevel { get; private set; }

    /// <summary>Every level up to this one can be played.</summary>
    public int UnlockLevel { get; private set; }

    /// <summary>Every level of the language is done, so every level can be played.</summary>
    public bool AllLevelComplete { get; private set; }

    /// <summary>The chapter whose card starts expanded; -1 once the player collapsed the expanded card.</summary>
    public int expandIndex { get; private set; } = -1;

    /// <summary>Reads the progress of normal mode and forgets the records of the last showing.</summary>
    public void Refresh()
    {
        GameData.mode = GameMode.Normal;
        Layout = ChapterLayout.FromConfiguration();
        CurrentLevel = GameData.Current.LastPlayingLevelOrder;
        UnlockLevel = GameData.NormalUnlockLevel;
        AllLevelComplete = LevelProgress.AllLevelsComplete;
        expandIndex = Layout.ChapterOf(CurrentLevel);
        currentGame = DataManager.LoadGameCoreData(CurrentLanguage.Value, GameMode.Normal);
        levelItemInfos = new LevelItemInfo?[Math.Max(Layout.ChapterCount, 0)];
        levelChosen = false;
    }

    /// <summary>The screen is about to appear: the progress is read again and a new list starts at the current chapter, closed to touches until its cards are in.</summary>
    public void OnViewWillAppear()
    {
        Refresh();
        if (pageContent is null && prePageContent is not null && contentArea is not null)
        {
            pageContent = prePageContent(contentArea);
            pageContent.Init(Layout.ChapterCount, expandIndex);
        }

        SetLevelContentScrollEnable(false);
    }

    /// <summary>The screen is going: the list stops and goes once the screen has faded out.</summary>
    public void OnViewWillDisAppear()
    {
        if (pageContent is not { } page)
        {
            return;
        }

        pageContent = null;
        page.StopMovement();
        page.EnableScrollArea(false);
        this.StartWaitAndDo(FadeOutDuration, page.Node.Destroy);
    }

    public void SetLevelContentScrollEnable(bool enable) => pageContent?.EnableScrollArea(enable);

    public LevelItemInfo GetLevelItemInfo(int index) => levelItemInfos[index] ??= CreateLevelItemInfo(index);

    public bool IsLastItem(int index) => Layout.IsLastItem(index);

    public ChapterCardState GetChapterState(int index) => Layout.StateOf(index, UnlockLevel, AllLevelComplete);

    public bool IsLevelPlayable(int level) => ChapterLayout.IsPlayable(level, UnlockLevel, AllLevelComplete);

    /// <summary>Whether the chapter holds the level played last, whose button carries the current-level marker.</summary>
    public bool IsCurrent(int index) => Layout.ChapterCount > 0 && index == Layout.ChapterOf(CurrentLevel);

    /// <summary>The button of the current chapter that carries the current-level marker.</summary>
    public int CurrentButton => Layout.PositionInChapter(CurrentLevel);

    /// <summary>
    /// Records that card <paramref name="index"/> was expanded or collapsed: at most one record stays
    /// expanded, and a card bound later starts expanded only when it is the one the player expanded. An
    /// expanded card collapses every other card on screen.
    /// </summary>
    public void SetItemExpand(int index, bool isExpand)
    {
        if (isExpand)
        {
            pageContent?.ExpandIndex(index);
        }

        expandIndex = isExpand ? index : -1;
        for (int i = 0; i < levelItemInfos.Length; i++)
        {
            if (levelItemInfos[i] is { } info)
            {
                info.isExpand = isExpand && i == index;
            }
        }
    }

    /// <summary>
    /// Plays level <paramref name="button"/> of chapter <paramref name="chapter"/> in normal mode: it becomes
    /// the current level and the pre-play screen opens. A locked level, or a second choice before the list
    /// shows again, does nothing.
    /// </summary>
    public void OnClickLevel(int chapter, int button)
    {
        int level = Layout.LevelOf(chapter, button);
        if (levelChosen || button < 0 || button >= ChapterLevelCount || !IsLevelPlayable(level))
        {
            return;
        }

        levelChosen = true;
        GameData.mode = GameMode.Normal;
        LevelProgress.Holder.CurrentLevel = level;
        Navigation?.OpenPrePlay();
    }

    private LevelItemInfo CreateLevelItemInfo(int index)
    {
        var language = CurrentLanguage.Value;
        var tips = new TipsInfo[Math.Max(ChapterLevelCount, 0)];
        for (int i = 0; i < tips.Length; i++)
        {
            int level = Layout.LevelOf(index, i);
            tips[i] = new TipsInfo(level, LevelTexts.LevelTip(level, ClueOf(language, level)));
        }

        return new LevelItemInfo
        {
            index = index,
            title = LevelTexts.ChapterTitle(index),
            titleLevel = LevelTexts.ChapterLevels(Layout.FirstLevel(index), Layout.LastLevel(index)),
            genesis = tips,
            isExpand = index == expandIndex,
        };
    }

    /// <summary>The clue of a level; empty (with a warning) when the content has no such level.</summary>
    private string ClueOf(SystemLanguageEx language, int level)
    {
        try
        {
            return ShowClue(language, level, currentGame);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or KeyNotFoundException)
        {
            LogManager.Warning($"chapter list: {language} has no level {level + 1}");
            return string.Empty;
        }
    }
}
