/*
 * Paints every theme look into bitmaps and judges them by sampled pixels instead of stored
 * reference pictures. Render turns a painting into a bitmap, Differing counts how far two bitmaps
 * part, and Place copies the results onto one contact sheet. The sheet is saved as a PNG under the
 * test output folder for people to look at; no assertion reads it.
 */
using Kestrune.Engine.Art;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Tests.Meta;

public sealed class ThemeArtTests
{
    /// <summary>
    /// Sizes the bitmap from the painting and scales the canvas by the same factor, so the painting
    /// draws in its own units. At 0.5 a 100 by 40 painting gives 50 by 20 pixels. The caller owns
    /// the bitmap and disposes it.
    /// </summary>
    private static SKBitmap Render(IPainting painting, float scale = 0.5f)
    {
        var (w, h) = painting.Size;
        var bitmap = new SKBitmap((int)(w * scale), (int)(h * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        painting.Paint(canvas);
        return bitmap;
    }

    /// <summary>
    /// Looks at every second pixel both ways, so the count reaches only about a quarter of the
    /// area. A pixel counts when its red, green and blue differences add up to more than 24; alpha
    /// is ignored. The loop runs over the size of the first bitmap, so the second must be at least
    /// as large.
    /// </summary>
    private static int Differing(SKBitmap a, SKBitmap b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y += 2)
            for (int x = 0; x < a.Width; x += 2)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24) n++;
            }
        return n;
    }

    private static void Place(SKCanvas canvas, SKBitmap bitmap, float x, float y)
    {
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
    }

    [Fact]
    public void EveryLookPaintsItsSkyItsLandAndDecorationsThatShowOnlyWhenStill()
    {
        // Looks stand side by side 280 pixels apart, so the fifth starts at 10 + 4 * 280 = 1130 of
        // the 1410 pixels.
        using var sheet = new SKBitmap(5 * 270 + 60, 480 + 160 + 250);
        using var sheetCanvas = new SKCanvas(sheet);
        sheetCanvas.Clear(new SKColor(40, 40, 40));
        for (int i = 0; i < ThemeLooks.All.Count; i++)
        {
            var look = ThemeLooks.All[i];
            using var plain = Render(new BackdropPainting(look, false), 0.25f);
            using var still = Render(new BackdropPainting(look, true), 0.25f);
            var top = plain.GetPixel(plain.Width / 2, 0);
            Assert.True(Math.Abs(top.Red - look.SkyTop.R) + Math.Abs(top.Green - look.SkyTop.G) + Math.Abs(top.Blue - look.SkyTop.B) < 12, $"{look.Name} sky top");
            // The land gets a wider tolerance than the sky, 40 against 12 summed over the three
            // channels.
            var ground = plain.GetPixel(plain.Width / 3, plain.Height - 2);
            Assert.True(Math.Abs(ground.Red - look.Near.R) + Math.Abs(ground.Green - look.Near.G) + Math.Abs(ground.Blue - look.Near.B) < 40, $"{look.Name} land at the bottom");
            // The still picture must add something visible yet stay mostly the same: an eighth of
            // the area is about half of the sampled pixels.
            Assert.InRange(Differing(plain, still), 40, plain.Width * plain.Height / 8);

            using var first = Render(new ChapterCardPainting(look, 0));
            using var second = Render(new ChapterCardPainting(look, 1));
            Assert.Equal(0, first.GetPixel(1, 1).Alpha); // rounded corner
            // A fortieth of the area is about a tenth of the sampled pixels.
            Assert.True(Differing(first, second) > first.Width * first.Height / 40, $"{look.Name} card pictures look alike");
            using var button = Render(new ThemeButtonPainting(look, Color.Orange));

            Place(sheetCanvas, still, 10 + i * 280, 10);
            Place(sheetCanvas, first, 10 + i * 280, 500);
            Place(sheetCanvas, second, 10 + i * 280, 500 + 160);
            Place(sheetCanvas, button, 10 + i * 280 + 140, 500 + 20);
        }
        var dir = Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(dir);
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(dir, "theme-art.png"));
        data.SaveTo(file);
    }
}
