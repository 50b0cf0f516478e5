/*
 * Works on a temporary copy of the packaged resources with a manifest of its own. The constructor
 * writes that manifest while the files are still intact, and each test then changes a file or the
 * manifest itself, so the order matters. Results are read in two ways: LoadError builds one
 * language and returns the refusal message, and ContentValidator.Run writes a report and returns 0
 * for intact content or 1 when it finds a problem.
 */
using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

/// <summary>
/// Packaged files checked against their manifest: a damaged file is refused with a message naming it, its
/// language is unavailable instead of loading shifted or empty, the other languages load, and the content
/// report names the file.
/// </summary>
public sealed class PackagedFileDamageTests : GameStateTest
{
    private readonly TemporaryResources resources = new(withFixture: true);

    public PackagedFileDamageTests()
    {
        // A word count is recorded only for dictionaries that parse; other files get null and no
        // count. This gives the "words=11" ending that the word count test looks for.
        var manifest = ResourceManifest.Build(resources.Root, (path, bytes) =>
            path.StartsWith("Kestrune/Dict/", StringComparison.Ordinal) && LevelDataParse.BonusWordParse(bytes, out var words, CancellationToken.None) ? words.Count : null);
        File.WriteAllText(Path.Combine(resources.Root, ResourceManifest.FileName), manifest.Format());
    }

    public override void Dispose()
    {
        resources.Dispose();
        base.Dispose();
    }

    public static TheoryData<string, string> Damage => new()
    {
        // Two Base64 characters exchanged: still Base64, so without the manifest it decrypts into shifted garbage or fails late.
        { "garbled level file", "Kestrune/Levels/Normal/English.txt" },
        { "emptied dictionary", "Kestrune/Dict/English.txt" },
    };

    private void Spoil(string file)
    {
        var path = Path.Combine(resources.Root, file);
        if (file.Contains("/Dict/", StringComparison.Ordinal))
        {
            File.WriteAllBytes(path, []);
            return;
        }

        var text = File.ReadAllText(path).ToCharArray();
        // Exchanges two characters five places apart, for example 50 and 55 of 100, so the length
        // stays the same. If both are equal the exchange would change nothing, so a Q is written
        // at the first place instead. The text needs at least 11 characters for the second index
        // to exist.
        var middle = text.Length / 2;
        (text[middle], text[middle + 5]) = (text[middle + 5] == text[middle] ? 'Q' : text[middle + 5], text[middle]);
        File.WriteAllText(path, new string(text));
    }

    /// <summary>Builds the language from its packaged files as the loader does (without keeping it); the error when it cannot.</summary>
    private static string? LoadError(SystemLanguageEx language)
    {
        // Only InvalidDataException counts as a refusal. Another exception type passes through and
        // fails the test, so a late crash cannot be taken for a clear message.
        try
        {
            LevelManager.BuildLevelData(language, DataManager.LoadGameLevelData(language, GameMode.Normal),
                DataManager.LoadWordMeanData(language), DataManager.LoadWordBonusData(language));
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileMakesItsLanguageUnavailableWithAMessageNamingItAndTheOthersLoad(string what, string file)
    {
        // The report must be clean before the damage, which proves that the later result of 1
        // comes from the spoiled file.
        var clean = new StringWriter();
        Assert.Equal(0, ContentValidator.Run(clean, null));
        Spoil(file);

        var error = LoadError(SystemLanguageEx.English);
        Assert.True(error is not null, what);
        Assert.Contains(file, error);
        Assert.Contains("damaged", error);
        Assert.Null(LoadError(SystemLanguageEx.Turkish));

        var report = new StringWriter();
        Assert.Equal(1, ContentValidator.Run(report, null));
        Assert.Contains(report.ToString().Split('\n'), line => line.Contains(file) && line.Contains("damaged"));
        // The report goes on after the damaged English file, since the line for Turkish must still
        // be there.
        Assert.Contains(report.ToString().Split('\n'), line => line.StartsWith("language=Turkish", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReportChecksFilesNoLoaderReadsAgainstTheManifest()
    {
        // A trailing newline leaves the JSON readable, so only the comparison with the manifest
        // can notice it. The deleted file must get its own wording, "missing" and not "damaged".
        File.AppendAllText(Path.Combine(resources.Root, "Kestrune/Localizations/Turkish.json"), "\n");
        File.Delete(Path.Combine(resources.Root, "Kestrune/Localizations/English.json"));

        var report = new StringWriter();
        Assert.Equal(1, ContentValidator.Run(report, null));
        var lines = report.ToString().Split('\n');
        Assert.Contains(lines, line => line.Contains("Kestrune/Localizations/Turkish.json") && line.Contains("damaged"));
        Assert.Contains("  the packaged file Kestrune/Localizations/English.json listed in the manifest is missing", lines);
    }

    [Fact]
    public void ADictionaryWithAnotherWordCountThanTheManifestListsIsReported()
    {
        // The manifest is changed and the dictionary left alone, so the file matches its entry in
        // everything but the count. If no line ended with the expected text, nothing would change
        // and the check for 1 below would fail.
        var manifestPath = Path.Combine(resources.Root, ResourceManifest.FileName);
        var lines = File.ReadAllLines(manifestPath).Select(line => line.EndsWith("Kestrune/Dict/English.txt words=11", StringComparison.Ordinal)
            ? line.Replace("words=11", "words=12", StringComparison.Ordinal) : line);
        File.WriteAllLines(manifestPath, lines);

        var report = new StringWriter();
        Assert.Equal(1, ContentValidator.Run(report, null));
        Assert.Contains("the bonus dictionary Kestrune/Dict/English holds 11 words where the manifest lists 12", report.ToString());
    }
}
