using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Scroll.Game;

namespace Kestrune.Tests.Shell;

/// <summary>
/// The whole main scene in the headless host on the built-in level list, with every screen and page of the
/// registry, started on <paramref name="start"/>. Quitting is recorded instead of done.
/// </summary>
internal sealed class ShellFixture
{
    public ShellFixture(SceneType start = SceneType.Home, ShellRegistry? registry = null)
    {
        ViewObjectPoolManager.Reset();
        Host = new HeadlessHost();
        Player = new MemoryPlayerStore();
        var rules = ConfiguredPlayRules.BuiltIn(Player.LoadGameCoreData) with { GameTimeNormal = 120f, GameTimeChallenge = 120f };
        Shell = new ShellContext(Host.Scene, null, Player, new FixtureLevelSource(), rules);
        Main = MainSceneBuilder.Build(Shell, registry ?? ShellRegistry.CreateDefault(), audio: null);
        Main.Scenes.StartScene = start;
        Main.Application.Quit = () => Quits++;
        Main.Scenes.onPresentingSceneChange += (from, to) => Changes.Add($"{from}>{to}");
        Host.Step();
    }

    /// <summary>The game's registry with every page a placeholder, for tests of the page framework itself.</summary>
    public static ShellRegistry PlaceholderPages()
    {
        var registry = ShellRegistry.CreateDefault();
        foreach (var name in PageNames.All)
        {
            registry.Page(name, PlaceholderPage.For(name));
        }
        return registry;
    }

    public HeadlessHost Host { get; }

    public MemoryPlayerStore Player { get; }

    public ShellContext Shell { get; }

    public MainScene Main { get; }

    public ApplicationSceneManager Scenes => Main.Scenes;

    public UIViewController Overlay => Main.Overlay;

    /// <summary>Every switch made, as "From>To".</summary>
    public List<string> Changes { get; } = new();

    public int Quits { get; private set; }

    public SceneType? Current => Scenes.PresentingSceneFSM?.type;

    /// <summary>Lets the switch lock and the back-key lock run out.</summary>
    public void Settle() => Host.Run(1f);

    /// <summary>
    /// Runs frames until the condition holds, failing after <paramref name="seconds"/> of real time (boards are
    /// made on a worker, which needs real time, not frames).
    /// </summary>
    public void RunUntil(Func<bool> condition, float seconds = 20f)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition())
            {
                return;
            }
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.Fail("the condition did not come true in time");
    }
}
