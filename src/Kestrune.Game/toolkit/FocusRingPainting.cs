using Kestrune.Engine.Art;
using SkiaSharp;

namespace Kestrune;

/// <summary>
/// The keyboard focus ring around a control of <see cref="Width"/> by <see cref="Height"/> canvas units: a
/// white band between two dark edges, so it stands out on light and dark faces alike (every theme and the
/// accessible-colours palettes), drawn <see cref="Gap"/> outside the control with corners that follow its
/// shape (a pill or a circle stays one, a card or a tile gets the card radius).
/// </summary>
public sealed record FocusRingPainting(int Width, int Height) : IPainting
{
    /// <summary>Space between the control's edge and the ring's inner edge.</summary>
    public const float Gap = 6f;

    /// <summary>Width of each dark edge and of the white band between them.</summary>
    public const float Edge = 3f;
    public const float Band = 7f;

    /// <summary>How far the ring reaches beyond the control on every side.</summary>
    public const float Reach = Gap + 2 * Edge + Band;

    public (float Width, float Height) Size => (Width + 2 * Reach, Height + 2 * Reach);

    /// <summary>The control's corner radius: half its short side for buttons (pills and circles), the card radius for cards and tiles.</summary>
    public float ControlRadius
    {
        get
        {
            float shortSide = Math.Min(Width, Height);
            return shortSide <= Spacing.IconButtonSize ? shortSide / 2f : Spacing.CardRadius;
        }
    }

    public void Paint(SKCanvas canvas)
    {
        var (w, h) = Size;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        // Outer dark edge, white band, inner dark edge: each a stroke centred on its own line.
        Stroke(canvas, paint, w, h, Edge / 2f, Edge, new SKColor(0x14, 0x14, 0x1A));
        Stroke(canvas, paint, w, h, Edge + Band / 2f, Band, SKColors.White);
        Stroke(canvas, paint, w, h, Edge + Band + Edge / 2f, Edge, new SKColor(0x14, 0x14, 0x1A));
    }

    private void Stroke(SKCanvas canvas, SKPaint paint, float w, float h, float inset, float width, SKColor color)
    {
        paint.Color = color;
        paint.StrokeWidth = width;
        float radius = ControlRadius + Reach - inset;
        canvas.DrawRoundRect(new SKRect(inset, inset, w - inset, h - inset), radius, radius, paint);
    }
}
