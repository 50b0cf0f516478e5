using Kestrune.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Kestrune.Engine.Art;

/// <summary>
/// The game's vector art (panels, pills, circles, bars, gradients and icons), drawn with SkiaSharp at
/// <see cref="PixelScale"/> screen pixels per canvas unit into white (or gradient) premultiplied textures and cached.
/// Shapes are white so images tint them. Changing the pixel scale re-draws every cached sprite into the same
/// sprite object, so images that hold one stay sharp without asking again (see <see cref="PixelScaleChanged"/>).
/// Headless (no device), sprites have the right sizes and borders but no texture.
/// </summary>
public sealed class SpriteFactory : IDisposable
{
    /// <summary>Diameter of <see cref="Circle"/> and height of <see cref="Pill"/> in canvas units.</summary>
    public const float ShapeSize = 100f;

    /// <summary>Corner radius of <see cref="Bar"/> in canvas units.</summary>
    public const float BarRadius = 16f;

    /// <summary>How far the soft shadow of a rounded rectangle reaches beyond its shape, in canvas units.</summary>
    public const float ShadowMargin = 24f;

    /// <summary>How far the shadow is moved down, in canvas units.</summary>
    public const float ShadowOffset = 8f;

    /// <summary>Side of an atlas page in pixels; larger shapes get a texture of their own.</summary>
    internal const int PageSize = 2048;

    /// <summary>Transparent pixels kept around every shape on a page, so filtering never picks up a neighbour.</summary>
    private const int Padding = 2;

    private readonly GraphicsDevice? device;
    private readonly Dictionary<ArtKey, Sprite> cache = new();
    private readonly List<Texture2D> pages = new();
    private readonly List<Texture2D> ownTextures = new();
    private float pixelScale = 1f;
    private int shelfX, shelfY, shelfHeight;

    public SpriteFactory(GraphicsDevice? device) => this.device = device;

    /// <summary>Raised after the pixel scale changed and the cached sprites were re-drawn.</summary>
    public event Action? PixelScaleChanged;

    /// <summary>How many bitmaps have been drawn so far (steady once every sprite in use is cached).</summary>
    internal int DrawCount { get; private set; }

    public float PixelScale
    {
        get => pixelScale;
        set
        {
            var scale = Math.Clamp(value, 0.05f, 16f);
            if (scale == pixelScale)
                return;
            pixelScale = scale;
            var oldTextures = this.pages.Concat(ownTextures).ToArray();
            this.pages.Clear();
            ownTextures.Clear();
            shelfX = shelfY = shelfHeight = 0;
            foreach (var (key, sprite) in cache)
                Redraw(key, sprite);
            foreach (var texture in oldTextures)
                texture.Dispose();
            PixelScaleChanged?.Invoke();
        }
    }

    /// <summary>A white rounded rectangle as a nine-slice sprite; with a shadow the sprite grows by
    /// <see cref="ShadowMargin"/> on every side, so draw it that much larger than the card.</summary>
    public Sprite RoundedRect(float radius, bool shadow = false) => Get(new ArtKey(ArtShape.RoundedRect, radius, shadow));

    /// <summary>A white capsule <see cref="ShapeSize"/> tall, sliced so it stretches sideways.</summary>
    public Sprite Pill() => RoundedRect(ShapeSize / 2f);

    /// <summary>A white disc <see cref="ShapeSize"/> across.</summary>
    public Sprite Circle() => Get(new ArtKey(ArtShape.Circle, ShapeSize / 2f, false));

    /// <summary>A white bar with corners of <see cref="BarRadius"/>, sliced to stretch both ways.</summary>
    public Sprite Bar() => RoundedRect(BarRadius);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>, to be stretched.</summary>
    public Sprite Gradient(Color top, Color bottom) => Get(new ArtKey(ArtShape.Gradient, 0f, false, top, bottom));

