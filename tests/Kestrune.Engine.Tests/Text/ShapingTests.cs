/*
 * Checks the glyphs that the engine picks for single words and mixed text, and where the layout
 * puts them. Shape gives glyph ids, clusters (indexes into the text) and items that each carry a
 * face. Layout then gives the ink bounds. Several tests pair the two results by index, which works
 * because their text is one run on one line.
 */
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.Text;

public sealed class ShapingTests
{
    /// <summary>
    /// Wide enough to keep each test word on one line, so wrapping cannot change the glyph order.
    /// </summary>
    private static readonly Vector2 WideBox = new(4000, 400);

    /// <summary>Glyph ids of a one-word text in the order the layout draws them, left to right.</summary>
    private static int[] VisualGlyphIds(TextLayoutEngine engine, string text, TextStyle style)
    {
        var shaped = engine.Shape(text, style);
        // With a single item there are no runs to reorder, so the shaped glyph order is also the
        // drawn order.
        Assert.Single(shaped.Items);
        Assert.Equal(1, engine.Layout(text, style, WideBox, 1f).LineCount);
        return shaped.Glyphs.Select(g => (int)g.GlyphId).ToArray();
    }

    // Expected ids recorded with: hb-shape --no-glyph-names --no-positions --no-clusters FONT TEXT
    // (HarfBuzz 6.0, Debian libharfbuzz-bin); when hb-shape is installed the test asks it afresh.
    [Theory]
    [InlineData("NotoSansArabic-Regular", false, "سلام", new[] { 769, 705, 1077 })]
    [InlineData("NotoSansArabic-Bold", true, "مرحبا", new[] { 47, 104, 417, 979, 771 })]
    [InlineData("NotoSansArabic-Regular", false, "كتاب", new[] { 100, 47, 1269, 558 })]
    [InlineData("NotoSans-Bold", true, "Talvoro", new[] { 55, 68, 79, 89, 82, 85, 82 })]
    [InlineData("NotoSans-Regular", false, "AVATAR", new[] { 36, 57, 36, 55, 36, 53 })]
    [InlineData("NotoSansThai-Regular", false, "ที่นี่", new[] { 117, 94, 44, 71, 94, 44 })]
    [InlineData("NotoSansThai-Bold", true, "สวัสดี", new[] { 110, 134, 45, 110, 12, 94 })]
    [InlineData("NotoSansHebrew-Regular", false, "שלום", new[] { 23, 124, 55, 96 })]
    [InlineData("NotoSansDevanagari-Regular", false, "नमस्ते", new[] { 44, 50, 215, 40, 75 })]
    public void GlyphIdsMatchHarfbuzzReferenceShaper(string font, bool bold, string word, int[] recorded)
    {
        // An installed hb-shape takes precedence, and the recorded ids are then not used.
        var expected = HbShape.Available ? HbShape.GlyphIds(TestFonts.FontPath(font), word) : recorded;
        using var engine = TestFonts.NewEngine();
        var style = new TextStyle { Bold = bold, RichText = false };

        Assert.Equal(expected, VisualGlyphIds(engine, word, style));
        // Glyph ids only have meaning within one font, so the face is checked along with them.
        Assert.Equal(TestFonts.FontPath(font), engine.Shape(word, style).Items[0].Face.FilePath);
    }

    [Theory]
    // Every letter of "bayt" joins: initial, medial, final.
    [InlineData("بيت", new[] { true, true, true })]
    // Seen joins lam, lam and alef become one ligature, and meem after alef (which never joins forward) stays isolated.
    [InlineData("سلام", new[] { true, true, false })]
    public void ArabicLettersTakeTheirJoinedFormsAndReadRightToLeft(string word, bool[] joinedByGlyph)
    {
        using var engine = TestFonts.NewEngine();
        var style = new TextStyle { RichText = false };
        var shaped = engine.Shape(word, style);
        // Each letter shaped alone gives its isolated form. The array is indexed by text position,
        // so a glyph's cluster can look up its own letter.
        var isolated = word.Select(c => engine.Shape(c.ToString(), style).Glyphs.Single().GlyphId).ToArray();

        Assert.True(shaped.Items[0].RightToLeft);
        // Shaped glyphs of a right-to-left word run from left to right; sorting by cluster puts
        // them back in reading order.
        var logical = shaped.Glyphs.OrderBy(g => g.Cluster).ToArray();
        Assert.Equal(joinedByGlyph.Length, logical.Length);
        // For "سلام" the glyphs have clusters 0, 1 and 3. The ligature stands at 1 and differs
        // from an isolated lam, so it counts as joined, while meem at 3 equals its isolated form
        // and does not.
        for (var i = 0; i < logical.Length; i++)
            Assert.Equal(joinedByGlyph[i], logical[i].GlyphId != isolated[logical[i].Cluster]);

        // The first letter is drawn rightmost, the last leftmost.
        var layout = engine.Layout(word, style, WideBox, 1f);
        var xByLogicalOrder = shaped.Glyphs.Select((g, i) => (g.Cluster, X: layout.GlyphBounds[i].Min.X))
            .OrderBy(p => p.Cluster).Select(p => p.X).ToArray();
        Assert.Equal(xByLogicalOrder.OrderByDescending(x => x), xByLogicalOrder);
    }

    [Fact]
    public void ThaiMarksAttachToTheirConsonant()
    {
        using var engine = TestFonts.NewEngine();
        var style = new TextStyle { RichText = false };
        const string word = "ที่นี่"; // two consonants, each with a vowel and a tone mark
        var shaped = engine.Shape(word, style);

        // Six characters give only two clusters, because the marks share the cluster of their
        // consonant.
        Assert.Equal(2, shaped.Glyphs.Select(g => g.Cluster).Distinct().Count());
        var layout = engine.Layout(word, style, WideBox, 1f);
        Assert.Equal(6, layout.Glyphs.Count);
        // Glyphs come in threes: a consonant at i, then its vowel and tone mark at i + 1 and i +
        // 2.
        for (var i = 0; i < 6; i += 3)
        {
            var (baseMin, baseMax) = layout.GlyphBounds[i];
            for (var mark = i + 1; mark < i + 3; mark++)
            {
                var (markMin, markMax) = layout.GlyphBounds[mark];
                // Y grows downwards, so the mark's lower edge must not reach more than 2 units
                // below the consonant's top.
                Assert.True(markMax.Y <= baseMin.Y + 2, "mark sits above its consonant");
                Assert.True(markMin.X < baseMax.X && markMax.X > baseMin.X, "mark overlaps its consonant horizontally");
            }
        }
    }

    [Fact]
    public void EachScriptFallsBackToAFaceThatHasItsGlyphs()
    {
        using var engine = TestFonts.NewEngine();
        var shaped = engine.Shape("Word слово λέξη שלום سلام ที่นี่ नमस्ते 42", new TextStyle { RichText = false });

        // Glyph id 0 is a font's missing-glyph box.
        Assert.DoesNotContain(shaped.Glyphs, g => g.GlyphId == 0);
        var faces = shaped.Items.Select(i => Path.GetFileNameWithoutExtension(i.Face.FilePath)).Distinct().ToArray();
        // Distinct keeps the order of first appearance, so this also checks that items follow the
        // text. Cyrillic, Greek and the digits add no entry, as the base font covers them.
        Assert.Equal(["NotoSans-Regular", "NotoSansHebrew-Regular", "NotoSansArabic-Regular", "NotoSansThai-Regular",
            "NotoSansDevanagari-Regular"], faces);
    }
}
