/*
 * Builds a landscape from back to front: PaintSky fills the canvas, PaintGlow adds the sun or
 * moon, and PaintLand covers the lower part, hiding whatever of the light lies behind it.
 * LightPlace decides the light's position for both the disc and its reflection in Sea, so the two
 * stay aligned. Shapes are mostly fractions of width and height, which lets the same code serve a
 * tall backdrop and a low chapter card. Random details use fixed seeds plus the variant, so equal
 * arguments give the same picture. The colour helpers at the end are shared with the other
 * painters.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune;

/// <summary>
/// Paints a theme's landscape on a canvas of any size (units from the top-left corner): the three-stop sky,
/// the sun or moon with its halo, and two silhouette layers of the theme's scenery. <paramref name="variant"/>
/// moves the light and reshapes the land, so one look gives several related pictures.
/// </summary>
internal static class SceneryPainter
{
    /// <summary>
    /// The order matters, since each layer paints over the one before. The lit flag governs only
    /// the halo and disc; sky and land are painted either way.
    /// </summary>
    public static void Paint(SKCanvas canvas, ThemeLook look, float width, float height, int variant = 0, bool lit = true)
    {
        PaintSky(canvas, look, width, height, variant);
        if (lit)
        {
            var (cx, cy, r) = LightPlace(look.Scenery, width, height, variant);
            PaintGlow(canvas, look, cx, cy, r);
        }
        PaintLand(canvas, look, width, height, variant);
    }

    private static void PaintSky(SKCanvas canvas, ThemeLook look, float width, float height, int variant)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Odd variants pull the middle stop a quarter of the way to the bottom colour, for example
        // red 58 towards 31 gives about 51 in the classic look.
        var middle = variant % 2 == 1 ? Mix(look.SkyMiddle, look.SkyBottom, 0.25f) : look.SkyMiddle;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
            [Sk(look.SkyTop), Sk(middle), Sk(look.SkyBottom)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, width, height, paint);
    }

    /// <summary>Where the sun or moon sits: high for the moonlit looks, low behind the land for the warm ones.</summary>
    private static (float X, float Y, float Radius) LightPlace(Scenery scenery, float w, float h, int variant)
    {
        // Variants 0 to 3 shift the light by 0, 0.17, 0.34 and 0.51 of the width, then repeat. The
        // starting positions below leave room for this: dunes run from 0.25 to 0.76 of the width,
        // the sea from 0.70 down to 0.19.
        float shift = (variant % 4) * 0.17f;
        // Sized by the width, but never so large that a wide, low picture is all sun.
        float size = MathF.Min(w, h * 1.6f);
        // In a wide, low picture a high light sits a little lower, clear of the top edge.
        float high = w > h ? 0.08f : 0f;
        // The sea's light is centred at 0.735 of the height, just above the horizon that PaintLand
        // puts at 0.745, so the water hides its lower part. Change the two together.
        return scenery switch
        {
            Scenery.Dunes => (w * (0.5f + shift - 0.25f), h * 0.80f, size * 0.16f),
            Scenery.Sea => (w * (0.70f - shift), h * 0.735f, size * 0.07f),
            Scenery.Mountains => (w * (0.76f - shift), h * (0.14f + high), size * 0.065f),
            Scenery.Forest => (w * (0.28f + shift), h * (0.20f + high), size * 0.06f),
            _ => (w * (0.78f - shift), h * (0.16f + high), size * 0.055f),
        };
    }

    /// <summary>
    /// The halo reaches 4.5 radii and fades from a third opaque to nothing, so no rim shows where
    /// its circle ends.
    /// </summary>
    private static void PaintGlow(SKCanvas canvas, ThemeLook look, float x, float y, float r)
    {
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 4.5f,
            [Sk(look.Glow, 0x55), Sk(look.Glow, 0x18), Sk(look.Glow, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(x, y, r * 4.5f, halo);
        using var disc = new SKPaint { IsAntialias = true, Color = Sk(look.Glow, 0xf0) };
        if (look.Scenery != Scenery.Mountains)
        {
            canvas.DrawCircle(x, y, r, disc);
            return;
        }
        // A crescent: the moon with a disc cut out of it, so the halo shows through the cut.
        using var moon = Circle(x, y, r);
        // The cutting disc is offset up and to the right by about 0.51 radii, leaving a crescent
        // open on that side and about 0.67 radii thick at the lower left.
        using var cut = Circle(x + r * 0.45f, y - r * 0.25f, r * 0.85f);
        using var crescent = moon.Op(cut, SKPathOp.Difference);
        // The path operation yields null when it fails; the moon is then left out and the halo
        // remains.
        if (crescent != null)
        {
            canvas.DrawPath(crescent, disc);
        }
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Circle(float x, float y, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(x, y, r);
        return builder.Detach();
    }

    /// <summary>
    /// Far shapes come before near ones so that the near layer overlaps them. The variant's phase
    /// slides the curves sideways, and the extra phase on the near layer keeps the two outlines
    /// from running parallel.
    /// </summary>
    private static void PaintLand(SKCanvas canvas, ThemeLook look, float w, float h, int variant)
    {
        float phase = variant * 1.7f;
        switch (look.Scenery)
        {
            case Scenery.Forest:
                Ridge(canvas, look.Far, w, h, h * 0.78f, h * 0.025f, 2.2f, phase);
                // Base height, amplitude, frequency and phase must equal those of the ridge just
                // drawn, because Pines recomputes that curve to find the ground under each tree.
                Pines(canvas, look.Far, w, h * 0.78f, h * 0.025f, 2.2f, phase, w / 16f, h * 0.07f, 11 + variant);
                Ridge(canvas, look.Near, w, h, h * 0.87f, h * 0.02f, 1.6f, phase + 1f);
                Pines(canvas, look.Near, w, h * 0.87f, h * 0.02f, 1.6f, phase + 1f, w / 10f, h * 0.10f, 23 + variant);
                break;
            case Scenery.Dunes:
                Dunes(canvas, look.Far, w, h, h * 0.82f, h * 0.04f, phase);
                Dunes(canvas, look.Near, w, h, h * 0.90f, h * 0.035f, phase + 2.1f);
                break;
            case Scenery.Sea:
                Sea(canvas, look, w, h, h * 0.745f, variant);
                break;
            case Scenery.Mountains:
                Peaks(canvas, look, w, h, h * 0.74f, h * 0.12f, variant);
                Ridge(canvas, look.Near, w, h, h * 0.88f, h * 0.025f, 1.4f, phase);
                break;
            default:
                Ridge(canvas, look.Far, w, h, h * 0.80f, h * 0.035f, 1.3f, phase);
                Ridge(canvas, look.Near, w, h, h * 0.88f, h * 0.03f, 1.9f, phase + 2f);
                break;
        }
    }

    /// <summary>
    /// The weights 0.7 and 0.3 add up to 1, so the result stays within -1 and 1 and a ridge never
    /// strays further than its amplitude from the base line. The second, faster sine breaks up the
    /// regular rhythm.
    /// </summary>
    private static float Wave(float x, float w, float frequency, float phase) =>
        MathF.Sin(x / w * MathF.Tau * frequency + phase) * 0.7f + MathF.Sin(x / w * MathF.Tau * frequency * 2.3f + phase * 1.3f) * 0.3f;

    private static void Ridge(SKCanvas canvas, Color color, float w, float h, float baseY, float amplitude, float frequency, float phase)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, h);
        // Running one step past the width makes the outline reach the right edge when the width is
        // no multiple of 8. At 300 the last points are 296 and 304; stopping at 296 would leave a
        // slanted gap.
        for (float x = 0; x <= w + 8; x += 8)
        {
            // The y axis points down, so subtracting the wave raises the crests.
            path.LineTo(x, baseY - amplitude * Wave(x, w, frequency, phase));
        }
        path.LineTo(w, h);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        canvas.DrawBuilt(path, paint);
    }

    /// <summary>
    /// Scatters trees along a ridge in the ridge's colour. Spacing must be above zero, or the loop
    /// would never advance. Gaps vary from 0.6 to 1.3 times the spacing, heights from 0.6 to 1.2
    /// times tall.
    /// </summary>
    private static void Pines(SKCanvas canvas, Color color, float w, float baseY, float amplitude, float frequency, float phase,
        float spacing, float tall, int seed)
    {
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        // Starts left of the canvas and ends beyond it, so trees are cut by both edges instead of
        // stopping short of them.
        for (float x = -spacing * 0.3f; x < w + spacing; x += spacing * (0.6f + (float)random.NextDouble() * 0.7f))
        {
            // The extra 6 units sink the foot into the ridge, so no gap shows on a slope.
            float ground = baseY - amplitude * Wave(x, w, frequency, phase) + 6f;
            float height = tall * (0.6f + (float)random.NextDouble() * 0.6f);
            float half = height * 0.28f;
            using var tree = new SKPathBuilder();
            // Three stacked tiers make a pine.
            for (int tier = 0; tier < 3; tier++)
            {
                // A tree 100 high has tier tops 100, 78 and 56 above the ground and tier bases at
                // 25, 13 and 1, so the tiers overlap and widen downwards.
                float top = ground - height + tier * height * 0.22f;
                float bottom = ground - height * 0.25f + tier * height * 0.12f;
                float spread = half * (0.65f + tier * 0.25f);
                tree.MoveTo(x, top);
                tree.LineTo(x + spread, bottom);
                tree.LineTo(x - spread, bottom);
                tree.Close();
            }
            tree.AddRect(new SKRect(x - half * 0.12f, ground - height * 0.2f, x + half * 0.12f, ground + 2f));
            canvas.DrawBuilt(tree, paint);
        }
    }

    private static void Dunes(SKCanvas canvas, Color color, float w, float h, float baseY, float amplitude, float phase)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(0, h);
        for (float x = 0; x <= w + 8; x += 8)
        {
            // A sharpened sine: soft windward slopes, crisp crests.
            float s = MathF.Sin(x / w * MathF.Tau * 1.4f + phase);
            // The sine is mapped to 0 to 1 before the power, which keeps the base of Pow from
            // going negative. Sine 1 gives baseY minus amplitude, -1 gives baseY plus amplitude,
            // and 0 already lies about 0.57 amplitudes above baseY, so crests are broad and
            // troughs narrow.
            path.LineTo(x, baseY - amplitude * (1f - MathF.Pow(1f - (s + 1f) / 2f, 2.2f)) * 2f + amplitude);
        }
        path.LineTo(w, h);
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        canvas.DrawBuilt(path, paint);
    }

    private static void Sea(SKCanvas canvas, ThemeLook look, float w, float h, float horizon, int variant)
    {
        using var water = new SKPaint { IsAntialias = true };
        water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, h),
            [Sk(look.Far), Sk(look.Near)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, horizon, w, h - horizon, water);
        // The light's path on the water, then rows of wave crests growing towards the shore.
        var (sunX, _, sunR) = LightPlace(Scenery.Sea, w, h, variant);
        using var glint = new SKPaint { IsAntialias = true, Color = Sk(look.Glow, 0x60), StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        var random = new Random(7 + variant);
        // Row gaps are in units and grow with distance from the horizon, from about 22.6 upwards.
        // A 205-high card fits only two rows, at about 163 and 185.
        for (float y = horizon + 10; y < h; y += 22 + (y - horizon) * 0.06f)
        {
            // The path widens from about 0.6 light radii at the horizon to 3.1 at the bottom edge.
            float spread = sunR * (0.6f + (y - horizon) / (h - horizon) * 2.5f);
            glint.StrokeWidth = 3f + (y - horizon) * 0.012f;
            float len = spread * (0.4f + (float)random.NextDouble() * 0.6f);
            float x = sunX + ((float)random.NextDouble() - 0.5f) * spread;
            canvas.DrawLine(x - len / 2, y, x + len / 2, y, glint);
        }
        using var crest = new SKPaint { IsAntialias = true, Color = Sk(Color.White, 0x2a), Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (int row = 0; row < 7; row++)
        {
            // The squared term widens the gaps towards the viewer: the first rows lie 0.12, 0.188
            // and 0.292 of the way down the water.
            float y = horizon + (h - horizon) * (0.12f + row * row * 0.018f + row * 0.05f);
            crest.StrokeWidth = 2.5f + row * 0.9f;
            float waveW = 60f + row * 28f;
            // The remainder minus one wave length always starts left of the edge, while row and
            // variant stagger the crests. Row 2 of variant 0 has waves 116 long and starts at 74 -
            // 116 = -42. Stepping by 1.8 lengths leaves a gap of 0.8.
            for (float x = (row * 37 + variant * 23) % waveW - waveW; x < w; x += waveW * 1.8f)
            {
                using var arc = new SKPathBuilder();
                arc.MoveTo(x, y);
                arc.QuadTo(x + waveW * 0.5f, y - 6f - row * 1.5f, x + waveW, y);
                canvas.DrawBuilt(arc, crest);
            }
        }
    }

    /// <summary>
    /// Draws the range as one outline and remembers each summit, so the snow can go on after the
    /// rock is filled. Changing the order or number of random draws reshapes the whole range.
    /// </summary>
    private static void Peaks(SKCanvas canvas, ThemeLook look, float w, float h, float baseY, float tall, int variant)
    {
        var random = new Random(31 + variant);
        using var rock = new SKPaint { IsAntialias = true, Color = Sk(look.Far) };
        using var snow = new SKPaint { IsAntialias = true, Color = Sk(Mix(look.Far, look.Glow, 0.45f)) };
        using var path = new SKPathBuilder();
        path.MoveTo(0, h);
        path.LineTo(0, baseY);
        var tops = new List<(float X, float Y, float Left, float Right)>();
        float x = 0;
        // Each mountain takes 16 to 30% of the width, so four to seven fill it. The last may run
        // past the right edge.
        while (x < w)
        {
            float width = w * (0.16f + (float)random.NextDouble() * 0.14f);
            float peak = baseY - tall * (0.45f + (float)random.NextDouble() * 0.55f);
            float px = x + width * (0.4f + (float)random.NextDouble() * 0.2f);
            path.LineTo(px, peak);
            tops.Add((px, peak, x, x + width));
            x += width;
            path.LineTo(x, baseY - tall * 0.15f * (float)random.NextDouble());
        }
        path.LineTo(w, h);
        path.Close();
        canvas.DrawBuilt(path, rock);
        foreach (var (px, py, left, right) in tops)
        {
            // Snow caps follow the two flanks a little way down.
            float depth = (baseY - py) * 0.28f;
            // Slopes are sideways units per unit down. The divisor is at least 0.45 of tall, so it
            // is not zero for a positive tall. A peak 200 high with its left foot 100 away has
            // slope 0.5, and its cap, 56 deep, reaches 28 to the left. Valleys never lie below
            // baseY, so the cap stays within the rock.
            float leftSlope = (px - left) / (baseY - py), rightSlope = (right - px) / (baseY - py);
            using var cap = new SKPathBuilder();
            cap.MoveTo(px, py);
            cap.LineTo(px + rightSlope * depth, py + depth);
            // Two inner points at different depths give the snow a jagged lower edge.
            cap.LineTo(px + rightSlope * depth * 0.3f, py + depth * 0.75f);
            cap.LineTo(px - leftSlope * depth * 0.2f, py + depth * 0.95f);
            cap.LineTo(px - leftSlope * depth, py + depth);
            cap.Close();
            canvas.DrawBuilt(cap, snow);
        }
    }

    /// <summary>
    /// Blends alpha along with the colour channels; t of 0 gives a and 1 gives b.
    /// </summary>
    internal static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    internal static SKColor Sk(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it.
    /// </summary>
    internal static SKColor Sk(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
