/*
 * Checks how the 1080 by 1920 canvas is fitted into a window and how points and rectangles
 * convert. Canvas Y grows upwards and screen Y downwards, so conversions flip it.
 */
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.Rendering;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1000, 960, 0.5f, 230f, 0f)]   // wide window: bars left and right
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // tall window: bars top and bottom
    public void TheCanvasIsFittedAndCentred(int w, int h, float scale, float offsetX, float offsetY)
    {
        // The smaller ratio wins: 1000x960 allows 0.926 across but 0.5 down, so the canvas is 540
        // wide and (1000 - 540) / 2 = 230 remains each side.
        var v = CanvasViewport.Fit(w, h);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(offsetX, v.OffsetX, 3);
        Assert.Equal(offsetY, v.OffsetY, 3);
    }

    [Fact]
    public void ScreenAndCanvasPointsConvertBothWays()
    {
        var v = CanvasViewport.Fit(1000, 960);
        Assert.Equal(new Vector2(230, 960), v.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(230 + 540, 0), v.CanvasToScreen(new Vector2(1080, 1920)));
        var p = new Vector2(321, 654);
        var back = v.ScreenToCanvas(v.CanvasToScreen(p));
        Assert.True(Vector2.Distance(p, back) < 1e-3f);
        Assert.Equal(new Rectangle(230, 0, 540, 960), v.PixelBounds);
        // The part left of x = 0 is cut off, leaving 100 by 100 units, or 50 by 50 pixels at the
        // bottom.
        Assert.Equal(new Rectangle(230, 910, 50, 50), v.CanvasToScreenRect(new RectF(-100, 0, 200, 100)));
    }
}
