/*
 * Turns an IconKind into a white mask drawn with SkiaSharp at fixed coordinates, y pointing down.
 * Paint makes three paints per call, bundles them with the canvas in Pens and passes that to the
 * routine for the kind; simple icons are drawn right in the switch. The routines share helpers for
 * polylines, polygons, stars and arches, and some restyle the shared paints, which affects the
 * rest of that icon but not the next one. Order matters: a cut-out erases pixels already on the
 * canvas, so it must follow the solid it pierces.
 */
using SkiaSharp;

namespace Kestrune;

/// <summary>
/// Draws the game's icons on a 96-unit square in one geometric style: white 8-unit strokes with round caps and joins,
/// solid shapes where a stroke would be too thin to read, and details cut out of solids rather than drawn in a
/// second colour, so every icon stays a single tintable mask.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// A stroke reaches 4 units to each side of its path, so a line at x = 12 paints from x = 8.
    /// </summary>
    private const float Stroke = 8f;

    internal static void Paint(IconKind kind, SKCanvas canvas)
    {
        using var line = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
        fill.StrokeJoin = SKStrokeJoin.Round;
        // Clear mode sets the covered pixels to transparent whatever the paint's colour, including
        // anything the caller drew there before.
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, StrokeCap = SKStrokeCap.Round };
        var p = new Pens(canvas, line, fill, cut);
        // There is no default case: a kind added to the enum without a case here draws nothing.
        switch (kind)
        {
            case IconKind.Magnifier: Magnifier(p); break;
            case IconKind.Hint: Hint(p); break;
            case IconKind.Fast: Chevrons(p, [26f, 52f]); break;
            case IconKind.Slow: Chevrons(p, [40f]); break;
            case IconKind.Pause: Pause(p); break;
            case IconKind.Coin: Coin(p); break;
            case IconKind.Star: Star(p); break;
            case IconKind.Chest: Chest(p); break;
            case IconKind.Lock: Lock(p); break;
            case IconKind.Medal: Medal(p); break;
            case IconKind.Gift: Gift(p); break;
            case IconKind.Play: Play(p); break;
            case IconKind.Back: p.Lines((26, 48), (74, 48)); p.Lines((48, 24), (24, 48), (48, 72)); break;
            case IconKind.Settings: Settings(p); break;
            case IconKind.Dictionary: Dictionary(p); break;
            case IconKind.Shop: Shop(p); break;
            case IconKind.Close: p.Lines((26, 26), (70, 70)); p.Lines((70, 26), (26, 70)); break;
            case IconKind.Check: p.Lines((20, 50), (40, 70), (76, 28)); break;
            case IconKind.Sound: Sound(p); break;
            case IconKind.Music: Music(p); break;
            case IconKind.Chart: Chart(p); break;
        }
    }

    private static void Magnifier(Pens p)
    {
        p.Canvas.DrawCircle(40, 40, 24, p.Line);
        // Works on a copy, since widening p.Line itself would thicken later strokes. The handle
        // starts about 25.5 units from the lens centre, within the ring's band of 20 to 28, so the
        // two join.
        using var handle = p.Line.Clone();
        handle.StrokeWidth = 13;
        p.Canvas.DrawLine(58, 58, 80, 80, handle);
    }

    private static void Hint(Pens p)
    {
        using var bulb = new SKPathBuilder();
        // Angles run clockwise from the right: the arc goes from 140° at the lower left over the
        // top to 40° at the lower right, leaving a 100° gap that the next lines close as the
        // bulb's neck.
        bulb.AddArc(new SKRect(22, 10, 74, 62), 140, 260);
        bulb.LineTo(58, 68);
        bulb.LineTo(38, 68);
        bulb.Close();
        p.Draw(bulb, p.Line);
        p.Lines((38, 79), (58, 79));
        p.Lines((43, 89), (53, 89));
    }

    /// <summary>
    /// Each entry is the left edge of one chevron whose tip lies 22 units further right: 26 and 52
    /// give tips at 48 and 74.
    /// </summary>
    private static void Chevrons(Pens p, float[] lefts)
    {
        foreach (var x in lefts)
            p.Lines((x, 24), (x + 22, 48), (x, 72));
    }

    private static void Pause(Pens p)
    {
        p.Canvas.DrawRoundRect(new SKRect(26, 20, 42, 76), 5, 5, p.Fill);
        p.Canvas.DrawRoundRect(new SKRect(54, 20, 70, 76), 5, 5, p.Fill);
    }

    private static void Coin(Pens p)
    {
        p.Canvas.DrawCircle(48, 48, 42, p.Fill);
        p.Cut.Style = SKPaintStyle.Stroke;
        p.Cut.StrokeWidth = 5;
        p.Canvas.DrawCircle(48, 48, 30, p.Cut);
        // Back to filling after the ring, or the sparkle would only be cut as an outline.
        p.Cut.Style = SKPaintStyle.Fill;
        using var sparkle = StarPath(48, 48, 14, 5);
        p.Canvas.DrawPath(sparkle, p.Cut);
    }

    private static void Star(Pens p)
    {
        // Centred at 51 because a five-pointed star reaches 42 units above its centre but only
        // about 34 below; with the outline it spans roughly y 6 to 88.
        using var star = StarPath(48, 51, 42, 18);
        p.Canvas.DrawPath(star, p.FillStroked(6));
    }

    private static void Play(Pens p)
    {
        using var triangle = Polygon((34, 20), (78, 48), (34, 76));
        p.Canvas.DrawPath(triangle, p.FillStroked(10));
    }

    private static void Chest(Pens p)
    {
        using var lid = new SKPathBuilder();
        lid.MoveTo(14, 44);
        // The curve does not reach its control points: the lid peaks at y = 21.5, not 14.
        lid.CubicTo(14, 14, 82, 14, 82, 44);
        lid.Close();
        p.Draw(lid, p.Line);
        p.Canvas.DrawRoundRect(new SKRect(14, 44, 82, 82), 6, 6, p.Line);
        p.Canvas.DrawRoundRect(new SKRect(40, 38, 56, 58), 4, 4, p.Fill);
    }

    private static void Lock(Pens p)
    {
        // The shackle's legs end at 46, inside the body that starts at 44, so no gap shows.
        Arch(p, 32, 64, 14, 46);
        p.Canvas.DrawRoundRect(new SKRect(20, 44, 76, 86), 8, 8, p.Fill);
        p.Cut.Style = SKPaintStyle.Fill;
        p.Canvas.DrawCircle(48, 60, 7, p.Cut);
        p.Canvas.DrawRect(45, 60, 6, 14, p.Cut);
    }

    private static void Medal(Pens p)
    {
        p.Lines((28, 10), (40, 40));
        p.Lines((68, 10), (56, 40));
        p.Canvas.DrawCircle(48, 62, 26, p.Fill);
        p.Cut.Style = SKPaintStyle.Fill;
        using var star = StarPath(48, 63, 14, 6);
        p.Canvas.DrawPath(star, p.Cut);
    }

    private static void Gift(Pens p)
    {
        p.Canvas.DrawRoundRect(new SKRect(18, 46, 78, 86), 5, 5, p.Line);
        p.Canvas.DrawRoundRect(new SKRect(12, 32, 84, 46), 5, 5, p.Fill);
        // Only the part below y = 46 is visible, as the lid above it is already solid white.
        p.Lines((48, 32), (48, 86));
        using var bow = new SKPathBuilder();
        // Both loops start and end at the knot (48, 32), one to each side.
        bow.MoveTo(48, 32);
        bow.CubicTo(30, 6, 14, 26, 48, 32);
        bow.MoveTo(48, 32);
        bow.CubicTo(66, 6, 82, 26, 48, 32);
        p.Draw(bow, p.Line);
    }

    private static void Settings(Pens p)
    {
        using var tooth = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
        for (var i = 0; i < 8; i++)
        {
            // Save and Restore keep the turns from adding up, so tooth i stands at exactly i * 45
            // degrees. Each tooth reaches 10 units into the disc drawn next.
            p.Canvas.Save();
            p.Canvas.RotateDegrees(i * 45, 48, 48);
            p.Canvas.DrawRoundRect(new SKRect(40, 6, 56, 28), 4, 4, tooth);
            p.Canvas.Restore();
        }
        p.Canvas.DrawCircle(48, 48, 30, p.Fill);
        p.Cut.Style = SKPaintStyle.Fill;
        p.Canvas.DrawCircle(48, 48, 12, p.Cut);
    }

    private static void Dictionary(Pens p)
    {
        // "Aa": a capital A beside a small a, drawn with the same stroke.
        p.Lines((12, 78), (31, 20), (50, 78));
        p.Lines((19, 58), (43, 58));
        // The bowl's right edge is at 70 + 13 = 83, exactly where the stem runs.
        p.Canvas.DrawCircle(70, 64, 13, p.Line);
        p.Lines((83, 48), (83, 78));
    }

    private static void Shop(Pens p)
    {
        Arch(p, 34, 62, 14, 40);
        using var bag = Polygon((18, 36), (78, 36), (84, 86), (12, 86));
        p.Canvas.DrawPath(bag, p.FillStroked(8));
    }

    private static void Sound(Pens p)
    {
        using var speaker = Polygon((12, 36), (28, 36), (48, 18), (48, 78), (28, 60), (12, 60));
        p.Canvas.DrawPath(speaker, p.FillStroked(6));
        using var waves = new SKPathBuilder();
        // Both arcs are symmetric about 0°, so they open to the right of the speaker; each AddArc
        // starts its own contour, so no line links them.
        waves.AddArc(new SKRect(44, 32, 68, 64), -50, 100);
        waves.AddArc(new SKRect(40, 16, 84, 80), -55, 110);
        p.Draw(waves, p.Line);
    }

    // Three rising bars on a base line: the statistics.
    private static void Chart(Pens p)
    {
        // The bars share the bottom edge 80 and rise by 18 units each; the base line's stroke
        // starts at 82, leaving a narrow gap.
        p.Canvas.DrawRoundRect(new SKRect(18, 52, 32, 80), 4, 4, p.Fill);
        p.Canvas.DrawRoundRect(new SKRect(41, 34, 55, 80), 4, 4, p.Fill);
        p.Canvas.DrawRoundRect(new SKRect(64, 16, 78, 80), 4, 4, p.Fill);
        p.Lines((12, 86), (84, 86));
    }

    private static void Music(Pens p)
    {
        p.Canvas.DrawOval(new SKRect(16, 62, 40, 82), p.Fill);
        p.Canvas.DrawOval(new SKRect(56, 54, 80, 74), p.Fill);
        p.Lines((38, 72), (38, 22), (78, 14), (78, 64));
        // The thicker beam lies 2 units below the thin top line, so their upper edges nearly
        // coincide and the extra width grows downwards.
        using var beam = p.Line.Clone();
        beam.StrokeWidth = 12;
        p.Canvas.DrawLine(38, 24, 78, 16, beam);
    }

    /// <summary>An upside-down U from <paramref name="bottom"/> up to a half circle that touches <paramref name="top"/>:
    /// the lock's shackle and the bag's handle.</summary>
    private static void Arch(Pens p, float left, float right, float top, float bottom)
    {
        var width = right - left;
        using var arch = new SKPathBuilder();
        arch.MoveTo(left, bottom);
        arch.LineTo(left, top + width / 2);
        // A half turn clockwise from the left side over the top. It begins where the left leg
        // ended, and false continues that contour. For the lock, 32 to 64 wide with top 14, the
        // radius is 16 and the curve starts at y = 30.
        arch.ArcTo(new SKRect(left, top, right, top + width), 180, 180, false);
        arch.LineTo(right, bottom);
        p.Draw(arch, p.Line);
    }

    /// <summary>
    /// Needs at least one point, as points[0] throws on an empty list. The caller owns the returned
    /// path and must dispose it.
    /// </summary>
    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1))
            path.LineTo(x, y);
        path.Close();
        return path.Detach();
    }

    private static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36° per point, alternating outer and inner radius. For
            // Star, point 0 is (48, 9) and point 1 about (58.6, 36.4).
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = (cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        return Polygon(points);
    }

    /// <summary>The canvas and the three paints an icon is drawn with.</summary>
    private readonly record struct Pens(SKCanvas Canvas, SKPaint Line, SKPaint Fill, SKPaint Cut)
    {
        /// <summary>
        /// The polyline stays open, so both ends get round caps; at least one point is required.
        /// </summary>
        internal void Lines(params (float X, float Y)[] points)
        {
            using var path = new SKPathBuilder();
            path.MoveTo(points[0].X, points[0].Y);
            foreach (var (x, y) in points.Skip(1))
                path.LineTo(x, y);
            Draw(path, Line);
        }

        internal void Draw(SKPathBuilder builder, SKPaint paint)
        {
            // Detach empties the builder, so a builder can be drawn only once; the path is
            // disposed here, the builder by its caller.
            using var path = builder.Detach();
            Canvas.DrawPath(path, paint);
        }

        /// <summary>Fill plus a round-joined outline, which rounds a solid's corners by half the width.</summary>
        internal SKPaint FillStroked(float width)
        {
            // Changes the shared Fill paint and does not set it back, so later shapes drawn with
            // Fill in the same icon get the outline too. The returned paint still belongs to Paint
            // and must not be disposed by the caller.
            Fill.Style = SKPaintStyle.StrokeAndFill;
            Fill.StrokeWidth = width;
            return Fill;
        }
    }
}
