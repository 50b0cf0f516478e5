using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Text;

/// <summary>
/// A rasterised glyph in the atlas: its rectangle on a page and where that image sits relative to the glyph's
/// origin on the baseline (pixels, y down). Empty glyphs (spaces) have no page.
/// </summary>
internal readonly record struct AtlasGlyph(int Page, Rectangle Source, float Left, float Top)
{
    internal bool IsEmpty => Page < 0;
}
