using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Scene;

/// <summary>
/// A 2-D affine transform: p' = (M11 p.x + M21 p.y + X, M12 p.x + M22 p.y + Y). Composition reads right to
/// left as in maths: <c>parent * child</c> maps child space into the parent's parent space.
/// </summary>
public readonly record struct Affine(float M11, float M12, float M21, float M22, float X, float Y)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Scale, then rotate (counter-clockwise degrees, y up), then translate.</summary>
    public static Affine Create(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        if (rotationDegrees == 0f)
        {
            return new Affine(scale.X, 0, 0, scale.Y, translation.X, translation.Y);
        }
        float r = MathHelper.ToRadians(rotationDegrees);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, translation.X, translation.Y);
    }

    public Vector2 Transform(Vector2 p) => new(M11 * p.X + M21 * p.Y + X, M12 * p.X + M22 * p.Y + Y);

    public Vector2 TransformVector(Vector2 v) => new(M11 * v.X + M21 * v.Y, M12 * v.X + M22 * v.Y);

    public static Affine operator *(Affine a, Affine b) => new(
        a.M11 * b.M11 + a.M21 * b.M12,
        a.M12 * b.M11 + a.M22 * b.M12,
        a.M11 * b.M21 + a.M21 * b.M22,
        a.M12 * b.M21 + a.M22 * b.M22,
        a.M11 * b.X + a.M21 * b.Y + a.X,
        a.M12 * b.X + a.M22 * b.Y + a.Y);

    /// <summary>The inverse; a degenerate transform (zero scale) inverts to one mapping everything to its origin.</summary>
    public Affine Invert()
    {
        float det = M11 * M22 - M21 * M12;
        if (MathF.Abs(det) < 1e-12f)
        {
            return new Affine(0, 0, 0, 0, 0, 0);
        }
        float inv = 1f / det;
        float a = M22 * inv, b = -M12 * inv, c = -M21 * inv, d = M11 * inv;
        return new Affine(a, b, c, d, -(a * X + c * Y), -(b * X + d * Y));
    }
}
