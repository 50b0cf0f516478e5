/*
 * Shows a static title screen: Build runs on the Ready event, loads the fonts, gives the scene a
 * text engine and then hangs a stretched background and the title text on a canvas.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Talvoro;

/// <summary>The game's window: portrait 9:16, resizable, showing the game's name; Escape closes it.</summary>
internal sealed class TalvoroWindow : DesktopHost
{
    private FontLibrary? fonts;

    public TalvoroWindow() : base("Talvoro")
    {
        LetterboxColor = new Color(0x1d, 0x26, 0x44);
        // Build needs the GraphicsDevice, so it waits for Ready rather than running in the
        // constructor.
        Ready += _ => Build();
        Scene.BackPressed += Exit;
    }

    protected override void Dispose(bool disposing)
    {
        // Both are null if Build never ran. The text engine was created on the fonts, so it is
        // disposed before them.
        if (disposing)
        {
            Scene.TextEngine?.Dispose();
            fonts?.Dispose();
        }
        base.Dispose(disposing);
    }

    private void Build()
    {
        fonts = FontLibrary.LoadDefault(Path.Combine(AppContext.BaseDirectory, "resources"));
        Scene.TextEngine = new TextLayoutEngine(fonts, GraphicsDevice);
        var canvas = new Node("Canvas", Scene.Root);
        canvas.AddComponent<Canvas>();
        var background = new Node("Background", canvas);
        background.Rect.Stretch();
        background.AddComponent<Image>().Color = new Color(0x2b, 0x3a, 0x67);
        var title = new Node("Title", canvas);
        title.Rect.SizeDelta = new Vector2(1000, 300);
        var text = title.AddComponent<Text>();
        text.Value = "Talvoro";
        text.Style = new TextStyle { FontSize = 160, Bold = true };
    }
}
