using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Text;

/// <summary>
/// One glyph image ready to draw: <see cref="Source"/> on <see cref="Texture"/> (a white, premultiplied mask to be
/// tinted by <see cref="Color"/>), placed at <see cref="Position"/> with <see cref="Size"/> in canvas units relative
/// to the text box's top-left corner, y down. The texture is null in the headless host.
/// </summary>
public readonly record struct PlacedGlyph(Texture2D? Texture, Rectangle Source, Vector2 Position, Vector2 Size, Color Color)
{
    /// <summary>Index of the atlas page holding the image (lets headless tools compose the page bitmaps).</summary>
    public int AtlasPage { get; init; }
}
