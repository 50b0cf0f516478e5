/*
 * Loads block lists and checks which words they block. An entry that ends in a star is a stem and
 * blocks the words that begin with it, so the set contains more words than it enumerates. Most
 * tests write their list to a temporary folder that Dispose deletes; the last one loads the list
 * of each dictionary language.
 */
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public sealed class BlockListTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("blocklist-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private IReadOnlySet<string> Load(SystemLanguageEx language, string text)
    {
        var path = Path.Combine(folder, language + ".txt");
        File.WriteAllText(path, text);
        return BlockList.Load(language, path);
    }

    [Fact]
    public void ReadsWordsAndStemsInLowerCaseWithoutComments()
    {
        var set = Load(SystemLanguageEx.Turkish, "# comment\nBad  # trailing comment\n\nIbne*\nwörd\n");
        Assert.True(set.Contains("bad"));
        Assert.True(set.Contains("ıbne"));
        Assert.True(set.Contains("ıbneler"));
        Assert.False(set.Contains("comment"));
        Assert.False(set.Contains("badge"));
        Assert.Equal(["bad", "wörd", "ıbne"], set.Order(StringComparer.Ordinal));
        Assert.Equal(3, set.Count);
    }

    [Fact]
    public void SetComparisonsFollowBlocking()
    {
        var set = Load(SystemLanguageEx.English, "shit\nfuck*\n");
        // Membership decides here, not the listed entries: "fucker" is covered by the stem, while
        // "shits" is not, as "shit" has no star.
        Assert.True(set.IsSupersetOf(["fucker", "shit"]));
        Assert.False(set.IsSupersetOf(["shits"]));
        Assert.True(set.Overlaps(["tea", "fucking"]));
        Assert.True(set.IsSubsetOf(["fuck", "shit", "tea"]));
        Assert.True(set.SetEquals(["shit", "fuck"]));
    }

    [Fact]
    public void ShortStemsAndMissingFilesAreErrors()
    {
        // A two-letter stem is refused at load time instead of blocking the words that begin with
        // it.
        Assert.Throws<FormatException>(() => Load(SystemLanguageEx.English, "ab*\n"));
        Assert.Throws<FileNotFoundException>(() => BlockList.Load(SystemLanguageEx.English, Path.Combine(folder, "none.txt")));
    }

    /// <summary>
    /// BonusWordFilter strips these marks from Arabic words, so an entry that kept them would not
    /// match the filtered word.
    /// </summary>
    [Fact]
    public void ArabicEntriesLoseTheirVowelMarks() =>
        Assert.True(Load(SystemLanguageEx.Arabic, "كَلْب\n").Contains("كلب"));

    [Fact]
    public void EveryLanguageHasAWrittenBlockList()
    {
        foreach (var language in DictionarySources.Languages)
        {
            var set = BlockList.For(language);
            Assert.True(set.Count >= 15, $"{language} has only {set.Count} blocked words");
            var alphabet = LanguageAlphabet.For(language);
            // An entry with a character the dictionary never keeps (a capital, a hyphen, a foreign letter) could never match.
            Assert.All(set, w => Assert.True(w.All(alphabet.IsLetter), $"{language}: '{w}' has a character that is not a letter of the language"));
        }
    }
}
