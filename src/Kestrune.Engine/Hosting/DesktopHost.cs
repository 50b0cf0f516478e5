using Kestrune.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// The desktop window: a portrait window about 85 % of the screen's height, resizable, F11 for full
/// screen, the logical canvas fitted and letterboxed in <see cref="LetterboxColor"/>. Each frame it feeds
/// the mouse to the scene's pointer, runs the scene's frame, draws it and ends the frame. Escape raises the
/// scene's back event.
/// </summary>
public class DesktopHost : Game, IScreenCapture
{
    private readonly GraphicsDeviceManager graphics;
    private FrameProbe? probe;
    private bool measuring;
    private bool measureFromThisFrame;
    private int lastWheel;
    private readonly bool feedInstalled;
    private readonly List<SdlInputFeed.Sample> samples = new(64);
    private readonly HashSet<Keys> keysDown = new();
    private readonly Queue<Keys> keysPressed = new(8);
    private bool feedPressed;
    private int tracedFrames;
    private bool windowedSizeKnown;
    private int windowedWidth;
    private int windowedHeight;

    public DesktopHost(string title, int? width = null, int? height = null)
    {
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Full screen as a borderless window of the desktop's size: no display mode switch, quick to toggle.
            HardwareModeSwitch = false,
        };
        (int w, int h) = width.HasValue && height.HasValue ? (width.Value, height.Value) : DefaultWindowSize();
        graphics.PreferredBackBufferWidth = w;
        graphics.PreferredBackBufferHeight = h;
        Window.Title = title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        Activated += (_, _) => Scene.NotifyApplicationPause(false);
        Deactivated += (_, _) => Scene.NotifyApplicationPause(true);
        Exiting += (_, _) => Scene.NotifyApplicationQuit();
        // Keys come from the window's own events, so a key pressed and released within one frame counts
        // and a held key's auto-repeat does not press it again.
        Window.KeyDown += (_, e) =>
        {
            if (keysDown.Add(e.Key))
            {
                keysPressed.Enqueue(e.Key);
            }
        };
        Window.KeyUp += (_, e) => keysDown.Remove(e.Key);
        feedInstalled = SdlInputFeed.TryInstall();
        if (Environment.GetEnvironmentVariable(InputTraceVariable) == "1")
        {
            // Tests that steer the window through the X server read what their input reached.
            Scene.Pointer.Clicked += node => Console.WriteLine($"input: click {node.Name}");
            Scene.Pointer.DragEnded += node => Console.WriteLine($"input: drag {node.Name}");
            Scene.KeyPressed += key => Console.WriteLine($"input: key {key}");
            FrameDrawn += AnnounceReady;
        }
        Scene.ScreenCapture = this;
    }

    /// <summary>Set to 1, the window prints a line for each click, finished drag and key it received.</summary>
    public const string InputTraceVariable = "KESTRUNE_TRACE_INPUT";

    /// <summary>Canvas units a list moves for one notch of the mouse wheel.</summary>
    public const float WheelStep = 80f;

    public Scene.Scene Scene { get; } = new();

    protected GraphicsDeviceManager Graphics => graphics;
    public Renderer Renderer { get; private set; } = null!;
    public CanvasViewport Viewport { get; private set; }
    public Color LetterboxColor { get; set; } = Color.Black;

    /// <summary>
    /// A picture of the canvas's size whose edges continue into the letterbox (a background), drawn over
    /// <see cref="LetterboxColor"/>; it needs a texture of its own, not an atlas page.
    /// </summary>
    public Sprite? LetterboxPicture { get; set; }

    /// <summary>When false the mouse is not fed to the scene's pointer, so a scripted player can drive it.</summary>
    public bool ReadsMouse { get; set; } = true;

    /// <summary>Raised once the graphics device exists, before the first frame: build the scene here.</summary>
    public event Action<DesktopHost>? Ready;

    /// <summary>Raised when the window's size (and so the pixel scale) changed, after the viewport was refitted.</summary>
    public event Action<DesktopHost>? ViewportChanged;

    /// <summary>Raised after each frame has been drawn (and before the frame ends).</summary>
    public event Action<DesktopHost>? FrameDrawn;

    /// <summary>Switches between a window and full screen (also on F11).</summary>
    public void ToggleFullScreen()
    {
        if (!graphics.IsFullScreen)
        {
            windowedWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
            windowedHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;
            windowedSizeKnown = true;
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            if (windowedSizeKnown)
            {
                graphics.PreferredBackBufferWidth = windowedWidth;
                graphics.PreferredBackBufferHeight = windowedHeight;
            }
        }
        graphics.ApplyChanges();
        ApplyViewport();
    }

    /// <summary>Sets the window's icon from square straight-alpha RGBA pixels; false where the window system cannot take it.</summary>
    public bool SetIcon(int size, byte[] rgba) => SdlWindowIcon.TrySet(Window.Handle, size, rgba);

    /// <summary>Draws the current scene into an off-screen target of the window's size and saves it as PNG.</summary>
    public void SavePng(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        ScreenCapture.SavePng(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, DrawScene, path);
    }

    protected override void LoadContent()
    {
        Renderer = new Renderer(GraphicsDevice);
        ApplyViewport();
        Ready?.Invoke(this);
        base.LoadContent();
    }

    protected override void UnloadContent()
    {
        Renderer?.Dispose();
        base.UnloadContent();
    }

    protected override void Update(GameTime gameTime)
    {
        if (measureFromThisFrame)
        {
            measureFromThisFrame = false;
            measuring = true;
        }
        // While measuring, scene frames and bare frames alternate, so both meet the same machine load.
        if (Measuring)
        {
            if (probe!.NextIsBare)
            {
                return;
            }
            probe.BeginPart();
        }
        ApplyViewport();
        while (keysPressed.TryDequeue(out var key))
        {
            if (key == Keys.F11)
            {
                ToggleFullScreen();
            }
            else if (key == Keys.Escape)
            {
                Scene.ReportBack();
            }
            Scene.ReportKey(key);
        }
        if (feedInstalled)
        {
            FeedPointerEvents();
        }
        else if (IsActive && ReadsMouse)
        {
            var mouse = Mouse.GetState();
            Scene.Pointer.SetPointer(Viewport.ScreenToCanvas(new Vector2(mouse.X, mouse.Y)), mouse.LeftButton == ButtonState.Pressed);
            if (mouse.ScrollWheelValue != lastWheel)
            {
                // One notch (120) moves a list by about two thirds of a letter cell.
                Scene.Pointer.AddScroll(new Vector2(0f, (mouse.ScrollWheelValue - lastWheel) / 120f * WheelStep));
                lastWheel = mouse.ScrollWheelValue;
            }
        }
        Scene.Step((float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
        if (Measuring)
        {
            probe!.EndPart();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (Measuring && probe!.NextIsBare)
        {
            probe.BeginBareFrame(GraphicsDevice);
            return;
        }
        if (Measuring)
        {
            Renderer.QuadLog = probe!.Quads;
            probe.BeginPart();
        }
        DrawScene();
        FrameDrawn?.Invoke(this);
        Scene.EndFrame();
        base.Draw(gameTime);
        if (Measuring)
        {
            probe!.EndPart();
            Renderer.QuadLog = null;
        }
    }

    /// <summary>Presenting the frame is part of its cost: the GL driver draws the frame's pixels then.</summary>
    protected override void EndDraw()
    {
        if (!Measuring)
        {
            base.EndDraw();
            return;
        }
        if (probe!.NextIsBare)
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
            measuring = false;
            Console.WriteLine(probe.Report());
            Exit();
        }
    }

    /// <summary>
    /// Prepares the frame probe before the window runs: frames are no longer paced by a fixed time step, so the
    /// probe measures what a frame costs. <see cref="StartFrameProbe"/> starts the measurement.
    /// </summary>
    public void PrepareFrameProbe(int frames)
    {
        probe = new FrameProbe(frames);
        IsFixedTimeStep = false;
    }

    /// <summary>
    /// Starts measuring with the prepared probe from the next frame on: scene frames alternate with bare frames drawing as many quads
    /// with one SpriteBatch; when both counts are reached the report (a details line and the result line
    /// <c>frames=N engine_p99_ms=… bare_p99_ms=… ratio_p99=… alloc_bytes_per_frame=… rss_mb=…</c>) is printed and
    /// the window closes.
    /// </summary>
    public void StartFrameProbe()
    {
        if (probe == null)
        {
            throw new InvalidOperationException("the frame probe was not prepared");
        }
        measureFromThisFrame = true;
    }

    /// <summary>Whether the frame probe has been prepared (a window may then wait to start it).</summary>
    public bool HasFrameProbe => probe != null;

    private bool Measuring => measuring;

    // Tells a test steering the window that frames are being drawn at the window's settled size.
    private void AnnounceReady(DesktopHost host)
    {
        if (++tracedFrames == 30)
        {
            var pp = GraphicsDevice.PresentationParameters;
            Console.WriteLine($"input: ready {pp.BackBufferWidth}x{pp.BackBufferHeight}");
            FrameDrawn -= AnnounceReady;
        }
    }

    // Plays the window's pointer events of this frame into the scene's pointer, in the order they came.
    private void FeedPointerEvents()
    {
        samples.Clear();
        SdlInputFeed.Drain(samples);
        if (!ReadsMouse)
        {
            return;
        }
        foreach (var sample in samples)
        {
            switch (sample.Kind)
            {
                case SdlInputFeed.Kind.Wheel:
                    Scene.Pointer.AddScroll(new Vector2(0f, sample.Y * WheelStep));
                    continue;
                case SdlInputFeed.Kind.Down:
                    feedPressed = true;
                    break;
                case SdlInputFeed.Kind.Up:
                    feedPressed = false;
                    break;
            }
            Scene.Pointer.SetPointer(Viewport.ScreenToCanvas(new Vector2(sample.X, sample.Y)), feedPressed);
        }
    }

    /// <summary>Clears to the letterbox colour and draws the scene.</summary>
    protected void DrawScene()
    {
        GraphicsDevice.Clear(LetterboxColor);
        if (LetterboxPicture != null)
        {
            Renderer.DrawLetterbox(LetterboxPicture, Viewport);
        }
        Renderer.Draw(Scene, Viewport);
    }

    private void ApplyViewport()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var fitted = CanvasViewport.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (fitted == Viewport)
        {
            return;
        }
        Viewport = fitted;
        Scene.PixelScale = Viewport.Scale;
        ViewportChanged?.Invoke(this);
    }

    private static (int Width, int Height) DefaultWindowSize()
    {
        int screenHeight;
        try
        {
            screenHeight = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height;
        }
        catch (Exception)
        {
            screenHeight = 1080;
        }
        int h = Math.Max(480, (int)(screenHeight * 0.85f));
        return (h * 9 / 16, h);
    }
}
