using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Kestrune.Engine.Text;

/// <summary>
/// A rasterised glyph in the atlas: its rectangle on a page and where that image sits relative to the glyph's
/// origin on the baseline (pixels, y down), with the glyph's exact ink rectangle relative to that origin.
/// Empty glyphs (spaces) have no page.
/// </summary>
internal readonly record struct AtlasGlyph(int Page, Rectangle Source, float Left, float Top, SKRect Ink)
{
    internal bool IsEmpty => Page < 0;
}
