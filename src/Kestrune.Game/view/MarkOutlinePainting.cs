using Kestrune.Engine.Art;
using SkiaSharp;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The outline of a mark as a white mask for the sprite factory (tinted by its image): drawn at the mark's exact
/// size, so dashes keep their length on bars of any width, and <see cref="Margin"/> units larger than the bar on
/// every side for the magnifier's outer ring. <paramref name="Scale"/> is the scale the bar is shown at (the
/// board's letter scale), so the strokes stay sharp.
/// </summary>
internal sealed record MarkOutlinePainting(MarkShape Shape, float Width, float Height, float Radius, float Scale) : IPainting
{
    /// <summary>Canvas units the picture reaches beyond the bar on every side (the image's outset).</summary>
    public const float Margin = 12f;

    /// <summary>Width of the rings' strokes in canvas units: bold enough to read at the smallest board cells.</summary>
    public const float Stroke = 6f;

    /// <summary>The painting of a bar <paramref name="width"/> × <paramref name="height"/>, its size rounded to whole units so bars of one length share a sprite.</summary>
    public static MarkOutlinePainting Of(MarkShape shape, float width, float height, float radius, float scale) =>
        new(shape, MathF.Round(width), MathF.Round(height), radius, MathF.Round(scale * 100f) / 100f);

    public (float Width, float Height) Size => ((Width + 2 * Margin) * Scale, (Height + 2 * Margin) * Scale);

    public void Paint(SKCanvas canvas)
    {
        canvas.Scale(Scale);
        var bar = new SKRect(Margin, Margin, Margin + Width, Margin + Height);
        float radius = MathF.Min(Radius, MathF.Min(Width, Height) / 2f);
        using var line = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke };
        switch (Shape)
        {
            case MarkShape.Magnifier:
                // One ring just outside the bar, against the board, and one inside it, against the bar's colour.
                Ring(canvas, bar, radius, -Stroke / 2f - 1f, line);
                Ring(canvas, bar, radius, Stroke * 1.5f + 1f, line);
                break;
            case MarkShape.Tips:
                {
                    float length = Stroke * 2.5f;
                    using var dashes = SKPathEffect.CreateDash([length, Stroke * 1.6f], 0f);
                    line.PathEffect = dashes;
                    Ring(canvas, bar, radius, Stroke, line);
                    break;
                }
            case MarkShape.Found:
                // The same ring as the tips', unbroken; the word area adds the check badge.
                Ring(canvas, bar, radius, Stroke, line);
                break;
        }
    }

    /// <summary>A rounded-rectangle ring whose stroke centre lies <paramref name="inset"/> inside the bar's edge (outside when negative).</summary>
    private static void Ring(SKCanvas canvas, SKRect bar, float radius, float inset, SKPaint paint)
    {
        var rect = SKRect.Inflate(bar, -inset, -inset);
        float r = MathF.Max(0f, radius - inset);
        canvas.DrawRoundRect(rect, r, r, paint);
    }
}
