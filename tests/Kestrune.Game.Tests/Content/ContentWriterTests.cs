/*
 * Checks that content packed by ContentWriter comes back unchanged through the readers the game
 * uses: LevelDataParse, GameConfig.Parse, DecryptLevelDataTool and DataManager. Most tests encode
 * a small sample, decode it and compare, and others feed damaged input to a parser or unwritable
 * input to the writer. Keys and passwords come from the static ContentSettings.Current, so the
 * constructor installs the test settings before each test, and the shared collection keeps tests
 * that touch them from running side by side. A format change has to be made on the writing and
 * reading sides together, or these tests fail.
 */
using System.Text;
using System.Text.Json;
using Kestrune.Manage;
using Kestrune.Scroll.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

/// <summary>The content writer and the loaders' parsers, tested against each other.</summary>
[Collection(TestContentSettings.Collection)]
public sealed class ContentWriterTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts from the test settings,
    /// whatever ran before it.
    /// </summary>
    public ContentWriterTests() => TestContentSettings.Use();

    private static string Decrypted(string packaged) => SafetyUtils.Decrypt(packaged, SafetyUtils.SecretKey);

    [Fact]
    public void LevelListRoundTripsWordsAndCluesInOrder()
    {
        LevelSource[] levels =
        [
            new(["CAT", "DOG", "COW"], "Pets"),
            new(["ÇAY", "İNCİR"], "Türkçe"),
            new(["قطة", "كلب"], "حيوانات"),
        ];
        // EncodeLevelList returns encrypted text while ParseLevelText takes plain text, so the
        // decryption step in between is needed here.
        LevelDataParse.ParseLevelText(Decrypted(ContentWriter.EncodeLevelList(levels)), out var tips, out var words);
        Assert.Equal(levels.Select(level => level.Clue), tips);
        Assert.Equal(levels.Select(level => level.Words), words);
    }

    /// <summary>
    /// The cases show how a line is split: a repeated word keeps its first place only, a trailing
    /// carriage return is dropped, empty words between semicolons vanish, and separators at either
    /// end of the line are ignored. So "---X---Clue" gives the word X and the clue Clue, not an
    /// empty word list.
    /// </summary>
    [Theory]
    [InlineData("WORD;CAT;WORD;DOG---Pets", new[] { "WORD", "CAT", "DOG" }, "Pets")]
    [InlineData("WORD;CAT---Pets\r", new[] { "WORD", "CAT" }, "Pets")]
    [InlineData("A;;B;---Two------", new[] { "A", "B" }, "Two")]
    [InlineData("---X---Clue", new[] { "X" }, "Clue")]
    public void LevelLineSplitsIntoWordsAndClue(string line, string[] expectedWords, string expectedClue)
    {
        LevelDataParse.ParseLevelText(line, out var tips, out var words);
        Assert.Equal(expectedClue, Assert.Single(tips));
        Assert.Equal(expectedWords, Assert.Single(words));
    }

    [Fact]
    public void EmptyLinesMakeNoLevelsInLfAndCrlfFiles()
    {
        // Split at the line feeds, this text has a line holding only a carriage return as well as
        // truly empty ones. Neither kind may count as a level or as a damaged line.
        LevelDataParse.ParseLevelText("A;B---One\r\n\r\nC;D---Two\r\n\n", out var tips, out var words);
        Assert.Equal(["One", "Two"], tips);
        Assert.Equal(2, words.Count);
    }

    /// <summary>
    /// The four faults are a missing separator, a missing clue, a good first line followed by a bad
    /// second one, and a word part that is empty once its semicolons are split. One bad line fails
    /// the whole text instead of being skipped, since skipping would shift the number of each level
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("A;B Pets")]
    [InlineData("A;B---")]
    [InlineData("A;B---One\nC;D")]
    [InlineData(";;---Nothing")]
    public void DamagedLevelLineFailsWithItsLineNumber(string text)
    {
        var error = Assert.Throws<InvalidDataException>(() => LevelDataParse.ParseLevelText(text, out _, out _));
        Assert.Contains("line", error.Message);
    }

    /// <summary>
    /// Each case would change meaning when read back: "A;B" would become two words, an empty word
    /// would vanish, a "---" inside the clue would add a separator, and a line break would start a
    /// new level. A clue such as "-Leading" would touch the separator and make a run of four
    /// hyphens, which blurs where the clue starts.
    /// </summary>
    [Theory]
    [InlineData("A;B", "Clue")]
    [InlineData("", "Clue")]
    [InlineData("A-B", "Clue")]
    [InlineData("AB", "Cl---ue")]
    [InlineData("AB", "")]
    [InlineData("AB", "Line\nbreak")]
    [InlineData("AB", "Trailing-")]
    [InlineData("AB", "-Leading")]
    [InlineData("\nAB", "Clue")]
    [InlineData("A\rB", "Clue")]
    [InlineData("AB", "\nClue")]
    public void WriterRefusesWhatTheReaderWouldMisread(string word, string clue)
    {
        // The second level is the faulty one, and the message counts levels from one as the content report does.
        var error = Assert.Throws<ArgumentException>(() => ContentWriter.EncodeLevelList([new LevelSource(["CAT"], "Pets"), new LevelSource([word], clue)]));
        Assert.StartsWith("level 2: ", error.Message);
    }

    [Fact]
    public void ALevelWithoutWordsIsRefused() =>
        Assert.StartsWith("level 1 has no words", Assert.Throws<ArgumentException>(() => ContentWriter.EncodeLevelList([new LevelSource([], "Empty")])).Message);

    /// <summary>
    /// The dictionary holds one word a line and its reader also splits at a lone carriage return,
    /// so "te\ra" would come back as "te" and "a", and an empty word would be lost.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\ntea")]
    [InlineData("te\ra")]
    public void ABonusWordTheDictionaryCannotHoldIsRefused(string word) =>
        Assert.Throws<ArgumentException>(() => ContentWriter.EncodeBonusDictionary(["cat", word]));

    /// <summary>
    /// A table line has the form key-word;word, so a hyphen, a semicolon or a line break inside a
    /// part would move its borders. The bad pair comes second, and its bad word after the good
    /// "cow", so checking only the first pair or the first word would not pass.
    /// </summary>
    [Theory]
    [InlineData("", "cat")]
    [InlineData("-dog", "cat")]
    [InlineData("do;g", "cat")]
    [InlineData("dog", "")]
    [InlineData("dog", "-cat")]
    [InlineData("dog", "ca;t")]
    [InlineData("dog", "\ncat")]
    public void ABonusTableLineTheReaderWouldSplitWronglyIsRefused(string key, string word) =>
        Assert.Throws<ArgumentException>(() => ContentWriter.EncodeBonusTable([new("ant", ["bee"]), new(key, ["cow", word])]));

    [Fact]
    public void ArchivesHoldOneAesEntryWithAFixedDate()
    {
        // Entry names, dates and encryption flags can be read from a zip directory without the
        // password, so none is set here.
        using var zip = new ICSharpCode.SharpZipLib.Zip.ZipFile(new MemoryStream(ContentWriter.ZipText("dog-cat\n", "table.txt")));
        var entry = Assert.Single(zip.Cast<ICSharpCode.SharpZipLib.Zip.ZipEntry>());
        // The fixed date keeps the time of the build out of the archive.
        Assert.Equal(("table.txt", true, 256, new DateTime(2000, 1, 1)), (entry.Name, entry.IsCrypted, entry.AESKeySize, entry.DateTime));
    }

    [Fact]
    public void BonusDictionaryRoundTripsAndCollapsesDuplicates()
    {
        // The words come back without repeats and in ordinal order: "çay" follows "tea" because ç
        // has a higher code than t, where a cultural sort would put it near "cat".
        var bytes = ContentWriter.EncodeBonusDictionary(["tea", "cat", "tea", "çay"]);
        Assert.True(LevelDataParse.BonusWordParse(bytes, out var words, CancellationToken.None));
        Assert.Equal(["cat", "tea", "çay"], words);
        // Windows, old Mac and Unix line ends may be mixed in one file, and the blank line at the
        // end adds no empty word.
        Assert.True(LevelDataParse.BonusWordParse(Encoding.UTF8.GetBytes("a\r\nb\rc\n\n"), out var mixed, CancellationToken.None));
        Assert.Equal(["a", "b", "c"], mixed);
    }

    [Fact]
    public void ParsersStopAndAssignNothingWhenCancelled()
    {
        // The token is cancelled before the call, so the result does not depend on timing. The
        // dictionary bytes are valid, which leaves cancellation as the reason for the false
        // result.
        var cancelled = new CancellationToken(true);
        Assert.False(LevelDataParse.BonusWordParse(ContentWriter.EncodeBonusDictionary(["tea"]), out var words, cancelled));
        Assert.Null(words);
        Assert.False(LevelDataParse.MeansParse(Encoding.UTF8.GetBytes("[]"), out var means, cancelled));
        Assert.Null(means);
    }

    [Fact]
    public void MeaningsRoundTripWithAndWithoutPartOfSpeech()
    {
        // Both entries are for "tea" and must stay separate and in order. Unlike the bonus
        // dictionary, meanings are not merged by word, and markup inside a meaning is kept as
        // text.
        WordMeanEntry[] entries =
        [
            new() { Word = "tea", PartOfSpeechMeanings = [new() { PartOfSpeech = "noun", MeaningList = ["a drink", "<strong>a</strong> meal"] }] },
            new() { Word = "tea", PartOfSpeechMeanings = [new() { MeaningList = ["plain"] }] },
        ];
        var bytes = ContentWriter.EncodeMeanings(entries);
        // A missing part of speech is left out of the JSON rather than written as null, and it
        // still reads back as null below.
        Assert.DoesNotContain("null", Encoding.UTF8.GetString(bytes));
        Assert.True(LevelDataParse.MeansParse(bytes, out var means, CancellationToken.None));
        Assert.Equal(JsonSerializer.Serialize(entries), JsonSerializer.Serialize(means));
        Assert.Null(means[1].PartOfSpeechMeanings[0].PartOfSpeech);
        // One entry a line, so a rebuild that changes a few words changes a few lines.
        Assert.Equal(4, Encoding.UTF8.GetString(bytes).TrimEnd('\n').Split('\n').Length);
        Assert.True(LevelDataParse.MeansParse(ContentWriter.EncodeMeanings([]), out var none, CancellationToken.None));
        Assert.Empty(none);
    }

    [Fact]
    public void AbsentOrEmptyMeaningsAssignNothingAndBrokenJsonFails()
    {
        // Absent data is an ordinary false result, while cut-off JSON throws. ThrowsAny is needed
        // because the JSON reader throws a subclass of JsonException, which Throws would reject.
        Assert.False(LevelDataParse.MeansParse(null, out _, CancellationToken.None));
        Assert.False(LevelDataParse.MeansParse([], out _, CancellationToken.None));
        Assert.ThrowsAny<JsonException>(() => LevelDataParse.MeansParse(Encoding.UTF8.GetBytes("[{"), out _, CancellationToken.None));
    }

    [Fact]
    public void ConfigurationRoundTripsEveryKey()
    {
        var config = TestConfig.Create(SystemLanguageEx.English, SystemLanguageEx.Arabic);
        var parsed = GameConfig.Parse(ContentWriter.EncodeConfig(config));
        // Comparing the serialized forms covers the whole object tree without needing equality on
        // the configuration types.
        Assert.Equal(JsonSerializer.Serialize(config, ContentJson.Options), JsonSerializer.Serialize(parsed, ContentJson.Options));
        // A property left out of serialization would be missing on both sides of the comparison
        // above and go unnoticed, so two values are also checked directly.
        Assert.Equal(21, parsed.gameConfig.game.gameRowChallenge);
        Assert.Equal(SystemLanguageEx.Arabic, parsed.gameConfig.localization.languages[1].language);
    }

    [Fact]
    public void ConfigurationUsesTheDocumentedKeyNames()
    {
        // The round trip would still pass if a key were renamed, because writing and parsing would
        // change together. Checking the literal names protects configuration files that already
        // exist. The quotes make each match a whole key.
        var json = Decrypted(ContentWriter.EncodeConfig(TestConfig.Create(SystemLanguageEx.English)));
        foreach (var key in new[] { "\"init_coins\"", "\"special_offer\"", "\"popup_in_launch\"", "\"coins_less_than\"", "\"gameConfig\"",
                     "\"AccelerateScrollRate\"", "\"gameColumnChallenge\"", "\"defaultLanguage\"", "\"twoLetterISORegionName\"", "\"themeInfos\"" })
        {
            Assert.Contains(key, json);
        }
    }

    [Fact]
    public void DamagedOrIncompleteConfigurationFailsClearly()
    {
        // Text that is no package and a package made with another key must both end in
        // InvalidDataException, so callers have a single type to catch.
        Assert.Throws<InvalidDataException>(() => GameConfig.Parse("@@@"));
        Assert.Throws<InvalidDataException>(() => GameConfig.Parse(SafetyUtils.Encrypt("{}", "OtherKey")));
        // Renaming one key leaves valid JSON under the right key that merely lacks "hint_coins".
        // Parsing must fail and name that key, not fall back to a default value.
        var missing = JsonSerializer.Serialize(TestConfig.Create(), ContentJson.Options).Replace("\"hint_coins\"", "\"hint_coin\"");
        var error = Assert.Throws<InvalidDataException>(() => GameConfig.Parse(SafetyUtils.Encrypt(missing, SafetyUtils.SecretKey)));
        Assert.Contains("hint_coins", error.Message);
    }

    [Fact]
    public void BonusTableZipRoundTripsThroughTheZipReader()
    {
        var zip = ContentWriter.EncodeBonusTable(
        [
            new("dog", ["cat", "cow"]),
            new("ant", []),
        ]);
        // The pairs keep the order given, and a key without words keeps its line and its hyphen.
        Assert.True(DecryptLevelDataTool.UnzipFile(zip, out var text));
        Assert.Equal("dog-cat;cow\nant-\n", text);
    }

    [Fact]
    public void RewritingAnUnchangedBonusTableKeepsTheFileByteForByte()
    {
        // The archive cipher salts every write, so the writer keeps an archive whose text is unchanged.
        var root = Directory.CreateTempSubdirectory("kestrune-zip-").FullName;
        try
        {
            KeyValuePair<string, IReadOnlyList<string>>[] table = [new("dog", ["cat"])];
            ContentWriter.WriteBonusTable(root, ContentWriter.NormalBonusTablePath, table);
            // The path constant has no extension; the writer adds ".bytes" to it.
            var file = Path.Combine(root, ContentWriter.NormalBonusTablePath + ".bytes");
            var first = File.ReadAllBytes(file);
            ContentWriter.WriteBonusTable(root, ContentWriter.NormalBonusTablePath, table);
            Assert.Equal(first, File.ReadAllBytes(file));
            // A changed table must still replace the file. Without this step, a writer that never
            // touched an existing archive would pass.
            ContentWriter.WriteBonusTable(root, ContentWriter.NormalBonusTablePath, [new("dog", ["cow"])]);
            Assert.True(DecryptLevelDataTool.UnzipFile(File.ReadAllBytes(file), out var text));
            Assert.Equal("dog-cow\n", text);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void ZipReaderFailsSoftlyOnWrongPasswordAndGarbage()
    {
        var zip = ContentWriter.ZipText("secret", "a.txt");
        // The archive is made under the test settings before they are swapped, so only the reading
        // side has the wrong password.
        ContentSettings.Current = new ContentSettings("TestKeyA", "9999999999zz", 2, 9);
        try
        {
            Assert.False(DecryptLevelDataTool.UnzipFile(zip, out var text));
            Assert.Equal(string.Empty, text);
        }
        finally
        {
            // The settings are static, so they are put back even when an assertion above fails.
            TestContentSettings.Use();
        }

        // Bytes that are no archive, null and an empty string give false without an exception. The
        // cast picks the byte array overload, as a bare null would also fit a string.
        Assert.False(DecryptLevelDataTool.UnzipFile([1, 2, 3, 4], out _));
        Assert.False(DecryptLevelDataTool.UnzipFile((byte[]?)null, out _));
        Assert.False(DecryptLevelDataTool.UnzipFile(string.Empty, out _));
        // The reader reports its failures through the log, which is where a maintainer should look
        // for the cause.
        Assert.Contains(LogManager.GetMessageList(), entry => entry.message.StartsWith("[ZipUtility.UnzipFile]: "));
    }

    [Fact]
    public void LevelPresetIsFoundUnderItsBackslashPath()
    {
        using var resources = new TemporaryResources(withFixture: false);
        var preset = Core.CoreFixture.Build(["CATZ"], ["CAT"], (0, 0, 0));
        ContentWriter.WriteLevelPreset(resources.Root, SystemLanguageEx.English, GameMode.Normal, 0, preset);
        // The file lies under ordinary folders, while the lookup path below contains backslashes,
        // so loading has to translate one into the other. Level 1 was not written and loads as
        // null.
        Assert.True(File.Exists(Path.Combine(resources.Root, "Kestrune/LevelsPreset/English/Normal/Level_0.json")));
        var loaded = DataManager.LoadLevelPreset(Strategy.GameStrategy.GetLevelPresetPath(SystemLanguageEx.English, GameMode.Normal, 0));
        Assert.Equal(JsonSerializer.Serialize(preset, SavedJson.Options), JsonSerializer.Serialize(loaded, SavedJson.Options));
        Assert.Null(DataManager.LoadLevelPreset(Strategy.GameStrategy.GetLevelPresetPath(SystemLanguageEx.English, GameMode.Normal, 1)));
    }

    [Fact]
    public void ZipWithoutEntriesReadsAsTheEmptyText()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ICSharpCode.SharpZipLib.Zip.ZipOutputStream(buffer) { IsStreamOwner = false })
        {
            // Finishing without an entry still writes the closing directory record, which makes a
            // valid archive of zero entries.
            zip.Finish();
        }

        // Failed reads also hand back the empty string, so only the true result tells an empty
        // archive from a broken one.
        Assert.True(DecryptLevelDataTool.UnzipFile(buffer.ToArray(), out var text));
        Assert.Equal(string.Empty, text);
    }
}
