using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Rendering;

/// <summary>
/// A region of a texture drawn by images. <see cref="Border"/> holds the nine-slice insets in texture
/// pixels (left, top, right, bottom); <see cref="PixelsPerUnit"/> converts texture pixels to canvas units,
/// so art rasterised at a higher pixel scale keeps its canvas size. The texture is null in the headless host,
/// which lays out and hit-tests but never draws.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D? texture, Rectangle source, Vector4 border = default, float pixelsPerUnit = 1f)
    {
        Texture = texture;
        Source = source;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D? Texture { get; private set; }
    public Rectangle Source { get; private set; }
    public Vector4 Border { get; private set; }
    public float PixelsPerUnit { get; private set; }

    /// <summary>
    /// Puts new pixels behind this sprite (art re-drawn at another pixel scale), so every image that holds it
    /// shows the new drawing at once; the canvas size stays the same.
    /// </summary>
    internal void Replace(Texture2D? texture, Rectangle source, Vector4 border, float pixelsPerUnit)
    {
        Texture = texture;
        Source = source;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Size in canvas units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);
}
