namespace Kestrune.Engine.Text;

/// <summary>
/// A text after tags, itemisation and shaping, before any size or box is applied: everything a layout at any
/// size needs. <see cref="Advances"/> gives each UTF-16 position's share of the width per unit of font size
/// (size tags included).
/// </summary>
internal sealed class ShapedText
{
    internal ShapedText(RichText rich, List<TextItem> items, List<ShapedGlyph> glyphs, int[] levels, bool rightToLeft)
    {
        Rich = rich;
        Items = items;
        Glyphs = glyphs;
        Levels = levels;
        RightToLeft = rightToLeft;
        var text = rich.Text;
        Advances = new float[text.Length];
        foreach (var glyph in glyphs)
            Advances[glyph.Cluster] += glyph.Advance * items[glyph.Item].SizeFactor;
        ItemGlyphStart = new int[items.Count + 1];
        var g = 0;
        for (var i = 0; i < items.Count; i++)
        {
            ItemGlyphStart[i] = g;
            while (g < glyphs.Count && glyphs[g].Item == i)
                g++;
        }
        ItemGlyphStart[items.Count] = g;
        GraphemeStart = new bool[text.Length + 1];
        for (var i = 0; i < text.Length;)
        {
            GraphemeStart[i] = true;
            i += Math.Max(1, System.Globalization.StringInfo.GetNextTextElementLength(text, i));
        }
        GraphemeStart[text.Length] = true;
    }

    internal RichText Rich { get; }
    internal string Text => Rich.Text;
    internal List<TextItem> Items { get; }
    internal List<ShapedGlyph> Glyphs { get; }
    internal int[] Levels { get; }
    internal bool RightToLeft { get; }
    internal float[] Advances { get; }

    /// <summary>Index of the first glyph of each item; the extra last entry is the glyph count.</summary>
    internal int[] ItemGlyphStart { get; }

    internal bool[] GraphemeStart { get; }

    /// <summary>Where a line may start (see <see cref="LineBreakOpportunities"/>); found on first use, as only wrapping needs it.</summary>
    internal bool[] LineBreaks => lineBreaks ??= LineBreakOpportunities.Find(Text);

    private bool[]? lineBreaks;
}
