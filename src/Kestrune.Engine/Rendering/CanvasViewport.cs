using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// Fits the logical canvas into a window of a given pixel size, keeping its proportions and centring it
/// (letterboxing the rest). Converts between window pixels (y down) and canvas units (y up).
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public static CanvasViewport Fit(int windowWidth, int windowHeight)
    {
        var reference = Scene.Scene.ReferenceResolution;
        float scale = MathF.Min(Math.Max(1, windowWidth) / reference.X, Math.Max(1, windowHeight) / reference.Y);
        float offsetX = (windowWidth - reference.X * scale) / 2f;
        float offsetY = (windowHeight - reference.Y * scale) / 2f;
        return new CanvasViewport(scale, offsetX, offsetY, windowWidth, windowHeight);
    }

    /// <summary>The canvas area of the window in pixels, rounded outward to whole pixels.</summary>
    public Rectangle PixelBounds
    {
        get
        {
            var reference = Scene.Scene.ReferenceResolution;
            int x = (int)MathF.Floor(OffsetX), y = (int)MathF.Floor(OffsetY);
            int r = (int)MathF.Ceiling(OffsetX + reference.X * Scale), b = (int)MathF.Ceiling(OffsetY + reference.Y * Scale);
            return new Rectangle(x, y, r - x, b - y);
        }
    }

    public Vector2 CanvasToScreen(Vector2 p) => new(OffsetX + p.X * Scale, OffsetY + (Scene.Scene.ReferenceResolution.Y - p.Y) * Scale);

    public Vector2 ScreenToCanvas(Vector2 p) => new((p.X - OffsetX) / Scale, Scene.Scene.ReferenceResolution.Y - (p.Y - OffsetY) / Scale);

    /// <summary>A canvas rectangle as whole window pixels (clipped to the canvas area).</summary>
    public Rectangle CanvasToScreenRect(RectF r)
    {
        var a = CanvasToScreen(new Vector2(r.XMin, r.YMax));
        var b = CanvasToScreen(new Vector2(r.XMax, r.YMin));
        int x0 = (int)MathF.Round(a.X), y0 = (int)MathF.Round(a.Y);
        int x1 = (int)MathF.Round(b.X), y1 = (int)MathF.Round(b.Y);
        var rect = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        return Rectangle.Intersect(rect, PixelBounds);
    }
}
