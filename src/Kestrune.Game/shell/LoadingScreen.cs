using System.Collections;
using System.Globalization;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Manage;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The loading scene: records the first run, reads the configuration, runs the start-up steps of the other parts,
/// and parses the language's levels on a worker while the progress bar fills in three stretches (to a random
/// point from 0.3 to 0.6, to one from 0.6 to 0.9, then to the end) at 0.3 a second. The bar only waits at the
/// second point if the levels are not ready by then. At the end it prints <c>loading_ms=… waited_ms=…</c> and
/// hands over the content. When the configuration or the levels cannot be read it says why, with a button that
/// quits and one that plays the built-in levels in memory; the player's data is not touched.
/// </summary>
internal sealed class LoadingScreen : Component
{
    /// <summary>How fast the bar fills, in fill units a second.</summary>
    public const float FillSpeed = 0.3f;

    /// <summary>Screens wider than 9:16 show the wide decoration, taller ones the tall one.</summary>
    public const float WideAspect = 0.5625f;

    private float startedAt;
    private readonly Random random = new();
    private AsyncOperationTask? levels;
    private string? levelProblem;
    private bool failed;

    public Image loadingprocess { get; set; } = null!;

    /// <summary>The two decorations, for tall and for wide screens.</summary>
    public Node[] waterFall { get; set; } = [];

    public Text Status { get; set; } = null!;

    public Node FailureButtons { get; set; } = null!;

    public KitButton QuitButton { get; set; } = null!;

    public KitButton BuiltInButton { get; set; } = null!;

    /// <summary>The window's width over its height.</summary>
    public Func<float> ScreenAspect { get; set; } = () => 9f / 16f;

    public ShellRegistry Registry { get; set; } = null!;

    /// <summary>Reads the configuration; the reason when it cannot.</summary>
    public Func<string?> ReadConfiguration { get; set; } = PlayContent.ReadConfiguration;

    /// <summary>Parses a language's levels (on a worker); the reason when it cannot.</summary>
    public Func<SystemLanguageEx, string?> ParseLevels { get; set; } = PlayContent.ParseLevels;

    /// <summary>The content once both are read, and the built-in content after a failure.</summary>
    public Func<PlayContent> Packaged { get; set; } = () => PlayContent.FromPackage(savedProgress: false, gameTime: null);

    public Func<PlayContent> BuiltIn { get; set; } = () => PlayContent.BuiltIn(gameTime: null);

    public bool gameConfigInitCompleted { get; private set; }

    /// <summary>How long the loading took and how long the bar stood waiting for the levels, once done.</summary>
    public (double LoadingMs, double WaitedMs)? Timing { get; private set; }

    /// <summary>Raised once with the content to play.</summary>
    public event Action<PlayContent>? Finished;

    /// <summary>Raised when the player chooses to quit after a failure.</summary>
    public event Action? QuitRequested;

    protected internal override void Start()
    {
        startedAt = Time.UnscaledTimeSinceStart;
        bool wide = ScreenAspect() > WideAspect;
        if (waterFall.Length == 2)
        {
            waterFall[wide ? 0 : 1].SetActive(false);
        }
        FirstRun.Start(ApplicationVersion.Code, GameClock.Now());
        QuitButton.OnClick.AddListener(() => QuitRequested?.Invoke());
        BuiltInButton.OnClick.AddListener(PlayBuiltIn);
        FailureButtons.SetActive(false);

        var problem = ReadConfiguration();
        if (problem != null)
        {
            Fail(Texts.Get("loading_config_failed", "The game's settings cannot be read."), problem);
            return;
        }
        gameConfigInitCompleted = true;
        foreach (var step in Registry.AfterConfiguration)
        {
            step();
        }
        var language = CurrentLanguage.Value;
        levels = new AsyncOperationTask(() => levelProblem = ParseLevels(language));
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        yield return FillTo(0.3f + (float)random.NextDouble() * 0.3f);
        yield return FillTo(0.6f + (float)random.NextDouble() * 0.3f);
        float waitStart = Time.UnscaledTimeSinceStart;
        while (!levels!.IsDone)
        {
            yield return null;
        }
        float waited = Time.UnscaledTimeSinceStart - waitStart;
        var problem = levels.Error?.SourceException.Message ?? levelProblem;
        if (problem != null)
        {
            Fail(Texts.Get("loading_levels_failed", "The levels cannot be read."), problem);
            yield break;
        }
        yield return FillTo(1f);
        Timing = ((Time.UnscaledTimeSinceStart - startedAt) * 1000.0, waited * 1000.0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loading_ms={Timing.Value.LoadingMs:0} waited_ms={Timing.Value.WaitedMs:0}"));
        Finished?.Invoke(Packaged());
    }

    /// <summary>Fills the bar to <paramref name="target"/> at the fill speed.</summary>
    private IEnumerator FillTo(float target)
    {
        while (loadingprocess.FillAmount < target)
        {
            loadingprocess.FillAmount = MathF.Min(target, loadingprocess.FillAmount + FillSpeed * Time.UnscaledDeltaTime);
            yield return null;
        }
    }

    private void Fail(string headline, string reason)
    {
        failed = true;
        LogManager.Warning($"loading stopped: {reason}");
        Console.Error.WriteLine($"loading stopped: {reason}");
        Status.Value = headline + "\n" + reason;
        Status.Node.SetActive(true);
        FailureButtons.SetActive(true);
    }

    private void PlayBuiltIn()
    {
        if (!failed)
        {
            return;
        }
        failed = false;
        Finished?.Invoke(BuiltIn());
    }
}
