/*
 * Checks the sprites that the factory draws from code: their size, slice borders, caching and
 * pixels. The factories are made without a graphics device, so sprites carry measurements but no
 * texture, and pixel tests render a key straight to a bitmap. Sizes are given in canvas units and
 * multiplied by the pixel scale when drawn. Changing that scale redraws the cached sprites in
 * place and then matters to anyone listening for the change.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Tests.Text;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Engine.Tests.Art;

public sealed class SpriteFactoryTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void ShapesKeepTheirCanvasSizeAndSliceBordersAtAnyPixelScale(float scale)
    {
        using var factory = new SpriteFactory(null) { PixelScale = scale };

        var card = factory.RoundedRect(36);
        // Borders are rounded up to whole pixels; at scale 2.5 a radius of 36 gives 90.
        var corner = MathF.Ceiling(36 * scale);
        Assert.Equal(new Vector4(corner), card.Border);
        // Two corners plus a two-pixel middle that can stretch: 182 pixels wide at scale 2.5.
        Assert.Equal(2 * corner + 2, card.Source.Width);
        Assert.Equal(scale, card.PixelsPerUnit);

        var shadowed = factory.RoundedRect(36, shadow: true);
        var margin = MathF.Ceiling(SpriteFactory.ShadowMargin * scale);
        // The shadow margin is rounded up on its own and added to the corner, so slicing leaves
        // the shadow unstretched.
        Assert.Equal(new Vector4(corner + margin), shadowed.Border);

        // Whole pixels divided by the scale may miss the exact canvas size, hence the half-unit
        // tolerance.
        Assert.Equal(SpriteFactory.ShapeSize, factory.Circle().Size.X, 0.5f);
        Assert.Equal(Vector4.Zero, factory.Circle().Border);
        // A pill's corner is half the shape's size, so its ends are full half circles.
        Assert.Equal(new Vector4(MathF.Ceiling(SpriteFactory.ShapeSize / 2 * scale)), factory.Pill().Border);
        Assert.Equal(new Vector4(MathF.Ceiling(SpriteFactory.BarRadius * scale)), factory.Bar().Border);
        Assert.Null(card.Texture);
    }

    [Fact]
    public void SpritesAreCachedAndRedrawnWhenThePixelScaleChanges()
    {
        using var factory = new SpriteFactory(null);
        var first = factory.Circle();
        factory.Pill();
        Assert.Same(first, factory.Circle());
        // Three requests cause two drawings, since the second circle comes from the cache.
        Assert.Equal(2, factory.DrawCount);

        var widthAtOne = first.Source.Width;
        var changed = 0;
        factory.PixelScaleChanged += () => changed++;
        factory.PixelScale = 2f;
        Assert.Equal(1, changed);
        Assert.Equal(4, factory.DrawCount); // both cached sprites drawn again at once
        var redrawn = factory.Circle();
        // The same sprite object holds the new drawing, so images that kept it are not left blank.
        Assert.Same(first, redrawn);
        // Pixels double with the scale while the size in canvas units stays the same, so layouts
        // do not move.
        Assert.Equal(2 * widthAtOne, redrawn.Source.Width);
        Assert.Equal(new Vector2(SpriteFactory.ShapeSize), redrawn.Size);

        // Setting the value it already has must not raise the event again.
        factory.PixelScale = 2f;
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// A record compares by its width and height, which lets two separately made pictures share one
    /// cache entry.
    /// </summary>
    private sealed record CornerDot(float Width, float Height) : IPainting
    {
        public (float Width, float Height) Size => (Width, Height);

        /// <summary>A red square in the top-left quarter, so the test sees where canvas units land.</summary>
        public void Paint(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, Width / 2, Height / 2, paint);
        }
    }

    [Fact]
    public void PaintedPictureIsDrawnInCanvasUnitsAtThePixelScaleAndCachedByValue()
    {
        using var factory = new SpriteFactory(null) { PixelScale = 2f };
        var sprite = factory.Painted(new CornerDot(40, 20));
        // A new but equal picture finds the cached sprite; a height of 30 instead of 20 makes
        // another key.
        Assert.Same(sprite, factory.Painted(new CornerDot(40, 20)));
        Assert.NotSame(sprite, factory.Painted(new CornerDot(40, 30)));
        Assert.Equal((80, 40), (sprite.Source.Width, sprite.Source.Height));
        Assert.Equal(new Vector2(40, 20), sprite.Size);

        using var bitmap = factory.Render(new ArtKey(ArtShape.Painted, 0, false, Painting: new CornerDot(40, 20)));
        // At scale 2 the picture is 80 by 40 pixels and the red quarter ends at (40, 20). This
        // point lies just inside and the next one just outside, so a picture drawn at scale 1,
        // with red ending at (20, 10), would fail.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(38, 18));
        Assert.Equal(0, bitmap.GetPixel(42, 22).Alpha);
    }

    [Fact]
    public void RoundedRectIsOpaqueInsideClearAtTheCornerAndCastsAShadowBelow()
    {
        using var factory = new SpriteFactory(null) { PixelScale = 1f };
        using var plain = factory.Render(new ArtKey(ArtShape.RoundedRect, 36, false));
        Assert.Equal(255, plain.GetPixel(plain.Width / 2, plain.Height / 2).Alpha);
        Assert.Equal(SKColors.White, plain.GetPixel(plain.Width / 2, plain.Height / 2));
        // The rounding leaves the pixel near the corner clear, while the middle of the top edge is
        // already solid.
        Assert.Equal(0, plain.GetPixel(1, 1).Alpha);
        Assert.Equal(255, plain.GetPixel(plain.Width / 2, 1).Alpha);

        using var shadowed = factory.Render(new ArtKey(ArtShape.RoundedRect, 36, true));
        var margin = (int)SpriteFactory.ShadowMargin;
        // Samples four pixels outside the shape's bottom edge and, next, four outside its top
        // edge. A shadow shifted downwards is stronger at the lower point.
        var below = shadowed.GetPixel(shadowed.Width / 2, shadowed.Height - margin + 4);
        var above = shadowed.GetPixel(shadowed.Width / 2, margin - 4);
        Assert.True(below.Alpha > above.Alpha, $"shadow below {below.Alpha}, above {above.Alpha}");
        Assert.True(below.Red < 40, "the shadow is dark");
        // The shadow must fade out before the bitmap's corner, or its edge would show as a cut.
        Assert.Equal(0, shadowed.GetPixel(0, 0).Alpha);
    }

    [Fact]
    public void GradientRunsFromItsTopColourToItsBottomColour()
    {
        using var factory = new SpriteFactory(null);
        using var bitmap = factory.Render(new ArtKey(ArtShape.Gradient, 0, false, new Color(255, 0, 0), new Color(0, 0, 255)));
        // Near-pure colours are accepted rather than exact ones, because the end rows may already
        // be blended slightly.
        var top = bitmap.GetPixel(1, 0);
        var bottom = bitmap.GetPixel(1, bitmap.Height - 1);
        Assert.True(top.Red > 240 && top.Blue < 15);
        Assert.True(bottom.Blue > 240 && bottom.Red < 15);
    }
}
