using System.Globalization;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The level loop's texts: each is one localised format string with its inserts, so a right-to-left
/// language orders the number and the words itself and the text layout shows them in reading order.
/// Numbers are written in the invariant culture.
/// </summary>
internal static class LevelTexts
{
    public static readonly LoopText ChapterTitleText = new("Chapter_Title", "Chapter {0}");
    public static readonly LoopText ChapterLevelsText = new("Chapter_Levels", "{0}-{1}");
    public static readonly LoopText LevelTipText = new("Chapter_LevelTip", "{0}: {1}");
    public static readonly LoopText VideoCoinsText = new("Complete_VideoCoins", "+{0}");
    public static readonly LoopText ChapterCountText = new("Complete_ChapterCount", "{0}/{1}");
    public static readonly LoopText LevelNumber = new("Level", "Level {0}");
    public static readonly LoopText NextLevel = new("Complete_NextLevel", "LEVEL {0}");
    public static readonly LoopText Collect = new("COLLECT", "COLLECT {0}");
    public static readonly LoopText Target = new("Complete_Target", "Words to find: {0}");
    public static readonly LoopText Found = new("Complete_Found", "Words found: {0}");
    public static readonly LoopText Today = new("Complete_Today", "Today's best: {0}");
    public static readonly LoopText Best = new("Complete_Best", "Best ever: {0}");

    /// <summary>"Chapter 3" for the chapter of index 2.</summary>
    public static string ChapterTitle(int chapter) => Format(ChapterTitleText, chapter + 1);

    /// <summary>"41-60": the shown numbers of the first and last level.</summary>
    public static string ChapterLevels(int firstLevel, int lastLevel) => Format(ChapterLevelsText, firstLevel + 1, lastLevel + 1);

    /// <summary>"46: Fruits": the shown level number and its clue.</summary>
    public static string LevelTip(int level, string clue) => Format(LevelTipText, level + 1, clue);

    /// <summary>"+40": the coins a video pays.</summary>
    public static string VideoCoins(float coins) => Format(VideoCoinsText, coins);

    /// <summary>"6/20": levels done of the chapter.</summary>
    public static string ChapterCount(int done, int total) => Format(ChapterCountText, done, total);

    /// <summary>The localised text with its inserts; a text whose placeholders do not fit is logged and shown as it stands.</summary>
    public static string Format(LoopText text, params object[] values)
    {
        var format = Texts.Get(text.Key, text.English);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            LogManager.Warning($"text {text.Key} \"{format}\" does not take {values.Length} insert(s)");
            return format;
        }
    }
}
