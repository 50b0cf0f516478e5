/*
 * Checks the text widget's measuring and its cached layout. Most tests take a widget with a text
 * engine from the fixture, change one property and read the preferred size or Layout again; the
 * last builds a bare host to show what happens without an engine. Where a layout group sets the
 * size, the host must step before the size is read.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI.Layout;
using Microsoft.Xna.Framework;
using TextWidget = Kestrune.Engine.UI.Text;

namespace Kestrune.Engine.Tests.UI;

public class TextWidgetTests
{
    private static (HeadlessHost Host, TextWidget Text) Make(string value, Vector2 size) => TextWidgetFixture.Make(value, size);

    [Fact]
    public void PreferredSizeGrowsWithTheTextAndWrapsToTheWidth()
    {
        var (_, text) = Make("Word", new(2000, 100));
        float shortWidth = text.PreferredWidth;
        text.Value = "Word search";
        Assert.True(text.PreferredWidth > shortWidth * 2);
        float oneLine = text.PreferredHeight;
        // The box is now 1.2 times as wide as "Word", too narrow for both words on one line, so
        // the text breaks at the space.
        text.Rect.SizeDelta = new Vector2(shortWidth * 1.2f, 100);
        Assert.True(text.PreferredHeight > oneLine * 1.8f, "wrapped to two lines");
    }

    [Fact]
    public void LayoutIsKeptUntilSomethingItDependsOnChanges()
    {
        var (host, text) = Make("Kept", new(400, 100));
        var first = text.Layout;
        Assert.NotNull(first);
        Assert.NotEmpty(first!.Glyphs);
        Assert.Same(first, text.Layout);
        text.Color = Color.Red; // colour is applied when drawing, not laid out
        Assert.Same(first, text.Layout);
        text.FontSize = 60;
        Assert.NotSame(first, text.Layout);
        var second = text.Layout;
        // The pixel scale belongs to the scene, not the widget, yet setting it must also replace
        // the kept layout.
        host.Scene.PixelScale = 1f;
        Assert.NotSame(second, text.Layout);
    }

    [Fact]
    public void TextInALayoutGroupTakesItsPreferredSize()
    {
        var (host, text) = Make("Bonus", new(10, 10));
        var row = new Node("row", host.Scene.Root);
        row.Rect.SizeDelta = new Vector2(1000, 200);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        text.Node.SetParent(row);
        host.Step();
        Assert.Equal(text.PreferredWidth, text.Rect.Size.X, 2);
        // A changed text must reach the group on the next step, not only when the widget joins it.
        text.Value = "Bonus words";
        host.Step();
        Assert.Equal(text.PreferredWidth, text.Rect.Size.X, 2);
    }

    [Fact]
    public void WithoutATextEngineTextIsEmpty()
    {
        var host = new HeadlessHost();
        // A missing engine is a permitted state: the layout is null and the width zero, with no
        // exception.
        var text = new Node("label", host.Scene.Root).AddComponent<TextWidget>();
        text.Value = "nothing to lay out";
        Assert.Null(text.Layout);
        Assert.Equal(0f, text.PreferredWidth);
    }
}
