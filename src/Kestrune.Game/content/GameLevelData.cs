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
        var minLength = Strategy.GameStrategy.GetBonusLimitLength(language);

        // Scripts whose filler letters are single characters take a quick path over characters.
        var letterChars = letters.All(letter => letter.Length == 1) ? letters.Select(letter => letter[0]).ToHashSet() : null;

        // A word of the wrong length fails whichever list it comes from, so the length check can come
        // first and one pass in candidate order (level words, then dictionary words) gives the set.
        allWords.Clear();
        allWordsHash.Clear();
        foreach (var level in levelWords)
        {
            foreach (var word in level)
            {
                Offer(LanguageCulture.ToUpper(word.content, language), fromLevel: true);
            }
        }

        foreach (var word in bonusWords)
        {
            Offer(LanguageCulture.ToUpper(word, language), fromLevel: false);
        }

        void Offer(string word, bool fromLevel)
        {
            int length;
            if (letterChars is not null)
            {
                length = word.Length;
                if (length < minLength || length > maxLength || allWordsHash.Contains(word))
                {
                    return;
                }

                if (!fromLevel)
                {
                    foreach (var character in word)
                    {
                        if (!letterChars.Contains(character))
                        {
                            return;
                        }
                    }
                }
            }
            else
            {
                var elements = TextElements.Split(word);
                length = elements.Length;
                if (length < minLength || length > maxLength || allWordsHash.Contains(word) || (!fromLevel && !elements.All(letters.Contains)))
                {
                    return;
                }
            }

            allWordsHash.Add(word);
            allWords.Add(word);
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
