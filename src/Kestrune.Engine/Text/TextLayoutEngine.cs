using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Text;

/// <summary>
/// Sets texts in boxes: rich-text tags, font fallback, HarfBuzz shaping, paragraph ordering for right-to-left
/// scripts, wrapping, alignment and best fit, with glyph images from a shared atlas. Results are cached by their
/// inputs, so asking every frame for the same text costs a dictionary look-up and rasterises nothing.
/// Without a graphics device (headless) glyphs carry no texture but everything else is the same.
/// </summary>
public sealed class TextLayoutEngine : IDisposable
{
    private const int CacheLimit = 4096;

    private readonly FontLibrary fonts;
    private readonly Dictionary<(string Text, TextStyle Style), ShapedText> shaped = new();
    private readonly Dictionary<(string Text, TextStyle Style, Vector2 Box, float PixelScale), TextLayout> layouts = new();
    private readonly Dictionary<(string Text, TextStyle Style, float MaxWidth), Vector2> measures = new();
    private readonly List<TextLine> lines = new();

    public TextLayoutEngine(FontLibrary fonts, GraphicsDevice? device)
        : this(fonts, device, GlyphAtlas.MaxPages)
    {
    }

    internal TextLayoutEngine(FontLibrary fonts, GraphicsDevice? device, int maxAtlasPages)
    {
        this.fonts = fonts;
        Atlas = new GlyphAtlas(device, maxAtlasPages);
        LineBreakOpportunities.Prepare();
    }

    internal GlyphAtlas Atlas { get; }

    /// <summary>
    /// Changes when the glyph atlas had to start over; a layout whose <see cref="TextLayout.AtlasGeneration"/>
    /// differs must be asked for again before it is drawn.
    /// </summary>
    public int AtlasGeneration => Atlas.Generation;

    /// <summary>Lays out <paramref name="text"/> in a box of <paramref name="boxSize"/> canvas units, rasterising
    /// glyphs at <paramref name="pixelScale"/> screen pixels per canvas unit.</summary>
    public TextLayout Layout(string text, TextStyle style, Vector2 boxSize, float pixelScale)
    {
        var key = (text, style, boxSize, pixelScale);
        if (layouts.TryGetValue(key, out var cached) && cached.AtlasGeneration == Atlas.Generation)
            return cached;
        if (layouts.Count >= CacheLimit || cached is not null)
            layouts.Clear();
        var shaped = Shape(text, style);
        var layout = Build(shaped, style, boxSize, Math.Max(pixelScale, 0.01f));
        // A restart of the atlas halfway through invalidates the glyphs placed before it: place them again, once
        // (on the fresh atlas; a text too big for the whole atlas would otherwise never finish).
        if (layout.AtlasGeneration != Atlas.Generation)
            layout = Build(shaped, style, boxSize, Math.Max(pixelScale, 0.01f));
        layouts[key] = layout;
        return layout;
    }

    /// <summary>The size the text takes at its style's font size, wrapped at <paramref name="maxWidth"/> when the
    /// style wraps (pass infinity for the unwrapped width).</summary>
    public Vector2 Measure(string text, TextStyle style, float maxWidth)
    {
        var key = (text, style, maxWidth);
        if (measures.TryGetValue(key, out var size))
            return size;
        if (measures.Count >= CacheLimit)
            measures.Clear();
        LineBreaker.Break(Shape(text, style), style.FontSize, style.Wrap ? maxWidth : float.PositiveInfinity, this.fonts, this.lines);
        size = BlockSize(this.lines, style.LineSpacing);
        measures[key] = size;
        return size;
    }

    internal ShapedText Shape(string text, TextStyle style)
    {
        var key = (text, style);
        if (this.shaped.TryGetValue(key, out var shaped))
            return shaped;
        if (this.shaped.Count >= CacheLimit)
            this.shaped.Clear();
        var rich = RichText.Parse(text, style);
        var rightToLeft = TextItemizer.IsRightToLeftParagraph(rich.Text, style.RightToLeft);
        var levels = new int[rich.Text.Length];
        var items = TextItemizer.Itemize(rich, this.fonts, rightToLeft, levels);
        var glyphs = new List<ShapedGlyph>(rich.Text.Length);
        TextShaper.Shape(rich.Text, items, glyphs);
        shaped = new ShapedText(rich, items, glyphs, levels, rightToLeft);
        this.shaped[key] = shaped;
        return shaped;
    }

