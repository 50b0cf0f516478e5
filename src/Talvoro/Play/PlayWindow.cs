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
/// The window of <c>talvoro --play</c>: the play screen on the built-in level list, driven by the mouse or by
/// the scripted player, with screenshots of the notable moments and the frame probe on request. Effects and the
/// looping background music follow the player's sound and music switches; without a sound device it plays silent.
/// </summary>
internal sealed class PlayWindow : DesktopHost
{
    private readonly PlayOptions options;
    private readonly Queue<(string Name, float Due)> shots = new();
    private readonly PlayFrameProbe? probe;
    private readonly MonoGameAudioBackend audioBackend = new();
    private FontLibrary? fonts;
    private SpriteFactory? art;
    private GameController? controller;
    private PlaySession? session;
    private int shotNumber;
    private float probeStartsAt = -1f;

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
        Scene.BackPressed += () =>
        {
            controller?.CloseGame();
            Exit();
        };
    }

    private void Build()
    {
        fonts = FontLibrary.LoadDefault(Path.Combine(AppContext.BaseDirectory, "resources"));
        Scene.TextEngine = new TextLayoutEngine(fonts, GraphicsDevice);
        art = new SpriteFactory(GraphicsDevice) { PixelScale = Scene.PixelScale };

        var player = content.Player;
        var levels = content.Levels;
        var rules = content.Rules;
        var screens = new SilentPlayOutlets();

        new Node("InputController", Scene.Root).AddComponent<InputController>();
        var controllerNode = new Node("GameController", Scene.Root);
        controller = controllerNode.AddComponent<GameController>();
        var sound = BuildSound(controller);
        controller.Services = new PlayServices(rules, levels, player, new SoundManagerPlaySound(sound), screens);
        var builder = new PlayViewBuilder(art);
        var view = builder.Build(Scene.Root, controller);
        GameButtonView.Instance!.Bind(player, rules);
        GameButtonView.Instance.UpdateLayout(options.Mode);

        // Rows and item bursts are made before the first game, one per frame.
        var pool = ViewObjectPoolManager.Instance;
        pool.IncrementObject(controller, builder.RowTemplate(() => view.poolContainer), 20);
        pool.IncrementObject(controller, controller.preItemAnimation, 10);

        session = controllerNode.AddComponent<PlaySession>();
        session.Controller = controller;
        session.View = view;
        session.Player = player;
        session.Levels = levels;
        session.Language = options.Language;
        session.Mode = options.Mode;
        session.LevelsToPlay = options.LevelsToPlay;
        session.Finished += Exit;
        if (options.CaptureDirectory != null)
        {
            session.Moment += (name, delay) => shots.Enqueue((name, Scene.Time.UnscaledTimeSinceStart + delay));
        }
        if (probe != null)
        {
            controller.OnGameUIShowComplete += () => probeStartsAt = Scene.Time.UnscaledTimeSinceStart + 4f;
        }
        if (options.AutoPlay)
        {
            controllerNode.AddComponent<AutoPlayer>().Controller = controller;
        }
        session.Begin(options.Level);
    }

    /// <summary>The sound manager on the window's audio, answering the controller's word results, and the background music.</summary>
    private SoundManager BuildSound(GameController words)
    {
        var node = new Node("Sound", Scene.Root);
        var settings = node.AddComponent<GameSetting>();
        var audio = new AudioService(audioBackend);
        var manager = node.AddComponent<SoundManager>();
        manager.Audio = audio;
        manager.Settings = settings;
        manager.WordEvents = words;
        node.AddComponent<BGMControl>();
        // Every clip is made on a worker now, so the first letter sound or the music does not hold up a frame.
        _ = audio.PreloadAsync();
        return manager;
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
        string file = $"{shotNumber:00}-{options.Language}-level{session!.CurrentLevel + 1}-{name}.png";
        SavePng(Path.Combine(options.CaptureDirectory, file));
        Console.WriteLine("screenshot " + file);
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
