/*
 * Checks how Hunspell dictionaries are expanded into bonus words, filtered and cleared of blocked
 * words. Tests of Build lay out a fake unpacked package under a temporary root and read it through
 * SourceCache; tests of Expand write an .aff and .dic pair and pass their common path without
 * extension. The last two tests cover the text encoding that the affix file names.
 */
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public sealed class BonusDictionariesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test has its own empty folder and
    /// Dispose removes it with all fixtures.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("dictcache-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Stores messages synchronously, unlike Progress&lt;T&gt;, which posts them to run later; the
    /// assertions can read the list as soon as Build returns.
    /// </summary>
    private sealed class Recorder : IProgress<string>
    {
        public List<string> Messages { get; } = [];

        public void Report(string value) => Messages.Add(value);
    }

    /// <summary>Puts an English hunspell fixture where the cache keeps an unpacked npm package.</summary>
    private SourceCache CacheWithEnglish(string aff, string dic)
    {
        // Package name and version come from the source entry, so the folder matches the one the
        // cache looks for.
        var source = DictionarySources.For(SystemLanguageEx.English);
        var folder = Path.Combine(root, "npm", $"{source.Package}@{source.Version}");
        Directory.CreateDirectory(Path.Combine(folder, "package"));
        File.WriteAllText(Path.Combine(folder, ".complete"), source.Version);
        File.WriteAllText(Path.Combine(folder, "package", "index.aff"), aff);
        File.WriteAllText(Path.Combine(folder, "package", "index.dic"), dic);
        return new SourceCache(root);
    }

    [Fact]
    public void BuildsSortedDistinctFilteredWordsWithTheBlockListApplied()
    {
        // R puts "re" in front and S puts "s" behind, and both may combine: tea/SR expands to tea,
        // teas, retea and reteas. The leading 9 is the entry count, and the flag ! marks a
        // forbidden word.
        var cache = CacheWithEnglish(
            "SET UTF-8\nFORBIDDENWORD !\nPFX R Y 1\nPFX R 0 re .\nSFX S Y 1\nSFX S 0 s .\n",
            "9\ntea/SR\ncat/S\nfuck/S\nLondon/S\nat/S\ncaterpillar/S\nteas/!\nit's\ncat\n");
        var progress = new Recorder();

        var blocked = BlockList.Parse(SystemLanguageEx.English, "fuck\n[not levels]\ntea\n", "test.txt", ["cats", "tea"]);

        var dictionary = BonusDictionaries.Build(SystemLanguageEx.English, cache, blocked, progress);

        // "fuck" is block-listed and takes "fucks" with it; the second source takes "cats"; "tea" is only no level
        // word; "teas" is forbidden by the dictionary.
        Assert.Equal(["ats", "cat", "retea", "reteas", "tea"], dictionary.Words);
        // Blocked words are kept with the source that refused them. London, at, caterpillar and
        // it's are in neither list, because the word filter and not the block list drops them;
        // at/S still yields ats. The second cat entry adds nothing.
        Assert.Equal(new Dictionary<string, BlockSource> { ["cats"] = BlockSource.SecondSource, ["fuck"] = BlockSource.Written, ["fucks"] = BlockSource.Written }, dictionary.Blocked);
        // Counts the written entry and its plural; cats belongs to the second source.
        Assert.Equal(2, dictionary.Removed[BlockSource.Written]);
        Assert.Contains(progress.Messages, m => m.Contains("5 bonus words", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingDictionaryFileStopsTheBuildWithItsPath()
    {
        var cache = CacheWithEnglish("SET UTF-8\n", "0\n");
        // The folder name is spelled out here, so it must follow the package and version in
        // DictionarySources: File.Delete throws when the directory does not exist.
        File.Delete(Path.Combine(root, "npm", "dictionary-en@4.0.0", "package", "index.dic"));

        var error = Assert.Throws<SourceUnavailableException>(() => BonusDictionaries.Build(SystemLanguageEx.English, cache, BlockList.None, new Recorder()));
        Assert.Contains("index.dic", error.Message);
    }

    [Fact]
    public void BytesInvalidInTheNamedEncodingAreAnError()
    {
        var stem = Path.Combine(root, "broken");
        File.WriteAllText(stem + ".aff", "SET UTF-8\n");
        // In UTF-8 the byte 0xE9 opens a three-byte sequence, and the newline after it cannot
        // continue one. Decoding must fail with the file's name instead of putting in a
        // replacement character.
        File.WriteAllBytes(stem + ".dic", [(byte)'1', (byte)'\n', 0x63, 0x61, 0x66, 0xE9, (byte)'\n']);
        var error = Assert.Throws<FormatException>(() => BonusDictionaries.Expand(
            SystemLanguageEx.French, stem, new BonusWordFilter(SystemLanguageEx.French), BlockList.None, new Recorder()));
        Assert.Contains("broken.dic", error.Message);
    }

    [Fact]
    public void ReadsDictionariesInTheEncodingTheirAffixFileNames()
    {
        var stem = Path.Combine(root, "latin1");
        // Both files are written as Latin-1 bytes, where é takes a single byte, so the words come
        // out right only if the SET line chooses the decoder.
        File.WriteAllBytes(stem + ".aff", System.Text.Encoding.Latin1.GetBytes("SET ISO8859-1\nSFX S Y 1\nSFX S 0 s .\n"));
        File.WriteAllBytes(stem + ".dic", System.Text.Encoding.Latin1.GetBytes("1\ncafé/S\n"));
        var words = BonusDictionaries.Expand(
            SystemLanguageEx.French, stem, new BonusWordFilter(SystemLanguageEx.French), BlockList.None, new Recorder());
        // Sorted before comparing, so the test does not depend on the order in which Expand
        // collects words.
        Assert.Equal(["café", "cafés"], words.Kept.Order(StringComparer.Ordinal));
    }
}
