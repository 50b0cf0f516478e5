/*
 * Covers three readers of word data: BonusDictionary over UTF-8 bytes, ChallengeWordSet built from
 * level words and that dictionary, and WordMeanings over JSON. The larger tests compare against a
 * simple model, a HashSet for random lookups and Naive for the challenge set. Input comes either
 * from ContentWriter, in the packaged form, or as hand-made UTF-8 text that may be unsorted.
 */
using System.Text;
using Kestrune.Scroll;
using Kestrune.Scroll.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

/// <summary>The bonus dictionary in one sorted buffer and the challenge word set built over it.</summary>
public sealed class CompactDictionaryTests
{
    /// <summary>
    /// Parse returns null when it is cancelled, which CancellationToken.None rules out, hence the
    /// null-forgiving operator.
    /// </summary>
    private static BonusDictionary Parse(string text) => BonusDictionary.Parse(Encoding.UTF8.GetBytes(text), CancellationToken.None)!;

    /// <summary>
    /// Both rows must give the same four words; the second mixes the three kinds of line break with
    /// an empty line, duplicates and no final break.
    /// </summary>
    [Theory]
    [InlineData("a\nab\nb\nzebra\n")]
    [InlineData("zebra\r\nab\rb\n\na\nab\nzebra")]
    public void AnyFileReadsAsTheSortedUniqueWordsAndFindsEach(string file)
    {
        var dictionary = Parse(file);
        Assert.Equal(["a", "ab", "b", "zebra"], dictionary);
        foreach (var word in new[] { "a", "ab", "b", "zebra" })
        {
            // IndexOf must agree with the position in enumeration order, not just report that the
            // word is there.
            Assert.Equal(dictionary.ToList().IndexOf(word), dictionary.IndexOf(word));
        }

        // Misses on all sides of the stored words: empty, before the first ("A"), between two, a
        // prefix of a word ("zebr") and past the last ("zebras").
        foreach (var missing in new[] { "", "aa", "abc", "c", "zebr", "zebras", "A" })
        {
            Assert.False(dictionary.Contains(missing), missing);
        }
    }

    [Fact]
    public void PackagedFileIsUsedInPlaceAndUnsortedOneIsCopied()
    {
        // Given out of order, so the encoder has to sort. In UTF-8, ć is C4 87 and ż is C5 BC,
        // which puts ćma before żaba and both after the ASCII words.
        var packaged = ContentWriter.EncodeBonusDictionary(["kot", "pies", "żaba", "ćma", "𝕏yz", "\uFB01x"]);
        var words = BonusDictionary.Parse(packaged, CancellationToken.None)!;

        // Code-point order: U+FB01 sorts before U+1D54F although its UTF-16 unit is the larger.
        Assert.Equal(["kot", "pies", "ćma", "żaba", "\uFB01x", "𝕏yz"], words);
        // A change to the array shows in the dictionary, which proves that sorted input is not
        // copied. A caller must therefore leave the array alone after Parse.
        packaged[0] = (byte)'x';
        Assert.Equal("xot", words[0]);

        var unsorted = Encoding.UTF8.GetBytes("pies\nkot\n");
        var copied = BonusDictionary.Parse(unsorted, CancellationToken.None)!;
        // The sorted result lives in a buffer of its own, so this write must not turn "pies" into
        // "xies".
        unsorted[0] = (byte)'x';
        Assert.Equal(["kot", "pies"], copied);
    }

    [Fact]
    public void LookupsAgreeWithAHashSetOnALargeRandomDictionary()
    {
        // The fixed seed makes a failure repeatable. The alphabet mixes letters of one, two and
        // three UTF-8 bytes, so byte order and byte lengths are exercised, not just ASCII.
        var random = new Random(5);
        const string Alphabet = "aąbcćdeęłńoóśźżй日";
        var words = new HashSet<string>(StringComparer.Ordinal);
        // Loops on the count, not a fixed number of draws, because repeated words are dropped by
        // the set.
        while (words.Count < 5000)
        {
            words.Add(new string(Enumerable.Range(0, random.Next(1, 7)).Select(_ => Alphabet[random.Next(Alphabet.Length)]).ToArray()));
        }

        var dictionary = Parse(string.Join('\n', words.Reverse()));
        Assert.Equal(words.Count, dictionary.Count);
        for (var i = 0; i < 5000; i++)
        {
            // Probes are drawn like the words. With 17 letters there are only 306 words of one or
            // two letters, so short probes often hit while long ones mostly miss, and both answers
            // get tested.
            var probe = new string(Enumerable.Range(0, random.Next(1, 7)).Select(_ => Alphabet[random.Next(Alphabet.Length)]).ToArray());
            Assert.Equal(words.Contains(probe), dictionary.Contains(probe));
        }
    }

    [Fact]
    public void CancelledParseGivesNothing() =>
        Assert.Null(BonusDictionary.Parse(Encoding.UTF8.GetBytes("kot\n"), new CancellationToken(true)));

