using Kestrune.Engine.Art;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Text;
using Kestrune.Scroll.Game;

namespace Kestrune;

/// <summary>
/// The game's window: the main scene with every screen, started on home (the player's game), on pre-play of a
/// level or on one screen or page, driven by the mouse or by the scripted player, with screenshots of the
/// notable moments and the frame probe on request. Effects and the looping background music follow the player's
/// sound and music switches; without a sound device it plays silent.
/// </summary>
internal sealed class GameWindow : DesktopHost
{
    /// <summary>How long an opened screen shows before the frame probe starts measuring it.</summary>
    private const float OpenedProbeDelay = 2f;

    /// <summary>How long the board of a level asked for by number scrolls before the frame probe starts.</summary>
    private const float PlayProbeDelay = 4f;

    /// <summary>When the loading screen is pictured, its bar partly filled.</summary>
    private const float LoadingShotDelay = 1.2f;

    /// <summary>How long an opened screen shows before its picture is taken.</summary>
    private const float OpenedShotDelay = 0.6f;

    private readonly LaunchOptions options;
    private readonly bool savedProgress;
    private readonly IAudioBackend audioBackend;
    private readonly ShellRegistry registry = ShellRegistry.CreateDefault();
    private PlayContent? loaded;
    private readonly string resources;
    private readonly Queue<(string Name, float Due)> shots = new();
    private FontLibrary? fonts;
    private SpriteFactory? art;
    private TesterSession? session;
    private int shotNumber;
    private float probeStartsAt = float.NaN;

    // Frames still to draw before the probe may start: on a loaded machine a few seconds are only a few frames,
    // and the art a screen draws on its first frames would be counted as the screen's steady cost.
    private int probeFramesToSettle = 120;
    private bool exitAfterShots;
    private double firstFrameMs = double.NaN;

    /// <param name="savedProgress">play on the player's store (the current preference store) instead of in memory</param>
    /// <param name="resources">the folder of the packaged resources (fonts)</param>
    public GameWindow(LaunchOptions options, bool savedProgress, IAudioBackend audioBackend, string resources)
        : base("Talvoro", options.WindowSize?.Width, options.WindowSize?.Height)
    {
        this.options = options;
        this.savedProgress = savedProgress;
        this.audioBackend = audioBackend;
        this.resources = resources;
        if (options.BenchFrames is { } frames)
        {
            PrepareFrameProbe(frames);
        }
        ReadsMouse = !options.AutoPlay;
        LetterboxColor = ThemePalette.Current.BackgroundBottom;
        ThemePalette.Changed += palette => LetterboxColor = palette.BackgroundBottom;
        Ready += _ => Build();
        Window.ClientSizeChanged += (_, _) => RedrawArt();
        FrameDrawn += _ => FrameDone();
    }

    // The window carries the game's icon, drawn like the desktop icons from the same vector art.
    private void SetAppIcon()
    {
        var font = Path.Combine(resources, "fonts", "NotoSans-Bold.ttf");
        if (File.Exists(font))
        {
            using var bold = SkiaSharp.SKTypeface.FromFile(font);
            SetIcon(64, AppIcon.RenderRgba(64, bold));
        }
    }

    /// <summary>2 when the level asked for does not exist; 0 otherwise.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The loading scene first; the main scene once the content is loaded.</summary>
    private void Build()
    {
        fonts = FontLibrary.LoadDefault(resources);
        SetAppIcon();
        Scene.TextEngine = new TextLayoutEngine(fonts, GraphicsDevice);
        art = new SpriteFactory(GraphicsDevice) { PixelScale = Scene.PixelScale };
        var loading = LoadingView.Build(Scene.Root, new ScreenKit(art));
        loading.Registry = registry;
        loading.Packaged = () => PlayContent.FromPackage(savedProgress, options.GameTime);
        loading.BuiltIn = () => PlayContent.BuiltIn(options.GameTime);
        loading.ScreenAspect = () => GraphicsDevice.Viewport.AspectRatio;
        loading.Finished += content => loaded = content;
        loading.QuitRequested += Exit;
        if (options.CaptureDirectory != null)
        {
            shots.Enqueue(("loading", LoadingShotDelay));
        }
    }

