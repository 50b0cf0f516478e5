using SkiaSharp;

namespace Kestrune.Engine.Art;

/// <summary>Draws the icons on a 96-unit square in one stroke style: round caps and joins, 8-unit strokes.</summary>
internal static class IconPainter
{
    internal static void Paint(IconKind kind, SKCanvas canvas)
    {
        using var stroke = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawCircle(48, 48, 36, stroke);
    }
}
