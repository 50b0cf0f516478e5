using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Tests.Content;
using Kestrune.Tests.Shell;

namespace Kestrune.Tests.Services;

/// <summary>
/// The main scene with the services, over the test configuration and an empty in-memory player's store
/// with its profile. Pointer taps go through the scene's input like a player's.
/// </summary>
internal sealed class ServiceViewFixture : IDisposable
{
    public ServiceViewFixture(SceneType start = SceneType.Home)
    {
        TestContentSettings.Use();
        PreferenceStore.Current = Store;
        Config = TestConfig.Create(SystemLanguageEx.English);
        new GameConfig().Use(Config);
        CurrentLanguage.Value = SystemLanguageEx.English;
        GameData.mode = GameMode.Normal;
        FlurryAnalyticsManager.Reset();
        ServiceSettings.Current = new ServiceSettings { ApplicationId = "com.kestrune.talvoro", ProductName = "Talvoro" };
        Profile = new GameData();
        Shell = new ShellFixture(start);
        Shell.Settle();
    }

    public InMemoryPreferenceStore Store { get; } = new();

    internal ConfigClass Config { get; }

    public GameData Profile { get; }

    public ShellFixture Shell { get; }

    public UIViewController Overlay => Shell.Overlay;

    /// <summary>Presses and releases the pointer on the middle of <paramref name="node"/>, then lets a frame pass.</summary>
    public void Tap(Node node)
    {
        Shell.Host.Click(node.Rect.WorldBounds.Center);
        Shell.Host.Step();
    }

    /// <summary>Reaches the play screen of the first level with its time running.</summary>
    public void Play()
    {
        Shell.Scenes.SwitchToPrePlayScene();
        Shell.RunUntil(() => Shell.Current == SceneType.GamePlay && Shell.Main.Game.timeProgressBar?.IsStart == true);
    }

    public void Dispose()
    {
        OnSaleViewController.DisplayedThisLaunch = false;
        ServiceSettings.Reset();
        FlurryAnalyticsManager.Reset();
        PreferenceStore.Current = new InMemoryPreferenceStore();
    }
}
