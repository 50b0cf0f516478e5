using Kestrune.Engine.Storage;
using Kestrune.Tests.Content;

namespace Kestrune.Tests.Data;

/// <summary>
/// Base of tests that use the process-wide game state: each test starts with an empty in-memory
/// preference store, the test content settings, the test configuration, English, normal mode and a
/// fixed clock. No test touches the player's real data folder.
/// </summary>
[Collection(TestContentSettings.Collection)]
public abstract class GameStateTest : IDisposable
{
    protected static readonly DateTime Noon = new(2026, 12, 17, 12, 0, 0, DateTimeKind.Local);

    protected GameStateTest()
    {
        TestContentSettings.Use();
        PreferenceStore.Current = Store;
        Config = TestConfig.Create(SystemLanguageEx.English, SystemLanguageEx.French, SystemLanguageEx.Korean, SystemLanguageEx.Turkish);
        new GameConfig().Use(Config);
        CurrentLanguage.Value = SystemLanguageEx.English;
        CurrentLanguage.Info = null;
        GameData.mode = GameMode.Normal;
        Now = Noon;
        GameClock.Now = () => Now;
    }

    protected InMemoryPreferenceStore Store { get; } = new();

    private protected ConfigClass Config { get; }

    /// <summary>The moment the fixed clock shows.</summary>
    protected DateTime Now { get; set; }

    public virtual void Dispose()
    {
        GameClock.Now = () => DateTime.Now;
        GameData.mode = GameMode.Normal;
        PreferenceStore.Current = new InMemoryPreferenceStore();
    }
}
