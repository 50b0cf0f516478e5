using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Configuration;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Output;
using Talvoro.ContentBuilder.Presets;
using Talvoro.ContentBuilder.Verification;

namespace Talvoro.ContentBuilder.Tests.Verification;

/// <summary>Packages a small faulty French fixture with the game's writer and checks that the read-back finds each fault.</summary>
public sealed class ContentCheckTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "cb-check-" + Guid.NewGuid().ToString("N"));
    private readonly string previousRoot = PackagedResources.Root;

    public ContentCheckTests()
    {
        ContentSettings.Current = new ContentSettings("TestKeyA", "0123456789ab", 2, 9);
        PackagedResources.Root = root;
    }

    public void Dispose()
    {
        PackagedResources.Root = previousRoot;
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Faults_in_packaged_content_are_each_reported()
    {
        var french = ContentLanguage.Named("French");
        var levels = Enumerable.Range(0, 120)
            .Select(i => new PlainLevel(i < 100 ? ["CHAT", "CHIEN", "VACHE"] : ["CHAT", "CHIEN", "VACHE", "POULE", "CANARD", "LAPIN", "CHÈVRE"], "Animaux"))
            .ToList();
        levels[1] = new PlainLevel(["CHAT", "ZORGLUB", "VACHE"], "Animaux");
        ContentWriter.WriteLanguage(root, SystemLanguageEx.French, levels.Select(l => new LevelSource(l.Words, l.Clue)),
            ["canard", "chat", "chien", "chèvre", "lapin", "poule", "vache"], null);
        ContentWriter.WriteConfig(root, GameConfiguration.Read(GameConfiguration.Serialize(GameConfiguration.Build([(french, 7, "CHAT")]))));
        new ResourceFiles(root).Write("Kestrune/LevelsPreset/French/Normal/Level_0.json", LevelPresetBuilder.Build(levels[0], "CHAT", levels));

        var output = new StringWriter();
        var problems = new ContentCheck(output).Run();

        Assert.Contains(problems, p => p.Contains("fewer than the 200"));
        Assert.Contains(problems, p => p.Contains("120 levels for 7 chapters"));
        Assert.Contains(problems, p => p.Contains("repeats the word set"));
        Assert.Contains(problems, p => p.Contains("'ZORGLUB' is not in the bonus dictionary"));
        Assert.Contains(problems, p => p.Contains("9 to 10 words"));
        Assert.DoesNotContain(problems, p => p.Contains("7 to 8 words"));
        Assert.DoesNotContain(problems, p => p.Contains("preset"));
        Assert.StartsWith("language=French levels=120 chapters=7 ", output.ToString());
    }

    [Fact]
    public void A_missing_configuration_is_reported()
    {
        Directory.CreateDirectory(root);
        Assert.Equal(["the configuration is missing"], new ContentCheck(TextWriter.Null).Run());
    }
}
