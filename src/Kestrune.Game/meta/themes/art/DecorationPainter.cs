/*
 * Draws each decoration at the canvas origin in a fixed-size box, with the shape's points given as
 * fractions of that box. Callers translate, scale and rotate the canvas beforehand, and use the
 * size constants here to centre the box on its resting place. The methods keep no state between
 * calls. Colour conversion and mixing come from SceneryPainter, and paths are drawn through
 * PathDrawing.DrawBuilt, which detaches them from their builders.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;
using static Kestrune.SceneryPainter;

namespace Kestrune;

/// <summary>
/// Paints the small things that move over a background, each inside its own box (units from the box's
/// top-left corner): a soft cloud, a bird in flight, a leaf, a twinkling light. The still backgrounds place the
/// same drawings where the moving ones start.
/// </summary>
internal static class DecorationPainter
{
    public const float CloudWidth = 340f, CloudHeight = 140f;
    public const float BirdWidth = 70f, BirdHeight = 34f;
    public const float LeafWidth = 46f, LeafHeight = 30f;
    public const float LightSize = 56f;

    /// <summary>
    /// The variant picks one of three puff arrangements by its remainder, so variant 4 looks like
    /// variant 1.
    /// </summary>
    public static void Cloud(SKCanvas canvas, Color color, int variant)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        float w = CloudWidth, h = CloudHeight;
        // A flat base with three or four puffs of different sizes.
        canvas.DrawRoundRect(new SKRect(w * 0.06f, h * 0.55f, w * 0.94f, h * 0.92f), h * 0.18f, h * 0.18f, paint);
        (float X, float Y, float R)[] puffs = (variant % 3) switch
        {
            0 => [(0.26f, 0.58f, 0.26f), (0.48f, 0.42f, 0.34f), (0.72f, 0.56f, 0.25f)],
            1 => [(0.22f, 0.62f, 0.22f), (0.40f, 0.46f, 0.28f), (0.62f, 0.38f, 0.32f), (0.80f, 0.62f, 0.2f)],
            _ => [(0.30f, 0.52f, 0.3f), (0.60f, 0.50f, 0.3f), (0.80f, 0.64f, 0.2f)],
        };
        // Centres scale with width and height but radii with height alone, which keeps the puffs
        // round. The middle puff of variant 0 is centred at (163.2, 58.8) with radius 47.6, so its
        // top at 11.2 stays inside the box.
        foreach (var (x, y, r) in puffs)
        {
            canvas.DrawCircle(w * x, h * y, h * r, paint);
        }
    }

    /// <summary>
    /// One open stroke forms both wings, dipping to the body at (35, 24.5). The wing tips are inset
    /// by 4.2 units because the round caps add 2.5, which would otherwise be cut at the box edge.
    /// </summary>
    public static void Bird(SKCanvas canvas, Color color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Sk(color),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5f,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var path = new SKPathBuilder();
        float w = BirdWidth, h = BirdHeight;
        path.MoveTo(w * 0.06f, h * 0.35f);
        path.QuadTo(w * 0.28f, h * 0.05f, w * 0.5f, h * 0.72f);
        path.QuadTo(w * 0.72f, h * 0.05f, w * 0.94f, h * 0.35f);
        canvas.DrawBuilt(path, paint);
    }

    /// <summary>
    /// Two curves run from stem to tip and back, closing the blade without a separate Close. The
    /// vein is drawn second so that it lies on top.
    /// </summary>
    public static void Leaf(SKCanvas canvas, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        float w = LeafWidth, h = LeafHeight;
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(w * 0.04f, h * 0.5f);
        leaf.CubicTo(w * 0.3f, h * 0.0f, w * 0.75f, h * 0.02f, w * 0.96f, h * 0.5f);
        leaf.CubicTo(w * 0.75f, h * 0.98f, w * 0.3f, h * 1.0f, w * 0.04f, h * 0.5f);
        canvas.DrawBuilt(leaf, paint);
        // Derived from the blade colour: white gives a grey of about 166, so the vein stays darker
        // than the blade after tinting.
        using var vein = new SKPaint
        {
            IsAntialias = true,
            Color = Sk(Mix(color, Color.Black, 0.35f)),
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2f,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawLine(w * 0.12f, h * 0.5f, w * 0.86f, h * 0.5f, vein);
    }

    /// <summary>
    /// Replaces the colour's own alpha with fixed values, so only its red, green and blue affect
    /// the result.
    /// </summary>
    public static void Light(SKCanvas canvas, Color color)
    {
        float c = LightSize / 2f;
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [Sk(color, 0xff), Sk(color, 0x70), Sk(color, 0)], [0f, 0.18f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(c, c, c, glow);
        // A four-pointed glint across the glow.
        using var ray = new SKPaint { IsAntialias = true, Color = Sk(color, 0xd0) };
        using var star = new SKPathBuilder();
        // With c at 28 the points reach 26.6 units out and the waists sit 2.8 from each axis,
        // leaving a margin of 1.4 in the box.
        float r = c * 0.95f, t = c * 0.1f;
        star.MoveTo(c, c - r);
        star.LineTo(c + t, c - t);
        star.LineTo(c + r, c);
        star.LineTo(c + t, c + t);
        star.LineTo(c, c + r);
        star.LineTo(c - t, c + t);
        star.LineTo(c - r, c);
        star.LineTo(c - t, c - t);
        star.Close();
        canvas.DrawBuilt(star, ray);
    }
}
