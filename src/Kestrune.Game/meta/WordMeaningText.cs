using Kestrune.Manage;

namespace Kestrune;

/// <summary>What the word-meaning view shows: the word with its hidden letters as "?" and its numbered meaning lines.</summary>
internal static class WordMeaningText
{
    /// <summary>The word in upper case, every letter after the first <paramref name="showLength"/> replaced by "?".</summary>
    public static string Title(string word, int showLength)
    {
        var letters = TextElements.Split(LanguageCulture.ToUpper(word, CurrentLanguage.Value));
        for (var i = Math.Max(0, showLength); i < letters.Length; i++)
        {
            letters[i] = "?";
        }

        return string.Concat(letters);
    }

    /// <summary>The meaning lines of <paramref name="word"/> in the current language; none when it has no entry.</summary>
    public static List<string> Lines(string word) =>
        LevelManager.GetWordMean(LanguageCulture.ToUpper(word, CurrentLanguage.Value)).means.Where(line => line.Length > 0).ToList();
}
