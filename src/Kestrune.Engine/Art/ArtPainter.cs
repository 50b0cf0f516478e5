/*
 * Turns an ArtKey into a bitmap size and then into pixels, without keeping state. SpriteFactory
 * calls Plan first, allocates a transparent bitmap of that size, and passes the same key, plan and
 * scale to Paint. The scale must match in both calls, because Paint works out the geometry again
 * from the plan's width. Both methods switch on the shape, so a new shape needs a case in each.
 */
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Engine.Art;

/// <summary>Sizes and paints the factory's shapes. Every shape is white on transparent except shadows and gradients.</summary>
internal static class ArtPainter
{
    /// <summary>
    /// In canvas units. Three sigmas (15) plus ShadowOffset (8) reach 23 units down, just within
    /// the 24 of ShadowMargin; a larger blur needs a larger margin.
    /// </summary>
    private const float ShadowSigma = 5f;
    private const byte ShadowAlpha = 70;
    /// <summary>
    /// Gradient bitmaps have a fixed pixel size at every scale; they can be narrow because the
    /// colour changes only from top to bottom.
    /// </summary>
    private const int GradientHeight = 256;
    private const int GradientWidth = 4;

    internal static ArtPlan Plan(ArtKey key, float scale)
    {
        switch (key.Shape)
        {
            case ArtShape.RoundedRect:
                {
                    var corner = Corner(key.Value, scale);
                    var margin = key.Shadow ? (int)MathF.Ceiling(SpriteFactory.ShadowMargin * scale) : 0;
                    // Two spare pixels in the middle are what the nine-slice stretches. Radius 16
                    // with a shadow at scale 1.5 gives corner 24, margin 36, side 2 * 60 + 2 = 122
                    // and a border of 60.
                    var side = 2 * (corner + margin) + 2;
                    var inset = corner + margin;
                    return new ArtPlan(side, side, new Vector4(inset, inset, inset, inset), scale);
                }
            case ArtShape.Circle:
                {
                    var diameter = Math.Max(2, (int)MathF.Round(SpriteFactory.ShapeSize * scale));
                    return new ArtPlan(diameter, diameter, Vector4.Zero, scale);
                }
            case ArtShape.Painted:
                {
                    var (width, height) = key.Painting!.Size;
                    // Rounds to whole pixels, at least 2 a side: 33 units at scale 1.25 become 41
                    // pixels.
                    return new ArtPlan(Math.Max(2, (int)MathF.Round(width * scale)), Math.Max(2, (int)MathF.Round(height * scale)), Vector4.Zero, scale);
                }
            default:
                return new ArtPlan(GradientWidth, GradientHeight, Vector4.Zero, 1f);
        }
    }

    internal static void Paint(ArtKey key, ArtPlan plan, float scale, SKCanvas canvas)
    {
        switch (key.Shape)
        {
            case ArtShape.RoundedRect:
                PaintRoundedRect(plan, key.Value, key.Shadow, scale, canvas);
                break;
            case ArtShape.Circle:
                {
                    using var paint = Fill();
                    var r = plan.Width / 2f;
                    // The half-pixel inset leaves room for the anti-aliased edge inside the
                    // bitmap.
                    canvas.DrawCircle(r, r, r - 0.5f, paint);
                    break;
                }
            case ArtShape.Painted:
                {
                    var (width, height) = key.Painting!.Size;
                    // Scales by the rounded size rather than by scale, so the picture fills the
                    // bitmap exactly: 41 / 33 instead of 1.25.
                    canvas.Scale(plan.Width / width, plan.Height / height);
                    key.Painting.Paint(canvas);
                    break;
                }
            case ArtShape.Gradient:
                {
                    using var paint = new SKPaint();
                    paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, plan.Height),
                        [ToSk(key.Top), ToSk(key.Bottom)], SKShaderTileMode.Clamp);
                    canvas.DrawRect(0, 0, plan.Width, plan.Height, paint);
                    break;
                }
        }
    }

    /// <summary>Corner radius in whole pixels, at least one so the slicing has something to keep.</summary>
    private static int Corner(float radius, float scale) => Math.Max(1, (int)MathF.Ceiling(radius * scale));

    private static void PaintRoundedRect(ArtPlan plan, float radius, bool shadow, float scale, SKCanvas canvas)
    {
        var corner = Corner(radius, scale);
        // Recovers Plan's margin from the width: (122 - 2 - 48) / 2 = 36, or 0 without a shadow.
        var margin = (plan.Width - 2 - 2 * corner) / 2f;
        var shape = new SKRect(margin, margin, plan.Width - margin, plan.Height - margin);
        if (shadow)
        {
            using var shade = new SKPaint
            {
                IsAntialias = true,
                Color = new SKColor(0, 0, 0, ShadowAlpha),
                MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSigma * scale),
            };
            // SKRect is a struct, so moving this copy leaves the shape in place. The shadow is
            // drawn first and the white shape covers it.
            var dropped = shape;
            dropped.Offset(0, SpriteFactory.ShadowOffset * scale);
            canvas.DrawRoundRect(dropped, corner, corner, shade);
        }
        using var paint = Fill();
        canvas.DrawRoundRect(shape, corner, corner, paint);
    }

    /// <summary>
    /// Creates a new paint on each call; the caller disposes it.
    /// </summary>
    internal static SKPaint Fill() => new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };

    private static SKColor ToSk(Color c) => new(c.R, c.G, c.B, c.A);
}
