using System.Globalization;

namespace Kestrune;

/// <summary>
/// The level loop's texts: each is one localised format string with its inserts, so a right-to-left
/// language orders the number and the words itself and the text layout shows them in reading order.
/// </summary>
internal sealed class LevelTexts(Func<string, string> localize)
{
    public const string ChapterTitleKey = "Chapter_Title";
    public const string ChapterLevelsKey = "Chapter_Levels";
    public const string ChapterLevelTipKey = "Chapter_LevelTip";
    public const string VideoCoinsKey = "Complete_VideoCoins";
    public const string ChapterCountKey = "Complete_ChapterCount";

    /// <summary>"Chapter 3" for the chapter of index 2.</summary>
    public string ChapterTitle(int chapter) => Format(ChapterTitleKey, chapter + 1);

    /// <summary>"41-60": the shown numbers of the first and last level.</summary>
    public string ChapterLevels(int firstLevel, int lastLevel) => Format(ChapterLevelsKey, firstLevel + 1, lastLevel + 1);

    /// <summary>"46: Fruits": the shown level number and its clue.</summary>
    public string LevelTip(int level, string clue) => Format(ChapterLevelTipKey, level + 1, clue);

    /// <summary>"+40": the coins a video pays.</summary>
    public string VideoCoins(float coins) => Format(VideoCoinsKey, coins);

    /// <summary>"6/20": levels done of the chapter.</summary>
    public string ChapterCount(int done, int total) => Format(ChapterCountKey, done, total);

    /// <summary>
    /// The localised text of <paramref name="key"/> with its inserts, numbers written in the invariant culture.
    /// A damaged text whose placeholders do not fit is logged and shown as it stands.
    /// </summary>
    public string Format(string key, params object[] values)
    {
        var format = localize(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            Manage.LogManager.Warning($"text {key} \"{format}\" does not take {values.Length} insert(s)");
            return format;
        }
    }
}
