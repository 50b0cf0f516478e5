namespace Kestrune.Engine.Text;

/// <summary>
/// One glyph out of the shaper, in visual order within its item. Advance and offsets are per unit of font size
/// (multiply by the size in canvas units); <see cref="OffsetY"/> points down. <see cref="Cluster"/> is the UTF-16
/// index of the first character the glyph stands for.
/// </summary>
internal readonly record struct ShapedGlyph(ushort GlyphId, int Cluster, float Advance, float OffsetX, float OffsetY, int Item);
