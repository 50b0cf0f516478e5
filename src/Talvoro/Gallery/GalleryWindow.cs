using Kestrune.Engine.Art;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Talvoro.Gallery;

/// <summary>
/// The gallery window: one page at a time (Left/Right or the arrow buttons), Escape closes. With a capture
/// folder it saves every page as a PNG after a moment of animation and exits; with a frame count it runs
/// the host's frame probe on the bench page, prints its lines and exits.
/// </summary>
internal sealed class GalleryWindow : DesktopHost
{
    private const int FramesBeforeCapture = 45;

    private readonly GalleryPage[] pages = { new WidgetsPage(), new TextPage(), new IconsPage(), new EasingPage(), new MotionPage(), new ParticlesPage(), new BenchPage() };
    private readonly string? captureDirectory;
    /// <summary>Frames the bench page runs before the probe starts measuring.</summary>
    private const int ProbeWarmUpFrames = 100;

    private readonly bool probing;
    private FontLibrary? fonts;
    private SpriteFactory? art;
    private Node? canvas;
    private int pageIndex;
    private int framesOnPage;
    private KeyboardState lastKeys;

    public GalleryWindow(string? captureDirectory, int? benchFrames) : base("Talvoro gallery")
    {
        this.captureDirectory = captureDirectory;
        LetterboxColor = GalleryKit.Letterbox;
        if (benchFrames.HasValue)
        {
            probing = true;
            PrepareFrameProbe(benchFrames.Value);
            pageIndex = pages.Length - 1;
            IsFixedTimeStep = false;
            Graphics.SynchronizeWithVerticalRetrace = false;
        }
        Ready += _ => Start();
        ViewportChanged += _ => Rebuild();
        Scene.BackPressed += Exit;
    }

    public int ExitCode { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        if (!probing && captureDirectory == null)
        {
            if (keys.IsKeyDown(Keys.Right) && !lastKeys.IsKeyDown(Keys.Right))
            {
                Show(pageIndex + 1);
            }
            if (keys.IsKeyDown(Keys.Left) && !lastKeys.IsKeyDown(Keys.Left))
            {
                Show(pageIndex - 1);
            }
        }
        lastKeys = keys;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        base.Draw(gameTime);
        if (probing && ++framesOnPage == ProbeWarmUpFrames)
        {
            StartFrameProbe();
        }
        if (captureDirectory != null && ++framesOnPage == FramesBeforeCapture)
        {
            CapturePage();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The text engine was built on the fonts, so it goes before them. The null checks
            // cover a window closed before Start ran.
            Scene.TextEngine?.Dispose();
            fonts?.Dispose();
            art?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void CapturePage()
    {
        try
        {
            // The easing page, at index 3, is saved as "04-easing.png".
            var name = $"{pageIndex + 1:00}-{pages[pageIndex].Title.ToLowerInvariant()}.png";
            SavePng(Path.Combine(captureDirectory!, name));
            Console.WriteLine("saved " + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first file error ends the run with exit code 1; pages saved before it stay on
            // disk. Other exceptions are not caught here.
            Console.Error.WriteLine("cannot save the capture: " + e.Message);
            ExitCode = 1;
            Exit();
            return;
        }
        if (pageIndex + 1 < pages.Length)
        {
            Show(pageIndex + 1);
        }
        else
        {
            Exit();
        }
    }

    private void Start()
    {
        var resources = Path.Combine(AppContext.BaseDirectory, "resources");
        fonts = FontLibrary.LoadDefault(resources);
        Scene.TextEngine = new TextLayoutEngine(fonts, GraphicsDevice);
        art = new SpriteFactory(GraphicsDevice) { PixelScale = Viewport.Scale };
        Rebuild();
    }

    private void Show(int index)
    {
        // Adding the length keeps the remainder from going negative: with 7 pages, going back from
        // page 0 gives (-1 + 7) % 7 = 6, and going on from page 6 gives 14 % 7 = 0.
        pageIndex = (index + pages.Length) % pages.Length;
        framesOnPage = 0;
        Rebuild();
    }

    /// <summary>Builds the current page afresh (also after the pixel scale changed, so all art is re-drawn sharp).</summary>
    private void Rebuild()
    {
        if (art == null)
        {
            return;
        }
        art.PixelScale = Viewport.Scale;
        canvas?.Destroy();
        Scene.Tweens.KillAll();
        canvas = new Node("Gallery", Scene.Root);
        canvas.AddComponent<Canvas>();
        var kit = new GalleryKit(art);
        if (!probing)
        {
            // The probe compares with a loop that draws only the sprites, so its page has no backdrop.
            var background = new Node("Background", canvas);
            background.Rect.Stretch();
            var gradient = background.AddComponent<Image>();
            gradient.Sprite = art.Gradient(new Color(0x3a, 0x4d, 0x8f), new Color(0x1d, 0x26, 0x44));
            gradient.RaycastTarget = false;
        }
        var page = new Node(pages[pageIndex].Title, canvas);
        page.Rect.Stretch();
        pages[pageIndex].Build(page, kit);
        if (!probing)
        {
            BuildChrome(kit);
        }
    }

    /// <summary>The page title and the previous and next buttons.</summary>
    private void BuildChrome(GalleryKit kit)
    {
        GalleryKit.Label(canvas!, $"{pages[pageIndex].Title}  {pageIndex + 1}/{pages.Length}", new(540, 1860), new(900, 80), 52, bold: true);
        var previous = kit.PillButton(canvas!, "<", new(120, 70), new(160, 90), GalleryKit.Card);
        // The click leads to Rebuild, which destroys the canvas holding this very button, so
        // nothing in the handler should use the button after Show.
        previous.OnClick.AddListener(() => Show(pageIndex - 1));
        var next = kit.PillButton(canvas!, ">", new(960, 70), new(160, 90), GalleryKit.Card);
        next.OnClick.AddListener(() => Show(pageIndex + 1));
    }
}
