using Kestrune.Scroll;

namespace Kestrune.Scroll.Data;

/// <summary>The parsed content of one language: levels, clues, meanings, bonus words, challenge words and filler letters.</summary>
internal sealed class GameLevelData
{
    public List<string> tips = [];
    public List<List<WordData>> levelWords = [];
    public List<WordMeanEntry> wordMeans = [];
    public HashSet<string> bonusWords = [];
    public List<string> allWords = [];
    public HashSet<string> allWordsHash = [];
    public FillLetterTable fillLetters = new();

    /// <summary>
    /// Builds the filler letters from the level words and the challenge word set: every level word, then
    /// every dictionary word made only of letters the levels use, upper-cased, kept when its length lies
    /// between the language's shortest bonus word and <paramref name="maxLength"/>.
    /// </summary>
    public void UpdateAllWord(SystemLanguageEx language, int maxLength)
    {
        fillLetters = new FillLetterTable(levelWords);
        var letters = fillLetters.GetHashSet();

        // Scripts whose filler letters are single characters take a quick path over characters.
        var singleCharacters = letters.All(letter => letter.Length == 1);
        var letterChars = singleCharacters ? letters.Select(letter => letter[0]).ToHashSet() : [];

        var candidates = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in levelWords)
        {
            foreach (var word in level)
            {
                var upper = LanguageCulture.ToUpper(word.content, language);
                if (seen.Add(upper))
                {
                    candidates.Add(upper);
                }
            }
        }

        foreach (var word in bonusWords)
        {
            var upper = LanguageCulture.ToUpper(word, language);
            var usable = singleCharacters ? upper.All(letterChars.Contains) : TextElements.Split(upper).All(letters.Contains);
            if (usable && seen.Add(upper))
            {
                candidates.Add(upper);
            }
        }

        var minLength = Strategy.GameStrategy.GetBonusLimitLength(language);
        allWords.Clear();
        allWordsHash.Clear();
        foreach (var word in candidates)
        {
            var length = singleCharacters ? word.Length : TextElements.Split(word).Length;
            if (length >= minLength && length <= maxLength)
            {
                allWords.Add(word);
                allWordsHash.Add(word);
            }
        }
    }

    /// <summary>Up to <paramref name="count"/> different challenge words drawn at random, numbered in order of choice.</summary>
    public List<WordData> GetRandomWords(int count)
    {
        var random = new Random();
        var chosen = new List<WordData>();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        for (var draw = 0; draw < 10000 && chosen.Count < count && allWords.Count > 0; draw++)
        {
            var word = allWords[random.Next(allWords.Count)];
            if (taken.Add(word))
            {
                chosen.Add(new WordData(word, chosen.Count));
            }
        }

        return chosen;
    }

    public FillLetterTable GetFillLetters() => fillLetters.Clone();
}
