using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.UI;

public class RectMaskTests
{
    /// <summary>
    /// A mask turned by a rotation clips to the axis-aligned box around all four turned corners. At these angles
    /// each corner in turn gives one of the box's edges, so a corner left out or a wrong minimum shows.
    /// </summary>
    [Theory]
    [InlineData(30f, 9.732f, 22.732f, 7.928f, 5.732f)]
    [InlineData(120f, 1.536f, 19.732f, 5.732f, 7.928f)]
    [InlineData(210f, 2.340f, 11.536f, 7.928f, 5.732f)]
    [InlineData(300f, 12.732f, 12.340f, 5.732f, 7.928f)]
    [InlineData(0f, 12f, 22f, 8f, 2f)]
    public void ARotatedMaskClipsToTheBoxAroundItsTurnedCorners(float degrees, float x, float y, float width, float height)
    {
        var world = Affine.Create(new Vector2(10, 20), degrees, new Vector2(2, 1));
        var bounds = RectMask.WorldBounds(world, new RectF(1, 2, 4, 2));
        Assert.Equal(x, bounds.X, 0.01f);
        Assert.Equal(y, bounds.Y, 0.01f);
        Assert.Equal(width, bounds.Width, 0.01f);
        Assert.Equal(height, bounds.Height, 0.01f);
    }
}
