using Kestrune;
using Kestrune.Control;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Art;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Talvoro.Play;

/// <summary>
/// The game window: the main scene with every screen, started on home (the player's game), on pre-play of a
/// level (<c>--play</c>) or on one screen or page (<c>--open</c>), driven by the mouse or by the scripted player,
/// with screenshots of the notable moments and the frame probe on request. Effects and the looping background
/// music follow the player's sound and music switches; without a sound device it plays silent.
/// </summary>
internal sealed class PlayWindow : DesktopHost
{
    /// <summary>How long an opened screen shows before the frame probe starts measuring it.</summary>
    private const float OpenedProbeDelay = 2f;

    /// <summary>How long an opened screen shows before its picture is taken.</summary>
    private const float OpenedShotDelay = 0.6f;

    private readonly PlayOptions options;
    private readonly Queue<(string Name, float Due)> shots = new();
    private readonly PlayFrameProbe? probe;
    private readonly MonoGameAudioBackend audioBackend = new();
    private FontLibrary? fonts;
    private SpriteFactory? art;
    private PlaySession? session;
    private int shotNumber;
    private float probeStartsAt = -1f;
    private bool exitAfterShots;

    private readonly PlayContent content;

    public PlayWindow(PlayOptions options, PlayContent content)
        : base("Talvoro", options.WindowSize?.Width, options.WindowSize?.Height)
    {
        this.options = options;
        this.content = content;
        if (options.BenchFrames is { } frames)
        {
            probe = new PlayFrameProbe(frames);
            IsFixedTimeStep = false;
        }
        ReadsMouse = !options.AutoPlay;
        LetterboxColor = PlayTheme.BackgroundBottom;
        Ready += _ => Build();
        Window.ClientSizeChanged += (_, _) => RedrawArt();
        FrameDrawn += _ => TakeDueShots();
    }

    private string Language => options.Language!.Value.ToString();

    private void Build()
    {
        fonts = FontLibrary.LoadDefault(Path.Combine(AppContext.BaseDirectory, "resources"));
        Scene.TextEngine = new TextLayoutEngine(fonts, GraphicsDevice);
        art = new SpriteFactory(GraphicsDevice) { PixelScale = Scene.PixelScale };

        var audio = new AudioService(audioBackend);
        // Every clip is made on a worker now, so the first letter sound or the music does not hold up a frame.
        _ = audio.PreloadAsync();
        var shell = new ShellContext(Scene, art, content.Player, content.Levels, content.Rules)
        {
            ConfigurationReady = content.Packaged,
            Scripted = options.AutoPlay,
        };
        shell.Choice.Language = options.Language!.Value;
        shell.Choice.Mode = options.Mode;
        int count = content.Levels.GetLevelCount(shell.Choice.Language, options.Mode);
        shell.Choice.Level = options.Level ?? Math.Clamp(content.Player.NormalUnlockLevel, 0, count - 1);
        var main = MainSceneBuilder.Build(shell, ShellRegistry.CreateDefault(), audio);
        main.Application.Quit = Exit;
        var controller = main.Game;

        main.Main.AddComponent<ProgressKeeper>().Controller = controller;
        session = main.Main.AddComponent<PlaySession>();
        session.Controller = controller;
        session.Shell = shell;
        session.LevelsToPlay = options.LevelsToPlay;
        session.Finished += Exit;
        session.Follow(main.Scenes);
        if (options.CaptureDirectory != null)
        {
            session.Moment += (name, delay) => shots.Enqueue((name, Scene.Time.UnscaledTimeSinceStart + delay));
        }
        if (options.Level is { } level)
        {
            if (options.Mode == GameMode.Normal)
            {
                // A level asked for by number is open to play.
                content.Player.ReachLevel(level);
            }
            main.Scenes.StartScene = SceneType.PrePlay;
            if (probe != null)
            {
                controller.OnGameUIShowComplete += () => probeStartsAt = Scene.Time.UnscaledTimeSinceStart + 4f;
            }
        }
        else if (options.Open is { } name)
        {
            var opener = main.Main.AddComponent<ScreenOpener>();
            opener.Target = OpenTarget.Find(name)!;
            opener.Aim(main.Scenes, controller);
            opener.Opened += () => Opened(name);
        }
        if (options.AutoPlay)
        {
            main.Main.AddComponent<AutoPlayer>().Controller = controller;
        }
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
        if (probe != null)
        {
            probeStartsAt = Scene.Time.UnscaledTimeSinceStart + OpenedProbeDelay;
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

    protected override void Update(GameTime gameTime)
    {
        // While measuring, play frames and bare frames alternate, so both meet the same machine load.
        if (probe != null && Measuring)
        {
            if (probe.NextIsBare)
            {
                return;
            }
            probe.BeginPart();
            base.Update(gameTime);
            probe.EndPart();
            return;
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (probe == null || !Measuring)
        {
            base.Draw(gameTime);
            return;
        }
        if (probe.NextIsBare)
        {
            probe.BeginBareFrame(GraphicsDevice);
        }
        else
        {
            Renderer.QuadLog = probe.Quads;
            probe.BeginPart();
            base.Draw(gameTime);
            probe.EndPart();
            Renderer.QuadLog = null;
        }
    }

    /// <summary>Presenting the frame is part of its cost: the GL driver draws the frame's pixels then.</summary>
    protected override void EndDraw()
    {
        if (probe == null || !Measuring)
        {
            base.EndDraw();
            return;
        }
        bool bare = probe.NextIsBare;
        if (bare)
        {
            base.EndDraw();
            probe.EndBareFrame();
        }
        else
        {
            probe.BeginPart();
            base.EndDraw();
            probe.EndPart();
            probe.EndEngineFrame();
        }
        if (probe.Done)
        {
            Console.WriteLine(probe.Report());
            Exit();
        }
    }

    private bool Measuring => probeStartsAt >= 0f && Scene.Time.UnscaledTimeSinceStart >= probeStartsAt;

    private void TakeDueShots()
    {
        if (options.CaptureDirectory == null || shots.Count == 0 || shots.Peek().Due > Scene.Time.UnscaledTimeSinceStart)
        {
            return;
        }
        var (name, _) = shots.Dequeue();
        shotNumber++;
        string file = $"{shotNumber:00}-{Language}-level{session!.CurrentLevel + 1}-{name}.png";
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
            audioBackend.Dispose();
        }
        base.Dispose(disposing);
    }
}