    /// <summary>Replaces the loading scene with the main scene (between frames, so no component is running).</summary>
    private void BuildMain(PlayContent content)
    {
        Scene.Clear();
        int count = content.Levels.GetLevelCount(options.Language, options.Mode);
        if (count == 0 || options.Level >= count)
        {
            Console.Error.WriteLine(count == 0
                ? $"there are no levels in {options.Language}"
                : $"level {options.Level + 1} does not exist; {options.Language} has levels 1 to {count}");
            ExitCode = 2;
            Exit();
            return;
        }
        var audio = new AudioService(audioBackend, ClipSynthesizer.Instance);
        // Every clip is made on a worker now, so the first letter sound or the music does not hold up a frame.
        _ = audio.PreloadAsync();
        var shell = new ShellContext(Scene, art, content.Player, content.Levels, content.Rules)
        {
            ConfigurationReady = content.Packaged,
            Scripted = options.AutoPlay,
            LaunchPopups = true,
        };
        shell.Choice.Language = options.Language;
        shell.Choice.Mode = options.Mode;
        shell.Choice.Level = options.Level ?? Math.Clamp(content.Player.NormalUnlockLevel, 0, Math.Max(0, count - 1));
        var main = MainSceneBuilder.Build(shell, registry, audio);
        FollowThemeInLetterbox();
        main.Application.Quit = Exit;
        var controller = main.Game;

        main.Main.AddComponent<LanguageSwitchWatch>();
        session = main.Main.AddComponent<TesterSession>();
        session.Controller = controller;
        session.Shell = shell;
        session.LevelsToPlay = options.LevelsToPlay;
        session.Finished += Exit;
        session.Follow(main.Scenes);
        if (options.CaptureDirectory != null)
        {
            session.Moment += (name, delay) => shots.Enqueue((name, Scene.Time.UnscaledTimeSinceStart + delay));
            if (GuideViewController.Instance is { } guides)
            {
                // Each tutorial view is pictured once it has settled (the hand moving, the arrow bouncing).
                guides.onGuideViewPresent += type => shots.Enqueue(("guide-" + type, Scene.Time.UnscaledTimeSinceStart + 1.5f));
            }
        }
        if (Environment.GetEnvironmentVariable(InputTraceVariable) == "1")
        {
            // Tests that play a level through the X server read the board from the game.
            main.Main.AddComponent<PlayTrace>().Controller = controller;
            if (GuideViewController.Instance is { } traced)
            {
                // Tests that play the tutorials through the X server follow what the guides show.
                traced.onGuideViewPresent += type => Console.WriteLine("guide: show " + type);
                traced.onTutorialComplete += key => Console.WriteLine("guide: complete " + key);
                FrameDrawn += _ => TraceGuideHand();
            }
        }
        if (options.Level is { } level)
        {
            if (options.Mode == GameMode.Normal)
            {
                // A level asked for by number is open to play.
                content.Player.ReachLevel(level);
            }
            main.Scenes.StartScene = SceneType.PrePlay;
            controller.OnGameUIShowComplete += () => ProbeIn(PlayProbeDelay);
        }
        else if (options.Open is { } name)
        {
            var opener = main.Main.AddComponent<ScreenOpener>();
            opener.Target = OpenTarget.Find(name) ?? throw new ArgumentException($"--open does not know '{name}'", nameof(options));
            opener.Aim(main.Scenes, controller);
            opener.Opened += () => Opened(name);
        }
        if (options.AutoPlay)
        {
            main.Main.AddComponent<AutoPlayer>().Controller = controller;
        }
        if (options.StartupProbe)
        {
            var probe = main.Main.AddComponent<StartupProbe>();
            probe.FirstFrameMs = firstFrameMs;
            probe.Follow(main.Scenes);
            probe.Measured += Exit;
        }
    }

