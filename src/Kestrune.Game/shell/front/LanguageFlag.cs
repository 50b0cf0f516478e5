/*
 * Paints one small flag per language onto a Skia canvas, in a fixed 120 by 80 coordinate space.
 * Paint clips to rounded corners, picks a drawing routine from the language, then lifts the clip
 * and strokes a thin outline. The striped flags share two band helpers that take their colours in
 * drawing order, while the others have routines of their own. Each routine covers the whole area
 * first and layers shapes over it, so the order of the draw calls decides what stays visible.
 */
using Kestrune.Engine.Art;
using SkiaSharp;

namespace Kestrune;

/// <summary>
/// The flag shown beside a language in the language dialog, drawn here as simple vector art (stripes,
/// crosses, discs and stars) in rounded corners, so no picture file is needed.
/// </summary>
internal sealed record LanguageFlag(SystemLanguageEx Language) : IPainting
{
    /// <summary>
    /// The drawing routines mix these constants with fixed coordinates such as 98 or 78, so
    /// changing the size also means reworking those numbers. The language dialog shows the flag at
    /// 0.8 of this size, 96 by 64.
    /// </summary>
    public const float Width = 120f, Height = 80f;

    private static readonly SKColor Red = new(0xd5, 0x2b, 0x1e), White = SKColors.White, Blue = new(0x1f, 0x3f, 0x8f);
    private static readonly SKColor Green = new(0x00, 0x8c, 0x45), Yellow = new(0xff, 0xcc, 0x00), Black = new(0x20, 0x20, 0x20);

    public (float Width, float Height) Size => (Width, Height);

