/*
 * Paints a finished text layout onto a Skia canvas without a graphics device, and saves bitmaps as
 * PNG files. Draw copies each atlas page it meets into an alpha-only bitmap, then draws every
 * glyph's rectangle from that page in the glyph's colour. ArtifactPath supplies a place under the
 * test output folder for images.
 */
using System.Runtime.InteropServices;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Engine.Tests.Text;

/// <summary>Draws headless layouts from the atlas's in-memory pages, so tests can look at real pixels.</summary>
internal static class LayoutPainter
{
    internal static void Draw(SKCanvas canvas, TextLayoutEngine engine, TextLayout layout, Vector2 origin, float pixelScale)
    {
        // Glyphs often share a page, so a page is converted once per Draw call and the copies are
        // released in the finally block.
        var pages = new Dictionary<int, SKBitmap>();
        try
        {
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var glyph in layout.Glyphs)
            {
                if (!pages.TryGetValue(glyph.AtlasPage, out var page))
                {
                    page = PageBitmap(engine.Atlas.PageAlpha(glyph.AtlasPage));
                    pages[glyph.AtlasPage] = page;
                }
                // The page holds coverage only; Skia takes the colour of an alpha-only image from
                // the paint.
                paint.Color = new SKColor(glyph.Color.R, glyph.Color.G, glyph.Color.B, glyph.Color.A);
                var src = SKRect.Create(glyph.Source.X, glyph.Source.Y, glyph.Source.Width, glyph.Source.Height);
                // Layout units become pixels after the origin is added: origin 10, position 5 and
                // scale 2 give 30. The source rectangle is already in atlas pixels and is not
                // scaled.
                var at = (origin + glyph.Position) * pixelScale;
                var dest = SKRect.Create(at.X, at.Y, glyph.Size.X * pixelScale, glyph.Size.Y * pixelScale);
                canvas.DrawImage(SKImage.FromBitmap(page), src, dest, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }
        finally
        {
            foreach (var page in pages.Values)
                page.Dispose();
        }
    }

    private static SKBitmap PageBitmap(byte[] alpha)
    {
        var size = GlyphAtlasSize;
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul));
        // Copies the whole array in one go, which relies on one byte per pixel and on rows without
        // padding.
        Marshal.Copy(alpha, 0, bitmap.GetPixels(), alpha.Length);
        return bitmap;
    }

    /// <summary>
    /// Must equal the side of an atlas page: the copy expects 1024 * 1024 = 1,048,576 bytes, and
    /// another width would shear the rows.
    /// </summary>
    private const int GlyphAtlasSize = 1024;

    internal static string ArtifactPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "artifacts");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    internal static void SavePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces an existing file of the same name.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
