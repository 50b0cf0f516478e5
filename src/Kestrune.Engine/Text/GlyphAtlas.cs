using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Kestrune.Engine.Text;

/// <summary>
/// Glyph images packed on pages of <see cref="PageSize"/> pixels, keyed by face, glyph and whole pixel size.
/// Each glyph is rasterised once as a white mask; pages keep an alpha copy in memory and, with a graphics device,
/// a texture in premultiplied white (what SpriteBatch's default alpha blending expects) that tinting colours.
/// Rows are packed shelf by shelf; a full page opens the next. The atlas holds at most <see cref="MaxPages"/> pages:
/// when they are all full (glyphs of many old pixel scales after the window was resized a lot) it starts over,
/// forgetting every image, and bumps <see cref="Generation"/> so layouts made before know they are stale.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    internal const int PageSize = 1024;
    internal const int MaxPages = 8;
    private const int Padding = 1;

    private readonly GraphicsDevice? device;
    private readonly Dictionary<(int Face, ushort Glyph, int Pixels), AtlasGlyph> glyphs = new();
    private readonly List<byte[]> pages = new();
    private readonly List<Texture2D> textures = new();
    private readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
    private Color[] upload = new Color[64 * 64];
    private readonly int maxPages;
    private int page = -1;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    internal GlyphAtlas(GraphicsDevice? device, int maxPages = MaxPages)
    {
        this.device = device;
        this.maxPages = Math.Max(1, maxPages);
    }

    /// <summary>Counts the restarts; glyph rectangles handed out in an earlier generation are no longer valid.</summary>
    internal int Generation { get; private set; }

    /// <summary>How many glyph images have been rasterised so far (stays put once every glyph shown is cached).</summary>
    internal int RasterizedCount { get; private set; }

    internal int PageCount => this.pages.Count;


    internal Texture2D? Texture(int page) => page >= 0 && page < textures.Count ? textures[page] : null;

    /// <summary>The alpha coverage of a page, row by row, <see cref="PageSize"/> bytes a row.</summary>
    internal byte[] PageAlpha(int page) => this.pages[page];

    internal AtlasGlyph Get(FontFace face, ushort glyph, int pixels)
    {
        var key = (face.Id, glyph, pixels);
        if (!this.glyphs.TryGetValue(key, out var entry))
        {
            entry = Rasterize(face, glyph, pixels);
            this.glyphs[key] = entry;
        }
        return entry;
    }

    private AtlasGlyph Rasterize(FontFace face, ushort glyph, int pixels)
    {
        using var font = new SKFont(face.Typeface, pixels) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return new AtlasGlyph(-1, Rectangle.Empty, 0, 0, default);
        var bounds = path.TightBounds;
        var left = (int)MathF.Floor(bounds.Left);
        var top = (int)MathF.Floor(bounds.Top);
        var width = Math.Min((int)MathF.Ceiling(bounds.Right) - left + 2 * Padding, PageSize);
        var height = Math.Min((int)MathF.Ceiling(bounds.Bottom) - top + 2 * Padding, PageSize);
        var (page, x, y) = Allocate(width, height);

        RasterizedCount++;
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Translate(Padding - left, Padding - top);
            canvas.DrawPath(path, paint);
        }
        var alpha = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var target = this.pages[page];
        for (var row = 0; row < height; row++)
            alpha.Slice(row * rowBytes, width).CopyTo(target.AsSpan((y + row) * PageSize + x, width));
        var source = new Rectangle(x, y, width, height);
        Upload(page, source);
        return new AtlasGlyph(page, source, left - Padding, top - Padding,
            bounds);
    }

    private (int Page, int X, int Y) Allocate(int width, int height)
    {
        if (this.page < 0)
            NextPage();
        if (shelfX + width > PageSize)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > PageSize)
            NextPage();
        var position = (this.page, shelfX, shelfY);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return position;
    }

    private void NextPage()
    {
        shelfX = shelfY = shelfHeight = 0;
        if (this.page + 1 < this.maxPages)
        {
            this.page++;
            if (this.page == this.pages.Count)
            {
                this.pages.Add(new byte[PageSize * PageSize]);
                if (this.device is not null)
                    textures.Add(new Texture2D(this.device, PageSize, PageSize, false, SurfaceFormat.Color));
            }
            return;
        }
        // Every page is full: start over on the first one. New images overwrite the old ones rectangle by
        // rectangle (each is written whole, padding included), so the pages need no clearing.
        this.glyphs.Clear();
        this.page = 0;
        Generation++;
    }

    private void Upload(int page, Rectangle source)
    {
        if (this.device is null)
            return;
        var count = source.Width * source.Height;
        if (upload.Length < count)
            upload = new Color[count];
        var alpha = this.pages[page];
        for (var row = 0; row < source.Height; row++)
        {
            var from = (source.Y + row) * PageSize + source.X;
            for (var col = 0; col < source.Width; col++)
            {
                var a = alpha[from + col];
                upload[row * source.Width + col] = new Color(a, a, a, a);
            }
        }
        textures[page].SetData(0, source, upload, 0, count);
    }

    public void Dispose()
    {
        foreach (var texture in textures)
            texture.Dispose();
        textures.Clear();
        paint.Dispose();
    }
}
