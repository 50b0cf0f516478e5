using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// The level loop's texts: each is one localised format string with its inserts, so a right-to-left
/// language orders the number and the words itself and the text layout shows them in reading order.
/// </summary>
internal static class LevelTexts
{
    public const string ChapterTitleKey = "Chapter_Title";
    public const string ChapterLevelsKey = "Chapter_Levels";
    public const string ChapterLevelTipKey = "Chapter_LevelTip";
    public const string VideoCoinsKey = "Complete_VideoCoins";
    public const string ChapterCountKey = "Complete_ChapterCount";

    /// <summary>"Chapter 3" for the chapter of index 2.</summary>
    public static string ChapterTitle(int chapter) => Text(ChapterTitleKey, chapter + 1);

    /// <summary>"41-60": the shown numbers of the first and last level.</summary>
    public static string ChapterLevels(int firstLevel, int lastLevel) => Text(ChapterLevelsKey, firstLevel + 1, lastLevel + 1);

    /// <summary>"46: Fruits": the shown level number and its clue.</summary>
    public static string LevelTip(int level, string clue) => Text(ChapterLevelTipKey, level + 1, clue);

    /// <summary>"+40": the coins a video pays.</summary>
    public static string VideoCoins(float coins) => Text(VideoCoinsKey, coins);

    /// <summary>"6/20": levels done of the chapter.</summary>
    public static string ChapterCount(int done, int total) => Text(ChapterCountKey, done, total);

    public static string Text(string key, params object[] values) => LocalizationManager.Instance.GetText(key, values);
}
