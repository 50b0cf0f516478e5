/*
 * Checks how the scene's text scale changes the font size and extent of laid-out text. The tests
 * build a widget through Make, read its layout at scale 1, set the scale on the host's scene and
 * read the layout again without stepping. Only the layout group test steps the host, because there
 * the group has to give the text its box first.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI.Layout;
using Microsoft.Xna.Framework;
using TextWidget = Kestrune.Engine.UI.Text;

namespace Kestrune.Engine.Tests.UI;

/// <summary>The scene's text scale: texts grow where their box has room, shrink back to fit where it has not, and fixed-size letters stay.</summary>
public class TextScaleTests
{
    /// <summary>
    /// The upper limit equals the font size, so growth past 44 shows that the scale raises the
    /// best-fit limit too.
    /// </summary>
    private static readonly TextStyle BestFit = new() { FontSize = 44f, BestFit = true, BestFitMin = 24f, BestFitMax = 44f, Wrap = true };
    private static readonly TextStyle OneSize = new() { FontSize = 44f, Wrap = false };
    private static readonly TextStyle Fixed = OneSize with { FixedSize = true };

    private static (HeadlessHost Host, TextWidget Text) Make(string value, TextStyle style, Vector2 size) => TextWidgetFixture.Make(value, size, style);

    /// <summary>
    /// Rows carry the style's name, which the test maps back to the field. The expected size is 44
    /// times the factor, such as 44 * 1.25 = 55, except for the fixed style, which stays at 44.
    /// </summary>
    public static TheoryData<string, float, float> Styles => new()
    {
        { nameof(BestFit), 1.25f, 55f },
        { nameof(BestFit), 1.5f, 66f },
        { nameof(OneSize), 1.5f, 66f },
        { nameof(Fixed), 1.5f, 44f },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void WithRoomATextGrowsByTheFactorUnlessItsSizeIsFixed(string name, float factor, float expected)
    {
        var style = name switch { nameof(BestFit) => BestFit, nameof(OneSize) => OneSize, _ => Fixed };
        var (host, text) = Make("Word", style, new Vector2(1000, 400));
        Assert.Equal(44f, text.Layout!.FontSize, 0.5f);

        host.Scene.TextScale = factor;

        Assert.Equal(expected, text.Layout!.FontSize, 0.5f);
        // Scaling must leave the widget's own style object in place; otherwise going back to 1
        // could not restore 44.
        Assert.Same(style, text.Style);
        host.Scene.TextScale = 1f;
        Assert.Equal(44f, text.Layout!.FontSize, 0.5f);
    }

    [Theory]
    [InlineData("Bildschirmhelligkeit und Schriftgröße anpassen")]
    [InlineData("Удерживать поле во время выбора слова")]
    [InlineData("إيقاف اللوحة أثناء اختيار الكلمة")]
    public void ALongTextAtTheLargestScaleStaysInsideItsBoxAndNeverShrinksBelowItsNormalSize(string value)
    {
        var box = new Vector2(560, 130);
        // The three styles cover best fit with wrapping, best fit on one line, and wrapping at one
        // size, which has no way to shrink except through the scale.
        foreach (var style in new[] { BestFit, BestFit with { Wrap = false }, OneSize with { Wrap = true } })
        {
            var (host, text) = Make(value, style, box);
            var normal = text.Layout!;
            // Best fit has to start from a text that fits, or the check below would fall to its
            // weaker branch. The one-size style may overflow already at scale 1.
            if (style.BestFit)
            {
                Assert.True(Inside(normal, box), $"the case is meant to fit at the normal size: {normal.PreferredSize}");
            }
            host.Scene.TextScale = 1.5f;
            var scaled = text.Layout!;

            Assert.True(scaled.FontSize >= normal.FontSize, $"{scaled.FontSize} < {normal.FontSize}");
            // Whatever fitted at the normal size still fits; what did not overflows no more than it did.
            Assert.True(Inside(normal, box) ? Inside(scaled, box) : scaled.PreferredSize.Y <= normal.PreferredSize.Y + 0.5f,
                $"{style}: {scaled.PreferredSize} at {scaled.FontSize} in {box}");
        }
    }

    /// <summary>
    /// Half a unit of tolerance absorbs rounding. Glyph bounds are checked sideways as well as the
    /// preferred size, since aligned text can stick out on either side; height is judged by the
    /// preferred size alone.
    /// </summary>
    private static bool Inside(TextLayout layout, Vector2 box) =>
        layout.PreferredSize.X <= box.X + 0.5f && layout.PreferredSize.Y <= box.Y + 0.5f
        && layout.GlyphBounds.All(b => b.Min.X >= -0.5f && b.Max.X <= box.X + 0.5f);

    [Fact]
    public void ATextSizedByItsLayoutGroupGrowsWithTheScale()
    {
        var (host, text) = Make("Bonus", OneSize, new Vector2(10, 10));
        var row = new Node("row", host.Scene.Root);
        row.Rect.SizeDelta = new Vector2(1000, 200);
        // Without forced expansion the text gets its preferred width instead of a share of the
        // 1000-unit row, so its width can show the growth.
        row.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        text.Node.SetParent(row);
        host.Step();
        float normal = text.Rect.Size.X;

        host.Scene.TextScale = 1.5f;
        host.Step();

        // The width may differ from exactly 1.5 times by 3 percent of the normal width, as glyph
        // advances need not scale exactly with the font size.
        Assert.Equal(normal * 1.5f, text.Rect.Size.X, normal * 0.03f);
        Assert.Equal(66f, text.Layout!.FontSize, 0.5f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AScaleBelowOneOrNotANumberIsRefused(float factor)
    {
        // No text engine is needed: the setter itself must throw and leave the scale at 1, and a
        // style's ScaledBy must refuse the same factors.
        var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Scene.TextScale = factor);
        Assert.Throws<ArgumentOutOfRangeException>(() => OneSize.ScaledBy(factor));
        Assert.Equal(1f, host.Scene.TextScale);
    }
}
