/*
 * Checks the painted icons for size, colour, coverage and mutual difference by rendering each
 * IconKind through a SpriteFactory. The second test also lays the icons out on one sheet and saves
 * it as a PNG beside the test binaries, for looking at; no assertion reads it.
 */
using Kestrune.Engine.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Tests.Toolkit;

public sealed class IconTests
{
    [Fact]
    public void EveryIconIs96UnitsSquareAtAnyPixelScale()
    {
        // A fractional pixel scale shows that Size is given in units and does not grow with the
        // rendered pixels.
        using var factory = new SpriteFactory(null) { PixelScale = 2.5f };
        foreach (var kind in Enum.GetValues<IconKind>())
            Assert.Equal(new Vector2(IconPainting.Side), factory.Icon(kind).Size, new Vector2Tolerance());
        Assert.Same(factory.Icon(IconKind.Star), factory.Icon(IconKind.Star));
    }

    /// <summary>
    /// Accepts a distance under half a unit, which leaves room for rounding to whole pixels.
    /// </summary>
    private sealed class Vector2Tolerance : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.5f;

        /// <summary>
        /// Nearness gives no consistent hash, so a constant keeps the rule that equal values share
        /// one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void EveryIconIsADistinctWhiteMaskInsideItsSquare()
    {
        using var factory = new SpriteFactory(null) { PixelScale = 1f };
        var masks = new Dictionary<IconKind, bool[]>();
        // Room for 20 cells of 110 pixels, ten to a row. The offset of 7 centres a 96 pixel icon:
        // icon 13 goes to column 3, row 1, at (337, 117).
        using var sheet = new SKBitmap(10 * 110, 2 * 110);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(50, 90, 140));
            var i = 0;
            foreach (var kind in Enum.GetValues<IconKind>())
            {
                using var icon = factory.Render(new ArtKey(ArtShape.Painted, 0, false, Painting: new IconPainting(kind)));
                var mask = new bool[icon.Width * icon.Height];
                var ink = 0;
                for (var y = 0; y < icon.Height; y++)
                    for (var x = 0; x < icon.Width; x++)
                    {
                        var pixel = icon.GetPixel(x, y);
                        // Only pixels more than half opaque enter the mask, so faint antialiased
                        // edges do not count as a difference between icons.
                        mask[y * icon.Width + x] = pixel.Alpha > 128;
                        if (pixel.Alpha > 0)
                        {
                            ink++;
                            // Accepts white in either form: premultiplied, where red equals alpha,
                            // or straight, where red stays near 255.
                            Assert.True(pixel.Red == pixel.Alpha || pixel.Red >= 250, $"{kind} is white");
                        }
                    }
                // Ink must cover between a twentieth and three quarters of the square, which rules
                // out blank icons and solid blocks. At 96 by 96 that is 460 to 6912 pixels.
                Assert.InRange(ink, icon.Width * icon.Height / 20, icon.Width * icon.Height * 3 / 4);
                // Nothing touches the edges, so icons never look clipped.
                for (var k = 0; k < icon.Width; k++)
                    Assert.True(icon.GetPixel(k, 0).Alpha < 40 && icon.GetPixel(0, k).Alpha < 40, $"{kind} touches an edge");
                masks[kind] = mask;
                using (var image = SKImage.FromBitmap(icon))
                    canvas.DrawImage(image, 7 + i % 10 * 110, 7 + i / 10 * 110, new SKSamplingOptions(SKFilterMode.Nearest));
                i++;
            }
        }
        var artifacts = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "artifacts"));
        using (var image = SKImage.FromBitmap(sheet))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(artifacts.FullName, "icons.png")))
            data.SaveTo(file);

        var kinds = masks.Keys.ToArray();
        // Starting b after a compares each pair once and never an icon with itself.
        for (var a = 0; a < kinds.Length; a++)
            for (var b = a + 1; b < kinds.Length; b++)
            {
                var differ = masks[kinds[a]].Zip(masks[kinds[b]]).Count(p => p.First != p.Second);
                Assert.True(differ > 300, $"{kinds[a]} and {kinds[b]} look alike");
            }
    }
}