    /// <summary>
    /// Columns: language, level words, dictionary words, greatest length; the least length is 3 in
    /// the test. In the English row "at" is too short, "tacet" too long, "cattle" and "dog" use
    /// other letters and "Tea" repeats TEA, which leaves TEA, CAT, ACT, EAT, TACT, ACE and ACTA.
    /// </summary>
    public static TheoryData<SystemLanguageEx, string[], string[], int> ChallengeCases => new()
    {
        // Level words first; dictionary words only of level letters, within the lengths; a capital in the dictionary still counts (Ace, Acta).
        { SystemLanguageEx.English, ["TEA", "CAT"], ["act", "at", "eat", "tact", "tacet", "Tea", "Ace", "Acta", "cattle", "dog"], 4 },
        // Turkish: i upper-cases to İ, ı to I.
        { SystemLanguageEx.Turkish, ["KEDİ", "İNEK"], ["iki", "ılık", "kedi", "ekin", "Ekİn", "dik"], 5 },
        // German: ß upper-cases to capital ẞ as in the level words.
        { SystemLanguageEx.German, ["STRAẞE", "RASE"], ["straße", "rast", "ast", "Straße", "tee"], 6 },
        // Thai letters are text elements with their marks.
        { SystemLanguageEx.Thai, ["กินข้าว", "น้ำ"], ["กิน", "ข้าว", "น้ำกิน", "ปลา", "ก"], 4 },
    };

    [Theory]
    [MemberData(nameof(ChallengeCases))]
    public void ChallengeSetHoldsExactlyWhatUpperCasingEveryWordWouldGive(SystemLanguageEx language, string[] levels,
        string[] dictionaryWords, int maxLength)
    {
        var levelWords = new List<List<WordData>> { levels.Select((word, i) => new WordData(word, i)).ToList() };
        var dictionary = BonusDictionary.Parse(ContentWriter.EncodeBonusDictionary(dictionaryWords), CancellationToken.None)!;
        // The same letter set goes to Build and to Naive, so a difference between them lies in the
        // selection, not in the letters.
        var letters = new FillLetterTable(levelWords).GetHashSet();
        var set = ChallengeWordSet.Build(language, levelWords, dictionary, letters, 3, maxLength);

        // The level words lead in their order; which of two spellings places a dictionary word does not matter.
        var expected = Naive(language, levels, dictionary, letters, 3, maxLength);
        // The number of leading entries that come from the levels, after upper-casing, without
        // repeats and within the greatest length: 2 in the English row. Only that stretch is
        // compared in order.
        var levelCount = levels.Select(word => LanguageCulture.ToUpper(word, language)).Distinct().Count(word => TextElements.Count(word) <= maxLength);
        Assert.Equal(expected.Take(levelCount), set.Take(levelCount));
        Assert.Equal(expected.Order(StringComparer.Ordinal), set.Order(StringComparer.Ordinal));
        // The enumerations already agree, so this checks the Count property itself.
        Assert.Equal(expected.Count, set.Count);
        foreach (var word in expected)
        {
            Assert.True(set.Contains(word), word);
        }

        // Three spellings of each word must be refused unless expected. In Turkish "iki" belongs
        // in the set as İKİ, while the invariant upper case IKI and the lower-case form do not.
        var candidates = dictionaryWords.Concat(levels).SelectMany(word => new[] { word, LanguageCulture.ToUpper(word, language), word.ToUpperInvariant() });
        foreach (var word in candidates.Where(word => !expected.Contains(word)))
        {
            Assert.False(set.Contains(word), word);
        }
    }

    // Every level word, then every dictionary word in order, upper-cased in the language's rules and kept
    // once when its length fits and (for dictionary words) all its letters are level letters.
    private static List<string> Naive(SystemLanguageEx language, string[] levels, BonusDictionary dictionary, IReadOnlyCollection<string> letters,
        int minLength, int maxLength)
    {
        var result = new List<string>();
        // Level words go first, so a dictionary word with the same upper-case form is the one
        // dropped as a repeat.
        foreach (var (word, fromLevel) in levels.Select(word => (word, true)).Concat(dictionary.Select(word => (word, false))))
        {
            var upper = LanguageCulture.ToUpper(word, language);
            var elements = TextElements.Split(upper);
            if (elements.Length >= minLength && elements.Length <= maxLength && !result.Contains(upper) && (fromLevel || elements.All(letters.Contains)))
            {
                result.Add(upper);
            }
        }

        return result;
    }

    [Fact]
    public void MeaningsAreIndexedByWordAndEachEntryIsParsedOnceOnDemand()
    {
        // "oak" appears twice on purpose, and the brackets and braces inside a meaning must not be
        // taken for the bounds of an entry.
        var bytes = ContentWriter.EncodeMeanings(
        [
            new WordMeanEntry { Word = "oak", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a tree [of] {note}"] }] },
            new WordMeanEntry { Word = "ash", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a tree", "what is left"] }] },
            new WordMeanEntry { Word = "oak", PartOfSpeechMeanings = [new() { MeaningList = ["strong wood"] }] },
        ]);
        var meanings = WordMeanings.Parse(bytes);

        Assert.Equal(["oak", "ash", "oak"], meanings.Words);
        Assert.Equal(["a tree [of] {note}", "strong wood"], meanings.EntriesOf("oak").SelectMany(entry => entry.PartOfSpeechMeanings).SelectMany(group => group.MeaningList!));
        Assert.Empty(meanings.EntriesOf("elm"));
        // The same instance through the index and through the word shows that the parsed entry is
        // kept and not built again.
        Assert.Same(meanings[1], meanings.EntriesOf("ash").Single());
        Assert.Equal(["oak", "ash", "oak"], meanings.Select(entry => entry.Word));
    }

    /// <summary>
    /// The root is no array, an element is no object, the text ends inside an entry, or it ends
    /// before the array closes. Parse itself must throw, although entries are parsed on demand
    /// later.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("[{\"Word\":\"oak\"")]
    [InlineData("[{\"Word\":\"oak\"}")]
    public void ADamagedMeaningsFileIsRefused(string json) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => WordMeanings.Parse(Encoding.UTF8.GetBytes(json)));
}
