/*
 * Draws the two pictures the guide views point with, a hand and an arrow, as vector shapes on a
 * Skia canvas whose y axis runs downwards. GuideViewKit sizes its image nodes from the Width and
 * Height constants, so the coordinates in each Paint method must stay within them. The hand is
 * built from rounded rectangles merged into one silhouette, while the arrow is a single polygon.
 */
using Kestrune.Engine.Art;
using SkiaSharp;

namespace Kestrune;

/// <summary>The guides' pointing hand: a white glove pointing up with a dark outline; the fingertip is <see cref="Tip"/>.</summary>
internal sealed record HandPainting : IPainting
{
    public const float Width = 150f, Height = 180f;
    /// <summary>
    /// The middle of the index finger's top edge: (28 + 58) / 2 = 43 across, 6 down.
    /// GuideViewKit.Hand derives the pivot from it, so move both together.
    /// </summary>
    public static readonly (float X, float Y) Tip = (43f, 6f);

    public (float Width, float Height) Size => (Width, Height);

    public void Paint(SKCanvas canvas)
    {
        using var shape = Union(
            Rounded(28, 6, 58, 104, 15),    // index finger
            Rounded(30, 72, 132, 172, 32),  // palm
            Rounded(58, 62, 86, 110, 13),   // the other fingers, folded
            Rounded(84, 70, 110, 114, 13),
            Rounded(108, 80, 132, 118, 12),
            Rounded(6, 100, 48, 132, 16));  // thumb
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x2b, 0x25, 0x40),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) };
        // Save and Restore confine the offset to the shadow, which goes first so that the fill
        // covers it.
        canvas.Save();
        canvas.Translate(4, 6);
        canvas.DrawPath(shape, shadow);
        canvas.Restore();
        canvas.DrawPath(shape, fill);
        canvas.DrawPath(shape, line);
    }

    private static SKPath Rounded(float l, float t, float r, float b, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(new SKRect(l, t, r, b), radius, radius));
        return builder.Detach();
    }

    /// <summary>
    /// Takes ownership of the parts and needs at least one; the caller disposes the returned path.
    /// Merging removes inner edges, so the stroke follows only the outer silhouette.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var result = parts[0];
        foreach (var part in parts.Skip(1))
        {
            // Op gives null when it fails; the shape so far is then kept without this part.
            var merged = result.Op(part, SKPathOp.Union) ?? result;
            if (!ReferenceEquals(result, merged))
            {
                result.Dispose();
            }
            part.Dispose();
            result = merged;
        }
        return result;
    }
}

/// <summary>The guides' arrow, pointing down: white (the image tints it) inside a dark outline.</summary>
internal sealed record ArrowPainting : IPainting
{
    public const float Width = 96f, Height = 116f;

    public (float Width, float Height) Size => (Width, Height);

    public void Paint(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // Symmetric about x = 48, half the width, with the point at (48, 110).
        builder.MoveTo(32, 6);
        builder.LineTo(64, 6);
        builder.LineTo(64, 58);
        builder.LineTo(90, 58);
        builder.LineTo(48, 110);
        builder.LineTo(6, 58);
        builder.LineTo(32, 58);
        builder.Close();
        using var arrow = builder.Detach();
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0x2b, 0x25, 0x40),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(arrow, fill);
        canvas.DrawPath(arrow, line);
    }
}
