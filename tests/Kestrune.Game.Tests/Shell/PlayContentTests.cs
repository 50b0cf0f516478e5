/*
 * Checks that once PlayerLanguage has returned the saved language, ReadConfiguration returns null
 * and the current config and content settings are still the same instances, not reloaded copies.
 */
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Shell;

public sealed class PlayContentTests : GameStateTest
{
    [Fact]
    public void AConfigurationReadToChooseTheLanguageIsNotReadAgainByTheLoadingScreen()
    {
        var settings = ContentSettings.Current;
        DataManager.SaveLanguage(SystemLanguageEx.Turkish);

        Assert.Equal(SystemLanguageEx.Turkish, PlayContent.PlayerLanguage());
        Assert.Null(PlayContent.ReadConfiguration());

        Assert.Same(Config, GameConfig.Instance!.config);
        Assert.Same(settings, ContentSettings.Current);
    }
}