    /// <summary>
    /// A picture of the caller's own vector code, drawn at the pixel scale; one sprite per distinct painting,
    /// re-drawn with the rest when the scale changes.
    /// </summary>
    public Sprite Painted(IPainting painting) => Get(new ArtKey(ArtShape.Painted, 0f, false, Painting: painting));

    private Sprite Get(ArtKey key)
    {
        if (!cache.TryGetValue(key, out var sprite))
        {
            sprite = new Sprite(null, Rectangle.Empty);
            Redraw(key, sprite);
            cache[key] = sprite;
        }
        return sprite;
    }

    private void Redraw(ArtKey key, Sprite sprite)
    {
        DrawCount++;
        var plan = ArtPainter.Plan(key, pixelScale);
        Texture2D? texture = null;
        if (this.device is not null)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(plan.Width, plan.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(bitmap))
                ArtPainter.Paint(key, plan, pixelScale, canvas);
            var pixels = bitmap.GetPixelSpan().ToArray();
            // Shapes share atlas pages, so a screen of buttons and cards draws with few texture changes;
            // gradients are stretched to their edges and large pictures would crowd a page: both keep a texture of their own.
            if (OnAtlas(key, plan) && TryPlace(plan.Width, plan.Height, out var page, out var place))
            {
                page.SetData(0, place, pixels, 0, pixels.Length);
                sprite.Replace(page, place, plan.Border, plan.PixelsPerUnit);
                return;
            }
            texture = new Texture2D(this.device, plan.Width, plan.Height, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            ownTextures.Add(texture);
        }
        sprite.Replace(texture, new Rectangle(0, 0, plan.Width, plan.Height), plan.Border, plan.PixelsPerUnit);
    }

    /// <summary>
    /// Pictures up to this many canvas units a side share atlas pages; larger ones (backgrounds) get a texture of
    /// their own at every pixel scale, so their edges can be stretched without picking up a neighbour.
    /// </summary>
    public const float MaxAtlasPicture = 600f;

    private static bool OnAtlas(ArtKey key, ArtPlan plan) => key.Shape switch
    {
        ArtShape.Gradient => false,
        ArtShape.Painted => key.Painting!.Size.Width <= MaxAtlasPicture && key.Painting.Size.Height <= MaxAtlasPicture
            && plan.Width <= PageSize / 2 && plan.Height <= PageSize / 2,
        _ => true,
    };

    /// <summary>Finds room for a shape on the current page (shelf by shelf), opening a new page when it is full.</summary>
    private bool TryPlace(int width, int height, out Texture2D page, out Rectangle place)
    {
        page = null!;
        place = default;
        if (width + 2 * Padding > PageSize || height + 2 * Padding > PageSize)
            return false;
        if (this.pages.Count > 0 && shelfX + width + 2 * Padding > PageSize)
        {
            shelfX = 0;
            shelfY += shelfHeight;
            shelfHeight = 0;
        }
        if (this.pages.Count == 0 || shelfY + height + 2 * Padding > PageSize)
        {
            this.pages.Add(new Texture2D(this.device!, PageSize, PageSize, false, SurfaceFormat.Color));
            shelfX = shelfY = shelfHeight = 0;
        }
        page = this.pages[^1];
        place = new Rectangle(shelfX + Padding, shelfY + Padding, width, height);
        shelfX += width + 2 * Padding;
        shelfHeight = Math.Max(shelfHeight, height + 2 * Padding);
        return true;
    }

    /// <summary>Draws a sprite's art into a new bitmap, for tools and tests that look at the pixels.</summary>
    internal SKBitmap Render(ArtKey key)
    {
        var plan = ArtPainter.Plan(key, pixelScale);
        var bitmap = new SKBitmap(new SKImageInfo(plan.Width, plan.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using var canvas = new SKCanvas(bitmap);
        ArtPainter.Paint(key, plan, pixelScale, canvas);
        return bitmap;
    }

    public void Dispose()
    {
        foreach (var texture in this.pages.Concat(ownTextures))
            texture.Dispose();
        this.pages.Clear();
        ownTextures.Clear();
        cache.Clear();
    }
}
