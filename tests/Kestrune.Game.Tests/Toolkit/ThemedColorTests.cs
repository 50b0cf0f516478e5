/*
 * Checks that graphics painted with a palette selector follow ThemePalette.Current. A shown image
 * is recoloured as soon as the palette is assigned, a hidden one catches up when it is enabled,
 * and a destroyed one no longer changes. Toggling visibility must also allocate nothing.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Tests.Content;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Toolkit;

/// <summary>
/// The current palette is static, so this class shares a collection with others that must not
/// overlap it, and the test restores the old palette in its finally block.
/// </summary>
[Collection(TestContentSettings.Collection)]
public sealed class ThemedColorTests
{
    [Fact]
    public void ShownGraphicsFollowAThemeChangeAndHiddenOnesTakeItWhenShownAgainWithoutAllocating()
    {
        var before = ThemePalette.Current;
        try
        {
            var host = new HeadlessHost();
            Image Themed(string name)
            {
                var node = new Node(name, host.Scene.Root);
                return ScreenKit.Paint(node, null, p => p.Accent);
            }

            var shown = Themed("Shown");
            var hidden = Themed("Hidden");
            host.Step();
            // One unmeasured round trip first, so that one-time costs of the first toggle stay out
            // of the count.
            hidden.Node.SetActive(false);
            hidden.Node.SetActive(true);
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                hidden.Node.SetActive(false);
                hidden.Node.SetActive(true);
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
            hidden.Node.SetActive(false);

            ThemePalette.Current = Palette.Default with { Accent = Color.Red };
            // The hidden image still has the old accent, as it has not been enabled since the
            // change.
            Assert.Equal((Color.Red, before.Accent), (shown.Color, hidden.Color));
            hidden.Node.SetActive(true);
            Assert.Equal(Color.Red, hidden.Color);

            shown.Node.Destroy();
            host.Step();
            ThemePalette.Current = Palette.Default with { Accent = Color.Blue };
            // The destroyed image keeps the red of the previous theme, while the other, active
            // again, turns blue.
            Assert.Equal((Color.Red, Color.Blue), (shown.Color, hidden.Color));
        }
        finally
        {
            ThemePalette.Current = before;
        }
    }
}
