using SkiaSharp;

namespace Kestrune;

/// <summary>
/// The game's application icon, drawn as vector shapes on a 512-unit square: a deep-blue rounded tile, three
/// rows of board letters with the middle word picked out by the orange selection bar. The letters are turned
/// into outlines, so the same drawing renders to PNG at any size and to a self-contained SVG.
/// </summary>
public static class AppIcon
{
    public const float Size = 512f;

    private static readonly SKColor Top = new(0x3f, 0x58, 0xa6);
    private static readonly SKColor Bottom = new(0x1d, 0x26, 0x44);
    private static readonly SKColor Selection = new(0xff, 0x9f, 0x43);
    private static readonly SKColor Letter = SKColors.White;
    private static readonly SKColor Faint = new(0xff, 0xff, 0xff, 0x70);

    /// <summary>Draws the icon filling a square of <paramref name="pixels"/> on <paramref name="canvas"/>.</summary>
    public static void Paint(SKCanvas canvas, float pixels, SKTypeface bold)
    {
        canvas.Save();
        canvas.Scale(pixels / Size);
        var tile = new SKRoundRect(new SKRect(16, 16, 496, 496), 112);
        using (var background = new SKPaint { IsAntialias = true })
        {
            background.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 16), new SKPoint(0, 496), [Top, Bottom], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(tile, background);
        }
        canvas.Save();
        canvas.ClipRoundRect(tile, antialias: true);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = Selection;
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(48, 200, 464, 312), 56), paint);
        using var font = new SKFont(bold, 108f);
        using var word = new SKFont(bold, 90f);
        // Rows above and below, cut off by the tile's edge, give the feeling of a board that scrolls on.
        DrawRow(canvas, font, "QMR", 150, 48, 416, Faint);
        DrawRow(canvas, word, "WORD", 289, 76, 360, Letter);
        DrawRow(canvas, font, "ZKE", 440, 48, 416, Faint);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>Renders the icon to a square PNG of <paramref name="pixels"/>.</summary>
    public static byte[] RenderPng(int pixels, SKTypeface bold)
    {
        using var bitmap = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Paint(canvas, pixels, bold);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Renders the icon to straight (not premultiplied) RGBA pixels, as window systems take them.</summary>
    public static byte[] RenderRgba(int pixels, SKTypeface bold)
    {
        var info = new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Paint(canvas, pixels, bold);
        }
        return bitmap.Bytes;
    }

    /// <summary>Writes the icon as an SVG document of outlines (no fonts needed to show it).</summary>
    public static void WriteSvg(Stream output, SKTypeface bold)
    {
        using var managed = new SKManagedWStream(output);
        using var canvas = SKSvgCanvas.Create(new SKRect(0, 0, Size, Size), managed);
        Paint(canvas, Size, bold);
    }

    private static void DrawRow(SKCanvas canvas, SKFont font, string letters, float baseline, float left, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        float cell = width / letters.Length;
        for (int i = 0; i < letters.Length; i++)
        {
            using var path = font.GetTextPath(letters[i].ToString());
            var bounds = path.Bounds;
            float x = left + cell * i + (cell - bounds.Width) / 2f - bounds.Left;
            path.Offset(x, baseline);
            canvas.DrawPath(path, paint);
        }
    }
}
