using Kestrune.Scroll;

namespace Kestrune.Scroll.Data;

/// <summary>The parsed content of one language: levels, clues, meanings, bonus words, challenge words and filler letters.</summary>
internal sealed class GameLevelData
{
    public List<string> tips = [];
    public List<List<WordData>> levelWords = [];
    public WordMeanings wordMeans = WordMeanings.Empty;
    public BonusDictionary bonusWords = BonusDictionary.Empty;
    public ChallengeWordSet allWords = ChallengeWordSet.Empty;
    public FillLetterTable fillLetters = new();

    /// <summary>
    /// Builds the filler letters from the level words and the challenge word set: every level word, then
    /// every dictionary word made only of letters the levels use, upper-cased, kept when its length lies
    /// between the language's shortest bonus word and <paramref name="maxLength"/>.
    /// </summary>
    public void UpdateAllWord(SystemLanguageEx language, int maxLength)
    {
        fillLetters = new FillLetterTable(levelWords);
        allWords = ChallengeWordSet.Build(language, levelWords, bonusWords, fillLetters.GetHashSet(),
            Strategy.GameStrategy.GetBonusLimitLength(language), maxLength);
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
