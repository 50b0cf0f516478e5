using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The text of a word's meanings on every dictionary page: grouped by part of speech from the dictionary
/// (read through its lock), else the numbered lines of the level's meanings, else a line saying none is known.
/// </summary>
internal static class MeaningBody
{
    public static string Of(string word, Color heading)
    {
        var groups = BonusWordList.Meanings(word);
        if (groups.Count > 0)
        {
            return MeaningText.Body(groups, heading);
        }

        var lines = WordMeaningText.Lines(word);
        return lines.Count > 0 ? string.Join("\n", lines) : Texts.Get("Dictionary_NoMeaning", "We don't have a meaning for this word yet.");
    }
}
