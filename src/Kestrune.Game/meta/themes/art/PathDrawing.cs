using SkiaSharp;

namespace Kestrune;

internal static class PathDrawing
{
    /// <summary>Draws the path built so far and empties the builder.</summary>
    public static void DrawBuilt(this SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }
}
