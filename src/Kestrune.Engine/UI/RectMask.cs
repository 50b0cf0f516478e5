using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI;

/// <summary>
/// Clips the node's children to its rectangle (its axis-aligned bounds on the canvas), for drawing and for
/// the pointer. Masks inside masks clip to the overlap.
/// </summary>
public sealed class RectMask : Component
{
    internal void Apply(ref GraphicState state, Affine world, RectF rect)
    {
        var bounds = WorldBounds(world, rect);
        state.Clip = state.HasClip ? state.Clip.Intersect(bounds) : bounds;
        state.HasClip = true;
    }

    internal static RectF WorldBounds(Affine world, RectF rect)
    {
        var a = world.Transform(rect.Min);
        var b = world.Transform(rect.Max);
        var c = world.Transform(new Microsoft.Xna.Framework.Vector2(rect.XMin, rect.YMax));
        var d = world.Transform(new Microsoft.Xna.Framework.Vector2(rect.XMax, rect.YMin));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }
}
