namespace Talvoro.ContentBuilder.Levels;

/// <summary>
/// The difficulty ramp of every language: the first levels hold three short, common words; word count, word length
/// and rarity grow chapter by chapter. From level 100 on (where the daily challenge picks its levels) each chapter
/// mixes levels of 7 to 8, 9 to 10 and more than 10 words.
/// </summary>
internal static class DifficultyRamp
{
    public const int ChapterLevelCount = 20;

    // Word counts of one chapter from level 100 on, before the shift by chapter: every daily band appears in it.
    private static readonly int[] LateChapterCounts = [7, 8, 9, 7, 10, 8, 9, 11, 7, 10, 8, 9, 10, 7, 11, 8, 9, 10, 12, 10];

    public static LevelShape For(int level)
    {
        var chapter = level / ChapterLevelCount;
        var place = level % ChapterLevelCount;
        return chapter switch
        {
            0 when level < 5 => new LevelShape(3, 3, 5, 0),
            0 => new LevelShape(3 + place % 2, 3, 6, 0),
            1 => new LevelShape(4 + place % 2, 4, 6, 1),
            2 => new LevelShape(5 + place % 2, 4, 7, 1),
            3 => new LevelShape(5 + place % 3, 5, 7, 2),
            4 => new LevelShape(6 + place % 2, 5, 8, 2),
            _ => Late(chapter, place),
        };
    }

    /// <summary>Mean word counts of a chapter may fall this far below the best earlier chapter before the ramp counts as broken.</summary>
    public const double CountTolerance = 0.5;

    /// <summary>
    /// How many whole chapters of the levels keep the ramp: only whole chapters are playable, and when the themes
    /// run low the last chapters get fewer words than the ramp asks for; those are cut.
    /// </summary>
    public static int Chapters(IReadOnlyList<PlainLevel> levels)
    {
        var best = 0.0;
        for (var chapter = 0; (chapter + 1) * ChapterLevelCount <= levels.Count; chapter++)
        {
            var mean = levels.Skip(chapter * ChapterLevelCount).Take(ChapterLevelCount).Average(l => l.Words.Count);
            if (mean < best - CountTolerance)
            {
                return chapter;
            }
            best = Math.Max(best, mean);
        }
        return levels.Count / ChapterLevelCount;
    }

    private static LevelShape Late(int chapter, int place)
    {
        // Chapters 5 to 9 run one word below the late pattern, later chapters on it; from then on difficulty grows
        // through longer and rarer words.
        var count = LateChapterCounts[place] - (chapter < 10 ? 1 : 0);
        var maximumLength = chapter < 10 ? 9 : 10;
        var rarity = chapter < 10 ? 3 : chapter < 20 ? 4 : 5;
        return new LevelShape(count, 5, maximumLength, rarity);
    }
}
