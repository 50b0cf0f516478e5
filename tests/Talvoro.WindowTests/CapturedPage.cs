using SkiaSharp;

namespace Talvoro.WindowTests;

/// <summary>A captured gallery page, read in canvas units (1080 x 1920, y up) as the game fits its canvas into the window.</summary>
internal sealed class CapturedPage : IDisposable
{
    private readonly SKBitmap bitmap;
    private readonly float scale;
    private readonly float offsetX;
    private readonly float offsetY;

    public CapturedPage(string path)
    {
        bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException("not a PNG: " + path);
        scale = MathF.Min(bitmap.Width / 1080f, bitmap.Height / 1920f);
        offsetX = (bitmap.Width - 1080 * scale) / 2;
        offsetY = (bitmap.Height - 1920 * scale) / 2;
    }

    public SKColor At(float x, float y) =>
        bitmap.GetPixel((int)(offsetX + x * scale), (int)(offsetY + (1920 - y) * scale));

    /// <summary>True when the colour at the point is within <paramref name="tolerance"/> per channel of <paramref name="expected"/>.</summary>
    public bool IsNear(float x, float y, SKColor expected, int tolerance = 24)
    {
        var c = At(x, y);
        return Math.Abs(c.Red - expected.Red) <= tolerance && Math.Abs(c.Green - expected.Green) <= tolerance && Math.Abs(c.Blue - expected.Blue) <= tolerance;
    }

    /// <summary>How many pixels in a canvas rectangle differ clearly from <paramref name="background"/>.</summary>
    public int InkIn(float x0, float y0, float x1, float y1, SKColor background) =>
        CountIn(x0, y0, x1, y1, c => Math.Abs(c.Red - background.Red) + Math.Abs(c.Green - background.Green) + Math.Abs(c.Blue - background.Blue) > 90);

    /// <summary>How many pixels in a canvas rectangle match.</summary>
    public int CountIn(float x0, float y0, float x1, float y1, Func<SKColor, bool> match)
    {
        int n = 0;
        for (float y = y0; y < y1; y += 1f / scale)
        {
            for (float x = x0; x < x1; x += 1f / scale)
            {
                if (match(At(x, y)))
                {
                    n++;
                }
            }
        }
        return n;
    }

    public void Dispose() => bitmap.Dispose();
}
