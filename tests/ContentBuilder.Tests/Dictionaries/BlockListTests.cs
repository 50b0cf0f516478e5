using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public sealed class BlockListTests
{
    private static BlockList Parse(SystemLanguageEx language, string text, params string[] secondSource) =>
        BlockList.Parse(language, text, "test.txt", secondSource);

    [Theory]
    // Whole words, word families and comments.
    [InlineData(SystemLanguageEx.Turkish, "# c\nBad  # trailing\nIbne*\n", "bad", "Blocked")]
    [InlineData(SystemLanguageEx.Turkish, "# c\nBad  # trailing\nIbne*\n", "ıbneler", "Blocked")]
    [InlineData(SystemLanguageEx.Turkish, "# c\nBad  # trailing\nIbne*\n", "badge", "Clean")]
    [InlineData(SystemLanguageEx.Turkish, "# c\nBad  # trailing\nIbne*\n", "trailing", "Clean")]
    // A stem matches inside compounds where the language writes them as one word, and only at the start elsewhere.
    [InlineData(SystemLanguageEx.Swedish, "neger*\n", "negerboll", "Blocked")]
    [InlineData(SystemLanguageEx.Swedish, "neger*\n", "husneger", "Blocked")]
    [InlineData(SystemLanguageEx.German, "neger*\n", "negerkuss", "Blocked")]
    [InlineData(SystemLanguageEx.Dutch, "kut*\n", "rotkut", "Blocked")]
    [InlineData(SystemLanguageEx.English, "fuck*\n", "motherfucker", "Clean")]
    [InlineData(SystemLanguageEx.Polish, "*pierdol*\n", "spierdolić", "Blocked")]
    // The allow-list frees innocent words a stem would catch, but never a word the list blocks by name.
    [InlineData(SystemLanguageEx.German, "arsch*\n[allowed]\n*marsch*\n", "einmarsch", "Clean")]
    [InlineData(SystemLanguageEx.German, "arsch*\n[allowed]\n*marsch*\n", "nacktarsch", "Blocked")]
    [InlineData(SystemLanguageEx.English, "cunt\n[allowed]\ncunt\n", "cunt", "Blocked")]
    // Dictionary words with a vulgar sense stay bonus words but are no level words.
    [InlineData(SystemLanguageEx.English, "[not levels]\npenis\nporn*\n", "pornography", "NotLevelWord")]
    public void WrittenListSectionsAndStems(SystemLanguageEx language, string text, string word, string expected) =>
        Assert.Equal(Enum.Parse<BlockLevel>(expected), Parse(language, text).Judge(word).Level);

    [Fact]
    public void SecondSourceBlocksUnlessTheWrittenListAllowsOrDemotesIt()
    {
        var list = Parse(SystemLanguageEx.Swedish, "[not levels]\nsatan\n[allowed]\nsås\n", "Sås", "satan", "subba");
        Assert.Equal(new BlockVerdict(BlockLevel.Blocked, BlockSource.SecondSource), list.Judge("subba"));
        Assert.Equal(new BlockVerdict(BlockLevel.NotLevelWord, BlockSource.Written | BlockSource.SecondSource), list.Judge("satan"));
        Assert.Equal(BlockVerdict.Clean, list.Judge("sås"));
        Assert.True(list.IsNoTarget("satan"));
        Assert.False(list.IsBlocked("satan"));
    }

    [Fact]
    public void ShortStemsUnknownSectionsAndMissingFilesAreErrors()
    {
        Assert.Throws<FormatException>(() => Parse(SystemLanguageEx.English, "ab*\n"));
        Assert.Throws<FormatException>(() => Parse(SystemLanguageEx.English, "*ab*\n"));
        // A Korean syllable is a letter: a one-syllable stem is too short, a two-syllable one is fine.
        Assert.Throws<FormatException>(() => Parse(SystemLanguageEx.Korean, "씹*\n"));
        Assert.True(Parse(SystemLanguageEx.Korean, "씨발*\n").Judge("씨발놈").IsBlocked);
        Assert.Contains("test.txt:2", Assert.Throws<FormatException>(() => Parse(SystemLanguageEx.English, "x\n[slurs]\n")).Message);
        Assert.Throws<FileNotFoundException>(() => BlockList.Load(SystemLanguageEx.English, Path.Combine(Path.GetTempPath(), "none-such-list.txt")));
    }

    [Fact]
    public void ArabicEntriesLoseTheirVowelMarks() =>
        Assert.True(Parse(SystemLanguageEx.Arabic, "كَلْب\n").IsBlocked("كلب"));

    [Fact]
    public void EveryLanguageHasAWrittenBlockList()
    {
        foreach (var language in DictionarySources.Languages)
        {
            var path = Path.Combine(BuilderPaths.Find().BlockLists, language + ".txt");
            var entries = BlockList.Load(language, path).WrittenEntries.ToList();
            Assert.True(entries.Count >= 15, $"{language} has only {entries.Count} entries");
            var alphabet = LanguageAlphabet.For(language);
            // An entry with a character the dictionary never keeps (a capital, a hyphen, a foreign letter) could never match.
            Assert.All(entries, w => Assert.True(w.All(alphabet.IsLetter), $"{language}: '{w}' has a character that is not a letter of the language"));
        }
    }
}