    public void Paint(SKCanvas canvas)
    {
        using var clip = new SKRoundRect(new SKRect(0, 0, Width, Height), 10f);
        // Saved before clipping so that the Restore below can drop the clip again.
        canvas.Save();
        canvas.ClipRoundRect(clip, antialias: true);
        switch (Language)
        {
            case SystemLanguageEx.English: Crosses(canvas); break;
            case SystemLanguageEx.French: Vertical(canvas, Blue, White, Red); break;
            case SystemLanguageEx.Italian: Vertical(canvas, Green, White, Red); break;
            case SystemLanguageEx.German: Horizontal(canvas, Black, Red, Yellow); break;
            case SystemLanguageEx.Dutch: Horizontal(canvas, Red, White, Blue); break;
            case SystemLanguageEx.Russian: Horizontal(canvas, White, Blue, Red); break;
            case SystemLanguageEx.Polish: Horizontal(canvas, White, Red); break;
            case SystemLanguageEx.Indonesian: Horizontal(canvas, Red, White); break;
            // Repeating a colour makes a wider band: four bands of 20 give red 20, yellow 40, red
            // 20.
            case SystemLanguageEx.Spanish: Horizontal(canvas, Red, Yellow, Yellow, Red); break;
            // Six equal bands with blue twice, so the middle stripe is double the height of the
            // others.
            case SystemLanguageEx.Thai: Horizontal(canvas, Red, White, Blue, Blue, White, Red); break;
            case SystemLanguageEx.Swedish: NordicCross(canvas, Blue, Yellow); break;
            case SystemLanguageEx.Portuguese: Portuguese(canvas); break;
            case SystemLanguageEx.Turkish: CrescentAndStar(canvas, Red, White); break;
            case SystemLanguageEx.Arabic: CrescentAndStar(canvas, Green, White); break;
            case SystemLanguageEx.Japanese: Disc(canvas); break;
            case SystemLanguageEx.Korean: Taegeuk(canvas); break;
            // A language without a case of its own gets two neutral grey bands instead of an empty
            // picture.
            default: Horizontal(canvas, new SKColor(0x90, 0x90, 0xa0), new SKColor(0xc8, 0xc8, 0xd4)); break;
        }

        // The clip has to be gone before the outline is drawn, since the stroke is centred on the
        // clip's edge and would lose its outer half.
        canvas.Restore();
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = new SKColor(0, 0, 0, 40) };
        canvas.DrawRoundRect(clip, edge);
    }

    private static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color };

    private static void Horizontal(SKCanvas canvas, params SKColor[] stripes)
    {
        float band = Height / stripes.Length;
        for (int i = 0; i < stripes.Length; i++)
        {
            using var paint = Fill(stripes[i]);
            // The extra half unit runs under the next band, so no antialiased seam shows where
            // bands meet at fractions, such as 26.67 with three stripes. On the last band the clip
            // cuts it off.
            canvas.DrawRect(0, i * band, Width, band + 0.5f, paint);
        }
    }

    private static void Vertical(SKCanvas canvas, params SKColor[] stripes)
    {
        float band = Width / stripes.Length;
        for (int i = 0; i < stripes.Length; i++)
        {
            using var paint = Fill(stripes[i]);
            canvas.DrawRect(i * band, 0, band + 0.5f, Height, paint);
        }
    }

    private static void NordicCross(SKCanvas canvas, SKColor field, SKColor cross)
    {
        using var back = Fill(field);
        using var front = Fill(cross);
        canvas.DrawRect(0, 0, Width, Height, back);
        // The upright spans x 34 to 50, left of the centre at 60; the bar below it is centred in
        // height, from 32 to 48.
        canvas.DrawRect(34, 0, 16, Height, front);
        canvas.DrawRect(0, Height / 2f - 8, Width, 16, front);
    }

    private static void Crosses(SKCanvas canvas)
    {
        using var back = Fill(Blue);
        canvas.DrawRect(0, 0, Width, Height, back);
        using var white = new SKPaint { IsAntialias = true, Color = White, StrokeWidth = 16f };
        using var red = new SKPaint { IsAntialias = true, Color = Red, StrokeWidth = 6f };
        // White goes down before red on the diagonals, leaving 5 units of white on each side of
        // the red line (16 against 6).
        canvas.DrawLine(0, 0, Width, Height, white);
        canvas.DrawLine(Width, 0, 0, Height, white);
        canvas.DrawLine(0, 0, Width, Height, red);
        canvas.DrawLine(Width, 0, 0, Height, red);
        using var whiteCross = Fill(White);
        using var redCross = Fill(Red);
        // The upright cross comes after both diagonals to cover their crossing. Its white is 26
        // wide and its red 16, again a border of 5.
        canvas.DrawRect(Width / 2f - 13, 0, 26, Height, whiteCross);
        canvas.DrawRect(0, Height / 2f - 13, Width, 26, whiteCross);
        canvas.DrawRect(Width / 2f - 8, 0, 16, Height, redCross);
        canvas.DrawRect(0, Height / 2f - 8, Width, 16, redCross);
    }

    private static void Portuguese(SKCanvas canvas)
    {
        using var green = Fill(Green);
        using var red = Fill(Red);
        using var yellow = Fill(Yellow);
        canvas.DrawRect(0, 0, Width * 0.4f, Height, green);
        canvas.DrawRect(Width * 0.4f, 0, Width * 0.6f, Height, red);
        canvas.DrawCircle(Width * 0.4f, Height / 2f, 17f, yellow);
        canvas.DrawCircle(Width * 0.4f, Height / 2f, 10f, red);
    }

    private static void Disc(SKCanvas canvas)
    {
        using var back = Fill(White);
        using var red = Fill(new SKColor(0xbc, 0x00, 0x2d));
        canvas.DrawRect(0, 0, Width, Height, back);
        canvas.DrawCircle(Width / 2f, Height / 2f, Height * 0.3f, red);
    }

    /// <summary>A white field with the red and blue circle (its halves joined by two small discs) and a bar group in each corner.</summary>
    private static void Taegeuk(SKCanvas canvas)
    {
        using var back = Fill(White);
        using var red = Fill(new SKColor(0xcd, 0x2e, 0x3a));
        using var blue = Fill(new SKColor(0x00, 0x47, 0xa0));
        using var black = Fill(Black);
        canvas.DrawRect(0, 0, Width, Height, back);
        float cx = Width / 2f, cy = Height / 2f, r = 20f;
        canvas.Save();
        // 33.7 degrees is the slope of the flag's diagonal, atan(80 / 120). Only the circle is
        // turned, as the Restore below ends the rotation.
        canvas.RotateDegrees(33.7f, cx, cy);
        // Skia angles run clockwise from the right, so starting at 180 fills the upper half and
        // starting at 0 the lower half.
        canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180, true, red);
        canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, true, blue);
        // Half-radius discs turn the straight border into an S curve: red at x 50 bulges into the
        // blue half and blue at x 70 into the red. They must follow both arcs.
        canvas.DrawCircle(cx - r / 2f, cy, r / 2f, red);
        canvas.DrawCircle(cx + r / 2f, cy, r / 2f, blue);
        canvas.Restore();
        // Three bars in each corner, turned toward the circle.
        (float X, float Y, float Angle)[] corners = [(22f, 16f, 33.7f), (98f, 16f, -33.7f), (22f, 64f, -33.7f), (98f, 64f, 33.7f)];
        foreach (var (x, y, angle) in corners)
        {
            canvas.Save();
            canvas.RotateDegrees(angle, x, y);
            for (int bar = -1; bar <= 1; bar++)
            {
                // The bars start at offsets -6.5, -1.5 and 3.5 from the corner's centre; each is 3
                // high, which leaves gaps of 2.
                canvas.DrawRect(x - 9f, y + bar * 5f - 1.5f, 18f, 3f, black);
            }

            canvas.Restore();
        }
    }

    private static void CrescentAndStar(SKCanvas canvas, SKColor field, SKColor emblem)
    {
        using var back = Fill(field);
        using var front = Fill(emblem);
        canvas.DrawRect(0, 0, Width, Height, back);
        canvas.DrawCircle(46f, Height / 2f, 22f, front);
        // A disc in the field colour cuts the crescent out of the first one. It reaches x 70, past
        // the first disc's edge at 68, so the crescent opens to the right.
        canvas.DrawCircle(52f, Height / 2f, 18f, back);
        using var builder = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up because y grows downward. Even
            // points lie on the outer radius and odd ones on the inner, so the first is the top
            // tip at (78, 29).
            double angle = -Math.PI / 2 + i * Math.PI / 5;
            float radius = i % 2 == 0 ? 11f : 4.5f;
            float x = 78f + radius * (float)Math.Cos(angle);
            float y = Height / 2f + radius * (float)Math.Sin(angle);
            if (i == 0)
            {
                builder.MoveTo(x, y);
            }
            else
            {
                builder.LineTo(x, y);
            }
        }

        builder.Close();
        using var star = builder.Detach();
        canvas.DrawPath(star, front);
    }
}