    /// <summary>The letterbox continues the current theme's landscape (over its bottom colour).</summary>
    private void FollowThemeInLetterbox()
    {
        if (ThemeController.Instance is not { } themes)
        {
            return;
        }
        if (options.Theme is { } index)
        {
            if (themes.TryGetThemeInfo(index, out var info))
            {
                themes.StartPreview(info);
            }
            else
            {
                Console.Error.WriteLine($"there is no theme {index}; the themes are {string.Join(", ", themes.Themes.Select(t => t.index))}");
            }
        }
        void Apply(ThemeInfo theme)
        {
            var look = ThemeLooks.For(theme.backgroundName);
            LetterboxPicture = art?.Painted(new BackdropPainting(look, Decorated: false, Lit: false));
        }
        Apply(themes.CurrentTheme);
        themes.OnThemeChange += Apply;
    }

    /// <summary>An opened screen is pictured (and the window closed) or measured, as asked.</summary>
    private void Opened(string name)
    {
        Console.WriteLine("opened " + name);
        if (options.CaptureDirectory != null)
        {
            shots.Enqueue(("open-" + name, Scene.Time.UnscaledTimeSinceStart + OpenedShotDelay));
            exitAfterShots = options.LevelsToPlay == null && !options.AutoPlay;
        }
        ProbeIn(OpenedProbeDelay);
    }

    private void ProbeIn(float seconds)
    {
        if (HasFrameProbe && float.IsNaN(probeStartsAt))
        {
            probeStartsAt = Scene.Time.UnscaledTimeSinceStart + seconds;
        }
    }

    /// <summary>The art is drawn again at the window's new pixel scale; pictures keep their sprites, which take the new pixels.</summary>
    private void RedrawArt()
    {
        if (art != null)
        {
            art.PixelScale = Scene.PixelScale;
        }
    }

    private GuideHand? tracedHand;

    /// <summary>Prints where a swiping guide hand goes (canvas units from the top left), once per hand.</summary>
    private void TraceGuideHand()
    {
        var hand = GuideViewController.Instance?.canvas.Node.FindDeep("GuideHand")?.GetComponent<GuideHand>();
        if (hand == null || hand == tracedHand || hand.moveTime <= 0f)
        {
            return;
        }
        tracedHand = hand;
        float top = Engine.Scene.Scene.ReferenceResolution.Y;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"guide: hand {hand.startPosition.X:0},{top - hand.startPosition.Y:0} -> {hand.endPosition.X:0},{top - hand.endPosition.Y:0}"));
    }

    private void FrameDone()
    {
        if (double.IsNaN(firstFrameMs))
        {
            firstFrameMs = StartupProbe.SinceProcessStart();
        }
        if (loaded is { } content)
        {
            loaded = null;
            BuildMain(content);
        }
        if (!float.IsNaN(probeStartsAt) && probeFramesToSettle > 0)
        {
            probeFramesToSettle--;
        }
        if (!float.IsNaN(probeStartsAt) && probeFramesToSettle == 0 && Scene.Time.UnscaledTimeSinceStart >= probeStartsAt)
        {
            probeStartsAt = float.PositiveInfinity;
            StartFrameProbe();
        }
        if (options.CaptureDirectory == null || shots.Count == 0 || shots.Peek().Due > Scene.Time.UnscaledTimeSinceStart)
        {
            return;
        }
        var (name, _) = shots.Dequeue();
        shotNumber++;
        int level = session?.CurrentLevel ?? options.Level ?? 0;
        string file = $"{shotNumber:00}-{options.Language}-level{level + 1}-{name}.png";
        SavePng(Path.Combine(options.CaptureDirectory, file));
        Console.WriteLine("screenshot " + file);
        if (exitAfterShots && shots.Count == 0)
        {
            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            art?.Dispose();
            Scene.TextEngine?.Dispose();
            fonts?.Dispose();
        }
        base.Dispose(disposing);
    }
}
