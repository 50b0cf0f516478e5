namespace Kestrune;

/// <summary>
/// How the normal-mode levels (numbered from 0) fall into chapters of a fixed length. A length of 0 or less,
/// which the content report refuses, is never divided by: every level then belongs to chapter 0 and a
/// chapter holds no level.
/// </summary>
internal readonly record struct ChapterLayout(int LevelsPerChapter, int ChapterCount)
{
    /// <summary>The configured chapter length and the current language's number of chapters.</summary>
    public static ChapterLayout FromConfiguration() =>
        new(GameConfig.Configure.game.chapterLevelCount, CurrentLanguage.Info?.chapter ?? 0);

    private bool HasLevels => LevelsPerChapter > 0;

    public int ChapterOf(int level) => HasLevels ? level / LevelsPerChapter : 0;

    /// <summary>The level's button within its chapter; -1 when chapters hold no level.</summary>
    public int PositionInChapter(int level) => HasLevels ? level % LevelsPerChapter : -1;

    public int FirstLevel(int chapter) => HasLevels ? chapter * LevelsPerChapter : 0;

    /// <summary>The chapter's last level; one before <see cref="FirstLevel"/> when chapters hold no level.</summary>
    public int LastLevel(int chapter) => FirstLevel(chapter) + Math.Max(LevelsPerChapter, 0) - 1;

    public int LevelOf(int chapter, int button) => FirstLevel(chapter) + button;

    public bool IsLastItem(int chapter) => chapter + 1 == ChapterCount;

    /// <summary>
    /// A chapter is done when every level is complete or the unlock level is past its last level, locked
    /// while the unlock level is before its first level, and current otherwise.
    /// </summary>
    public ChapterCardState StateOf(int chapter, int unlockLevel, bool allLevelsComplete)
    {
        if (allLevelsComplete || unlockLevel > LastLevel(chapter))
        {
            return ChapterCardState.Done;
        }

        return unlockLevel < FirstLevel(chapter) ? ChapterCardState.Locked : ChapterCardState.Current;
    }

    /// <summary>A level can be played when every level is complete or it is not past the unlock level.</summary>
    public static bool IsPlayable(int level, int unlockLevel, bool allLevelsComplete) => allLevelsComplete || level <= unlockLevel;
}
