using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Text;

/// <summary>
/// The result of setting a text in a box: the glyph images to draw in order, the ink bounds of each of them
/// (same order, canvas units, relative to the box's top-left), the size the text would like, and the font size
/// actually used (differs from the style's when best fit chose it).
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<PlacedGlyph> glyphs, IReadOnlyList<(Vector2 Min, Vector2 Max)> glyphBounds,
        Vector2 preferredSize, float fontSize, int lineCount, IReadOnlyList<(int Cluster, int Line)> sources, int atlasGeneration)
    {
        AtlasGeneration = atlasGeneration;
        Sources = sources;
        Glyphs = glyphs;
        GlyphBounds = glyphBounds;
        PreferredSize = preferredSize;
        FontSize = fontSize;
        LineCount = lineCount;
    }

    public IReadOnlyList<PlacedGlyph> Glyphs { get; }
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> GlyphBounds { get; }
    public Vector2 PreferredSize { get; }
    public float FontSize { get; }
    public int LineCount { get; }

    /// <summary>For each glyph, the UTF-16 index (after tags are removed) of the first character it stands for,
    /// and the line it is on.</summary>
    public IReadOnlyList<(int Cluster, int Line)> Sources { get; }

    /// <summary>The atlas generation the glyph rectangles belong to (see <see cref="TextLayoutEngine.AtlasGeneration"/>).</summary>
    public int AtlasGeneration { get; }
}