    private TextLayout Build(ShapedText shaped, TextStyle style, Vector2 box, float pixelScale)
    {
        var generation = Atlas.Generation;
        var size = style.BestFit ? BestFitSize(shaped, style, box) : style.FontSize;
        LineBreaker.Break(shaped, size, style.Wrap ? box.X : float.PositiveInfinity, this.fonts, this.lines);
        var block = BlockSize(this.lines, style.LineSpacing);
        var glyphs = new List<PlacedGlyph>();
        var bounds = new List<(Vector2 Min, Vector2 Max)>();
        var sources = new List<(int Cluster, int Line)>();
        var y = VerticalStart(style.Alignment, box.Y, block.Y);
        var pieces = new List<(int Item, int From, int To)>();
        for (var lineIndex = 0; lineIndex < this.lines.Count; lineIndex++)
        {
            var line = this.lines[lineIndex];
            var baseline = y + line.Ascent * style.LineSpacing;
            var x = HorizontalStart(style.Alignment, box.X, line.Width);
            CollectPieces(shaped, line, pieces);
            foreach (var (item, from, to) in pieces)
            {
                var itemSize = size * shaped.Items[item].SizeFactor;
                var face = shaped.Items[item].Face;
                for (var g = from; g < to; g++)
                {
                    var glyph = shaped.Glyphs[g];
                    if (glyph.Cluster >= line.Start && glyph.Cluster < line.VisibleEnd)
                    {
                        var origin = new Vector2(x + glyph.OffsetX * itemSize, baseline + glyph.OffsetY * itemSize);
                        if (Place(face, glyph, itemSize, pixelScale, origin, shaped.Rich.Colors[glyph.Cluster], glyphs, bounds))
                            sources.Add((glyph.Cluster, lineIndex));
                        x += glyph.Advance * itemSize;
                    }
                }
            }
            y += (line.Ascent + line.Descent) * style.LineSpacing;
        }
        return new TextLayout(glyphs, bounds, block, size, this.lines.Count, sources, generation);
    }

    private bool Place(FontFace face, ShapedGlyph glyph, float size, float pixelScale, Vector2 origin, Color color,
        List<PlacedGlyph> glyphs, List<(Vector2 Min, Vector2 Max)> bounds)
    {
        var pixels = size * pixelScale;
        var whole = Math.Max(1, (int)MathF.Round(pixels));
        var entry = Atlas.Get(face, glyph.GlyphId, whole);
        if (entry.IsEmpty)
            return false;
        // Images are cached at whole pixel sizes; the remaining fraction is made up by scaling the quad.
        var unit = pixels / whole / pixelScale;
        var position = origin + new Vector2(entry.Left, entry.Top) * unit;
        var extent = new Vector2(entry.Source.Width, entry.Source.Height) * unit;
        glyphs.Add(new PlacedGlyph(Atlas.Texture(entry.Page), entry.Source, position, extent, color) { AtlasPage = entry.Page });
        var ink = entry.Ink;
        bounds.Add((origin + new Vector2(ink.Left, ink.Top) * unit, origin + new Vector2(ink.Right, ink.Bottom) * unit));
        return true;
    }

    /// <summary>The line's glyph ranges per item, in visual order (runs of higher level reversed, as bidi does).</summary>
    private static void CollectPieces(ShapedText shaped, TextLine line, List<(int Item, int From, int To)> pieces)
    {
        pieces.Clear();
        var maxLevel = 0;
        var minOddLevel = int.MaxValue;
        for (var i = 0; i < shaped.Items.Count; i++)
        {
            var item = shaped.Items[i];
            if (item.End <= line.Start || item.Start >= line.VisibleEnd)
                continue;
            pieces.Add((i, shaped.ItemGlyphStart[i], shaped.ItemGlyphStart[i + 1]));
            maxLevel = Math.Max(maxLevel, item.Level);
            if ((item.Level & 1) == 1)
                minOddLevel = Math.Min(minOddLevel, item.Level);
        }
        for (var level = maxLevel; level >= minOddLevel && level > 0; level--)
        {
            for (var i = 0; i < pieces.Count; i++)
            {
                if (shaped.Items[pieces[i].Item].Level < level)
                    continue;
                var end = i;
                while (end < pieces.Count && shaped.Items[pieces[end].Item].Level >= level)
                    end++;
                pieces.Reverse(i, end - i);
                i = end;
            }
        }
    }

    private int BestFitSize(ShapedText shaped, TextStyle style, Vector2 box)
    {
        var low = (int)MathF.Ceiling(style.BestFitMin);
        var high = Math.Max(low, (int)MathF.Floor(style.BestFitMax));
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            // A size at which a word must be split inside does not fit: a smaller one keeps every word whole.
            var splitWord = LineBreaker.Break(shaped, mid, style.Wrap ? box.X : float.PositiveInfinity, this.fonts, this.lines);
            var block = BlockSize(this.lines, style.LineSpacing);
            if (!splitWord && block.X <= box.X + 0.01f && block.Y <= box.Y + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return best;
    }

    private static Vector2 BlockSize(List<TextLine> lines, float lineSpacing)
    {
        float width = 0, height = 0;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
            height += (line.Ascent + line.Descent) * lineSpacing;
        }
        return new Vector2(width, height);
    }

    private static float VerticalStart(TextAnchor anchor, float boxHeight, float blockHeight) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => boxHeight - blockHeight,
        _ => (boxHeight - blockHeight) / 2f,
    };

    private static float HorizontalStart(TextAnchor anchor, float boxWidth, float lineWidth) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => boxWidth - lineWidth,
        _ => (boxWidth - lineWidth) / 2f,
    };

    public void Dispose() => Atlas.Dispose();
}
