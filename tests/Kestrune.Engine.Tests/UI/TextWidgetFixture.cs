using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tests.Text;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using TextWidget = Kestrune.Engine.UI.Text;

namespace Kestrune.Engine.Tests.UI;

/// <summary>A text component of a given size in a headless scene with a text engine on the packaged fonts.</summary>
internal static class TextWidgetFixture
{
    // A library of its own: the shared one is used by the text tests running in parallel on other threads.
    private static readonly Lazy<FontLibrary> Fonts = new(() => FontLibrary.LoadDefault(TestFonts.ResourcesRoot));

    public static (HeadlessHost Host, TextWidget Text) Make(string value, Vector2 size, TextStyle? style = null)
    {
        var host = new HeadlessHost();
        host.Scene.TextEngine = new TextLayoutEngine(Fonts.Value, null);
        var node = new Node("label", host.Scene.Root);
        node.Rect.SizeDelta = size;
        var text = node.AddComponent<TextWidget>();
        if (style != null)
        {
            text.Style = style;
        }
        text.Value = value;
        return (host, text);
    }
}
