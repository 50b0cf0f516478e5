/*
 * Checks which words count as forms of one word and what follows from that for clues and frequency
 * ranks. Some tests build families from a tiny Italian hunspell dictionary placed in a temporary
 * source cache, so the cache finds it there. Others use only the spelling folds of a language,
 * which need no files. The same relation then decides whether an answer appears in its clue and
 * which rank a rare form inherits.
 */
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Sources;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Tests.Words;

public sealed class WordFamiliesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("families-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>An Italian hunspell fixture where the cache keeps the unpacked npm package.</summary>
    private SourceCache CacheWithItalian(string aff, string dic)
    {
        var source = DictionarySources.For(SystemLanguageEx.Italian);
        // Package name and version come from the real source entry, so the fixture follows when
        // that entry changes.
        var folder = Path.Combine(root, "npm", $"{source.Package}@{source.Version}");
        Directory.CreateDirectory(Path.Combine(folder, "package"));
        // The marker file holding the version stands for a finished unpacking.
        File.WriteAllText(Path.Combine(folder, ".complete"), source.Version);
        File.WriteAllText(Path.Combine(folder, "package", "index.aff"), aff);
        File.WriteAllText(Path.Combine(folder, "package", "index.dic"), dic);
        return new SourceCache(root);
    }

    [Fact]
    public void FormsOfOneDictionaryEntryAreOneFamily()
    {
        // Rule A swaps a final a for e, so casa gives case; rule O swaps a final o for i, so caso
        // gives casi. Fiore carries no rule.
        var cache = CacheWithItalian("SET UTF-8\nSFX A Y 1\nSFX A a e a\nSFX O Y 1\nSFX O o i o\n", "3\ncasa/A\ncaso/O\nfiore\n");
        var families = WordFamilies.Build(SystemLanguageEx.Italian, cache, ["casa", "case", "casi", "fiore", "fiori"]);

        Assert.True(families.Related("casa", "case"));
        Assert.True(families.Related("case", "casa"));
        // Both share the letters cas, but they come from the separate entries casa and caso.
        Assert.False(families.Related("case", "casi"));
        // Without a rule on fiore nothing links the plural to it, even though both words were
        // passed in.
        Assert.False(families.Related("fiore", "fiori"));
        // The answer case is not in the clue itself; it is found because casa belongs to its
        // family.
        Assert.True(families.InClue("case", "La casa", w => w.ToLowerInvariant()));
        Assert.False(families.InClue("fiore", "Le case", w => w.ToLowerInvariant()));
    }

    /// <summary>
    /// Russian treats ё and е as one letter, while a French accent makes a different word.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguageEx.Russian, "мёд", "мед", true)]
    [InlineData(SystemLanguageEx.Russian, "ёж", "еж", true)]
    [InlineData(SystemLanguageEx.French, "pâte", "pate", false)]
    public void SpellingVariantsFold(SystemLanguageEx language, string a, string b, bool related) =>
        Assert.Equal(related, WordFamilies.FoldingOnly(language).Related(a, b));

    /// <summary>
    /// The typographic apostrophe splits d’Europe in two, and the space and apostrophe leave no
    /// empty entries.
    /// </summary>
    [Fact]
    public void ClueWordsAreRunsOfLetters() =>
        Assert.Equal(["pays", "d", "europe"], WordFamilies.ClueWords("Pays d’Europe", w => w.ToLowerInvariant()));

    [Fact]
    public void FrequencyRanksTakeTheBestRankOfAWordsFamily()
    {
        var cache = CacheWithItalian("SET UTF-8\nSFX A Y 1\nSFX A a e a\n", "2\ncasa/A\nrosa/A\n");
        var families = WordFamilies.Build(SystemLanguageEx.Italian, cache, ["case", "casa", "rose", "rosa"]);
        // Ranks start at 1, so di is 1, case 2 and rosa 3. Casa takes 2 from case, and rose takes
        // 3 from rosa.
        var ranks = FrequencyRanks.From(["di", "case", "rosa"], families);

        Assert.Equal(2, ranks.Rank("case"));
        Assert.Equal(2, ranks.Rank("casa"));
        Assert.Equal(3, ranks.Rank("rose"));
        // A word with no ranked family member gets the largest integer, which sorts it behind
        // every ranked word.
        Assert.Equal(int.MaxValue, ranks.Rank("fiore"));
        // A higher band means a rarer word; 5,000 and 10,000 fall in bands 1 and 2, and unranked
        // words in band 3.
        Assert.Equal([0, 1, 2, 3], new[] { 1, 5_000, 10_000, int.MaxValue }.Select(FrequencyRanks.Rarity));
    }

    [Fact]
    public void KoreanAndJapaneseAnswersAreNotInsideTheirClueOrItsReadings()
    {
        var korean = WordFamilies.FoldingOnly(SystemLanguageEx.Korean);
        Assert.True(korean.InClue("바다", "바다 생물", w => w));
        // Korean compounds are written without a space, so the answer is looked for inside clue
        // words too.
        Assert.True(korean.InClue("동물", "애완동물", w => w));
        Assert.False(korean.InClue("고래", "바다 생물", w => w));

        // Japanese clues are written with kanji: 果物 reads くだもの; katakana and hiragana spellings are one word.
        var japanese = WordFamilies.FoldingOnly(SystemLanguageEx.Japanese).WithClueReadings(clue => clue == "果物" ? ["くだもの"] : []);
        Assert.True(japanese.InClue("くだもの", "果物", w => w));
        // The answer is in katakana and the reading in hiragana, so this passes only if both are
        // folded to one script.
        Assert.True(japanese.InClue("クダモノ", "果物", w => w));
        Assert.False(japanese.InClue("りんご", "果物", w => w));
        Assert.True(japanese.Related("リンゴ", "りんご"));
    }
}
