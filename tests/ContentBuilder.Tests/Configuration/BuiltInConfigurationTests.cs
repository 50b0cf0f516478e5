using System.Text.Json;
using Kestrune;
using Kestrune.Control;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Configuration;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Tests.Configuration;

/// <summary>
/// The rule numbers have one source, the configuration writer: the packaged configuration and the built-in level
/// list's configuration compiled into the game are both its output.
/// </summary>
[Collection(PackagedResourcesCollection.Name)]
public class BuiltInConfigurationTests
{
    [Fact]
    public void TheGameCarriesWhatTheWriterWritesForTheBuiltInLevels()
    {
        var written = GameConfiguration.BuiltIn();
        // KESTRUNE_UPDATE_FIXTURE=1 rewrites the file after a deliberate change of the writer (rebuild, run again).
        if (Environment.GetEnvironmentVariable("KESTRUNE_UPDATE_FIXTURE") == "1")
        {
            File.WriteAllText(BuilderPaths.Find().BuiltInConfiguration, written);
        }

        Assert.Equal(written, BuiltInConfiguration.Text());
        var config = BuiltInConfiguration.Read().gameConfig;
        Assert.Equal([SystemLanguageEx.English, SystemLanguageEx.Arabic], config.localization.languages.Select(l => l.language));
        Assert.Equal([SystemLanguageEx.Arabic], ConfiguredPlayRules.BuiltIn((_, _) => null).RightToLeftLanguages);
    }

    [Fact]
    public void ThePackagedConfigurationHasTheWritersRuleNumbers()
    {
        var resources = Path.Combine(BuilderPaths.Find().Resources, "Kestrune");
        ConfigClass packaged;
        try
        {
            ContentSettings.Current = ContentSettings.Load(Path.Combine(resources, "Settings", "content.json"));
            packaged = GameConfig.Parse(File.ReadAllText(Path.Combine(resources, "Config", "config.txt")));
        }
        finally
        {
            // The next test reads the settings of its own packaged folder again.
            ContentSettings.Current = null!;
        }

        var builtIn = BuiltInConfiguration.Read();
        Assert.Equal(Numbers(builtIn.gameConfig.game), Numbers(packaged.gameConfig.game));
        builtIn.gameConfig.game = packaged.gameConfig.game;
        builtIn.gameConfig.localization = packaged.gameConfig.localization;
        Assert.Equal(JsonSerializer.Serialize(builtIn, ContentJson.Options), JsonSerializer.Serialize(packaged, ContentJson.Options));
    }

    private static string Numbers(GameRuleConfig game) => JsonSerializer.Serialize(game, ContentJson.Options);
}
