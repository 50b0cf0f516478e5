/*
 * Tests line breaking, best fit, alignment, rich text tags, measuring and the caches of
 * TextLayoutEngine. Most tests create an engine without a graphics device, lay out a text and
 * inspect the result's glyph bounds and Sources, two lists that run in parallel and tie each glyph
 * to its line and text index. The font library is shared between engines, but each engine has its
 * own atlas and caches, so the tests can count rasterised glyphs and pages from a fresh start.
 */
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// The common base style with tags switched off; tests derive their variants from it using
    /// "with", which leaves this shared instance unchanged.
    /// </summary>
    private static readonly TextStyle Plain = new() { FontSize = 40, RichText = false };

    /// <summary>
    /// Gives, for each line from top to bottom, the text indexes of its glyphs in the order the
    /// layout stores them. A line without glyphs gets no entry.
    /// </summary>
    private static List<List<int>> ClustersByLine(TextLayout layout) =>
        layout.Sources.GroupBy(s => s.Line).OrderBy(g => g.Key).Select(g => g.Select(s => s.Cluster).ToList()).ToList();

    [Theory]
    [InlineData("one two three four five six seven", 300f)]
    [InlineData("هذه جملة عربية طويلة يجب أن تلتف", 300f)]
    public void WrappedLinesFitTheBoxAndBreakInReadingOrder(string text, float width)
    {
        using var engine = TestFonts.NewEngine();
        var style = Plain with { Alignment = TextAnchor.UpperLeft };
        var layout = engine.Layout(text, style, new Vector2(width, 1000), 1f);

        // Needs several lines, or the order check below would have little or nothing to compare.
        Assert.True(layout.LineCount >= 3);
        Assert.All(layout.GlyphBounds, b => Assert.InRange(b.Max.X, 0f, width + 1f));
        var lines = ClustersByLine(layout);
        Assert.Equal(layout.LineCount, lines.Count);
        // Every character of line n comes before every character of line n + 1 in the text (logical order),
        // also for Arabic, whose lines are each reordered right to left afterwards.
        for (var i = 0; i + 1 < lines.Count; i++)
            Assert.True(lines[i].Max() < lines[i + 1].Min());
    }

    [Theory]
    [InlineData(200f)]
    [InlineData(330f)]
    public void ThaiWrittenWithoutSpacesBreaksBetweenWordsOnly(float width)
    {
        string[] words = ["ภาษา", "ไทย", "เขียน", "โดย", "ไม่มี", "ช่อง", "ว่าง", "ระหว่าง", "คำ"];
        // A word starts at the summed length of the words before it: here 0, 4, 7, 12 and so on.
        var wordStarts = words.Select((_, i) => words.Take(i).Sum(word => word.Length)).ToHashSet();
        using var engine = TestFonts.NewEngine();
        var layout = engine.Layout(string.Concat(words), Plain with { Alignment = TextAnchor.UpperLeft }, new Vector2(width, 1000), 1f);

        var lines = ClustersByLine(layout);
        Assert.True(lines.Count >= 3);
        // The smallest index on a line is its first character, so a break inside a word would give
        // a number that is not in the set.
        Assert.All(lines, line => Assert.Contains(line.Min(), wordStarts));
        Assert.All(layout.GlyphBounds, b => Assert.InRange(b.Max.X, 0f, width + 1f));
    }

    [Fact]
    public void BestFitPicksASizeThatKeepsALongWordWholeOnItsLine()
    {
        const string text = "Политика конфиденциальности";
        using var engine = TestFonts.NewEngine();
        var style = Plain with { Alignment = TextAnchor.UpperLeft, BestFit = true, BestFitMin = 10, BestFitMax = 80 };
        var layout = engine.Layout(text, style, new Vector2(300, 200), 1f);

        // The indexes 9 to 26, which the second word occupies after the eight letters and the
        // space before it.
        var longWord = Enumerable.Range(text.IndexOf("конф", StringComparison.Ordinal), "конфиденциальности".Length).ToHashSet();
        var lines = ClustersByLine(layout);
        // Exactly one line may hold characters of the long word; a split would make two lines
        // match.
        Assert.Single(lines, line => line.Any(longWord.Contains));
        Assert.All(layout.GlyphBounds, b => Assert.InRange(b.Max.X, 0f, 301f));
    }

    [Fact]
    public void ArabicLinesAreEachReorderedRightToLeft()
    {
        using var engine = TestFonts.NewEngine();
        const string text = "كتاب قلم بيت شمس";
        var style = Plain with { Alignment = TextAnchor.UpperRight };
        var layout = engine.Layout(text, style, new Vector2(180, 1000), 1f);

        Assert.True(layout.LineCount >= 2);
        // Sources and GlyphBounds share their index, so each glyph gets its line, text position
        // and ink box.
        var glyphs = layout.Sources.Select((s, i) => (s.Cluster, s.Line, layout.GlyphBounds[i].Min, layout.GlyphBounds[i].Max)).ToArray();
        foreach (var line in glyphs.GroupBy(g => g.Line))
        {
            // A glyph begins a word if it is at index 0 or follows a space: here the indexes 0, 5,
            // 9 and 13.
            var wordStarts = line.Where(g => g.Cluster == 0 || text[g.Cluster - 1] == ' ').OrderBy(g => g.Cluster).ToArray();
            // Within a line the earlier word sits further right, and the line ends at the right edge.
            for (var i = 0; i + 1 < wordStarts.Length; i++)
                Assert.True(wordStarts[i].Min.X > wordStarts[i + 1].Min.X);
            // The box is 180 wide; the range leaves 8 units for blank space beside the last ink
            // and 1 for rounding.
            Assert.InRange(line.Max(g => g.Max.X), 172f, 181f);
        }
    }

    [Fact]
    public void AWordWiderThanTheBoxBreaksBetweenTextElementsOnly()
    {
        using var engine = TestFonts.NewEngine();
        const string thai = "ที่นี่ที่นี่ที่นี่ที่นี่ที่นี่ที่นี่"; // no spaces: only element boundaries can break
        var style = Plain with { Alignment = TextAnchor.UpperLeft };
        var layout = engine.Layout(thai, style, new Vector2(120, 1000), 1f);

        Assert.True(layout.LineCount > 1);
        // Every line starts with a consonant, never with one of the marks that belong to the one before.
        foreach (var line in layout.Sources.GroupBy(s => s.Line))
            Assert.Equal(System.Globalization.UnicodeCategory.OtherLetter, char.GetUnicodeCategory(thai[line.Min(s => s.Cluster)]));
        // Breaking must neither drop nor repeat a glyph: in this text each character, marks
        // included, gives one.
        Assert.Equal(thai.Length, layout.Sources.Count);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        using var engine = TestFonts.NewEngine();
        const string text = "Find the hidden words";
        var box = new Vector2(400, 120);
        var style = Plain with { BestFit = true, BestFitMin = 10, BestFitMax = 200 };
        var layout = engine.Layout(text, style, box, 1f);

        // Best fit is checked against Measure, with the chosen size set as a fixed size and the
        // text wrapped at the same width.
        var fits = engine.Measure(text, style with { BestFit = false, FontSize = layout.FontSize }, box.X);
        var tooBig = engine.Measure(text, style with { BestFit = false, FontSize = layout.FontSize + 1 }, box.X);
        Assert.True(fits.X <= box.X && fits.Y <= box.Y);
        // One unit larger must overflow in width or height, otherwise a bigger size would have
        // been possible.
        Assert.True(tooBig.X > box.X || tooBig.Y > box.Y);
        // Dividing the measured height by the size gives the height per unit of size. The quotient
        // equals the font size only if Layout reports the same height as Measure.
        Assert.Equal(layout.FontSize, layout.PreferredSize.Y / (fits.Y / layout.FontSize), 1);
    }

    [Theory]
    [InlineData(5000f, 5000f, 64f)]   // everything fits: the maximum
    [InlineData(5f, 5f, 12f)]         // nothing fits: the minimum
    public void BestFitStaysWithinItsRange(float width, float height, float expected)
    {
        using var engine = TestFonts.NewEngine();
        var style = Plain with { BestFit = true, BestFitMin = 12, BestFitMax = 64 };
        Assert.Equal(expected, engine.Layout("Words", style, new Vector2(width, height), 1f).FontSize);
    }

    [Fact]
    public void RichTextTagsSetBoldColourAndSize()
    {
        using var engine = TestFonts.NewEngine();
        var style = new TextStyle { FontSize = 40, Color = Color.White };
        // The tags are removed from the text, and the Bold, Colors and SizeFactors arrays are
        // indexed by what remains, so "c" is entry 2.
        var shaped = engine.Shape("a<b>b</b><color=#FF000080>c</color><color=green>d</color><size=80>e</size><size=50%>f</size>", style);

        Assert.Equal("abcdef", shaped.Text);
        Assert.Equal([false, true, false, false, false, false], shaped.Rich.Bold);
        // Hex 80 is an alpha of 128. Red stays at 255, so the colour is stored without being
        // multiplied by its alpha.
        Assert.Equal(new Color(255, 0, 0, 128), shaped.Rich.Colors[2]);
        // The name green means half-strength green (0, 128, 0), not (0, 255, 0).
        Assert.Equal(new Color(0, 128, 0), shaped.Rich.Colors[3]);
        Assert.Equal(Color.White, shaped.Rich.Colors[0]);
        // Sizes are kept as factors of the style's size: 80 over 40 is 2, and 50% is 0.5.
        Assert.Equal([1f, 1f, 1f, 1f, 2f, 0.5f], shaped.Rich.SizeFactors);
        // The bold letter needs another face, so it must form an item of its own that starts at
        // index 1.
        Assert.EndsWith("NotoSans-Bold.ttf", shaped.Items.Single(i => i.Start == 1).Face.FilePath);
        var layout = engine.Layout("x<size=80>x</size>", style, new Vector2(1000, 200), 1f);
        var heights = layout.GlyphBounds.Select(b => b.Max.Y - b.Min.Y).ToArray();
        Assert.InRange(heights[1] / heights[0], 1.9f, 2.1f);
    }

    /// <summary>
    /// Unknown tags, bad colours, negative sizes and a tag without its closing bracket stay in the
    /// text. The last case differs: an opening tag that is valid but never closed is still removed.
    /// </summary>
    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("<color=#GGHHII>x", "<color=#GGHHII>x")]
    [InlineData("<size=-3>x", "<size=-3>x")]
    [InlineData("open <b", "open <b")]
    [InlineData("<b>unclosed", "unclosed")]
    public void TextThatIsNotAWellFormedTagStaysAsWritten(string source, string expected)
    {
        using var engine = TestFonts.NewEngine();
        Assert.Equal(expected, engine.Shape(source, new TextStyle()).Text);
    }

    [Fact]
    public void TagsArePlainTextWhenRichTextIsOff()
    {
        using var engine = TestFonts.NewEngine();
        Assert.Equal("<b>x</b>", engine.Shape("<b>x</b>", Plain).Text);
    }

    /// <summary>
    /// The factors fx and fy say what share of the free space lies left of and above the block: 0
    /// for none, 0.5 for half, 1 for all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    public void AlignmentPlacesTheBlockInTheBox(TextAnchor anchor, float fx, float fy)
    {
        using var engine = TestFonts.NewEngine();
        var box = new Vector2(600, 300);
        var layout = engine.Layout("HH", Plain with { Alignment = anchor }, box, 1f);
        var block = layout.PreferredSize;
        var left = layout.GlyphBounds.Min(b => b.Min.X);
        var right = layout.GlyphBounds.Max(b => b.Max.X);
        // The ink lies inside the block, and the block sits where the anchor says.
        var blockLeft = (box.X - block.X) * fx;
        // A block 100 high in this box of 300 leaves 200 free, so its top is at 0, 100 or 200 for
        // a factor of 0, 0.5 or 1.
        var blockTop = (box.Y - block.Y) * fy;
        // Ink starts slightly inside the block because glyphs have blank space at their sides; 8
        // units allow for that.
        Assert.InRange(left, blockLeft, blockLeft + 8f);
        Assert.InRange(right, blockLeft + block.X - 8f, blockLeft + block.X);
        Assert.All(layout.GlyphBounds, b => Assert.InRange(b.Min.Y, blockTop, blockTop + block.Y));
    }

    [Fact]
    public void MeasureGivesThePreferredSizeWrappedOrNot()
    {
        using var engine = TestFonts.NewEngine();
        var one = engine.Measure("word", Plain, float.PositiveInfinity);
        var two = engine.Measure("word word", Plain, float.PositiveInfinity);
        // The width has room for one word but not for two, so the text must break at the space.
        var wrapped = engine.Measure("word word", Plain, one.X + 5);
        var noWrap = engine.Measure("word word", Plain with { Wrap = false }, one.X + 5);
        var spaced = engine.Measure("word\nword", Plain with { LineSpacing = 2 }, float.PositiveInfinity);

        // The space between the words makes the pair wider than two single words.
        Assert.True(two.X > 2 * one.X);
        // The space at the break does not count, so the wrapped width is that of one word.
        Assert.Equal(one.X, wrapped.X, 2);
        Assert.Equal(2 * one.Y, wrapped.Y, 2);
        // With wrapping off the width limit has no effect on the measured size.
        Assert.Equal(two, noWrap);
        // Two lines at double spacing make four line heights, so the spacing applies to both lines
        // and not only to the gap between them.
        Assert.Equal(4 * one.Y, spaced.Y, 2);
        Assert.Equal(0f, engine.Measure("", Plain, 100).X);
    }

    [Fact]
    public void TheSameTextIsRasterisedOnceAndLaidOutOnce()
    {
        using var engine = TestFonts.NewEngine();
        var style = Plain with { Bold = true };
        var first = engine.Layout("Kestrune سلام ที่", style, new Vector2(800, 100), 2f);
        var rasterised = engine.Atlas.RasterizedCount;
        Assert.True(rasterised > 0);

        // Equal arguments return the cached layout object itself.
        Assert.Same(first, engine.Layout("Kestrune سلام ที่", style, new Vector2(800, 100), 2f));
        // Another colour or box needs a new layout but no new glyph images, and the letters of
        // "rune" all occur in "Kestrune".
        engine.Layout("Kestrune سلام ที่", style with { Color = Color.Red }, new Vector2(500, 300), 2f);
        engine.Layout("rune", style, new Vector2(300, 100), 2f);
        Assert.Equal(rasterised, engine.Atlas.RasterizedCount);

        // A new pixel size is new glyph images.
        engine.Layout("rune", style, new Vector2(300, 100), 3f);
        Assert.True(engine.Atlas.RasterizedCount > rasterised);
    }

    [Fact]
    public void GlyphImagesScaleWithThePixelScaleButKeepTheirCanvasSize()
    {
        using var engine = TestFonts.NewEngine();
        TextLayout layout(float scale) => engine.Layout("M", Plain, new Vector2(200, 100), scale);
        var small = layout(1f).Glyphs.Single();
        var large = layout(3f).Glyphs.Single();

        var smallInk = layout(1f).GlyphBounds.Single();
        var largeInk = layout(3f).GlyphBounds.Single();

        // Three times the pixel scale gives an image about three times as wide; the range allows
        // for rounding to whole pixels.
        Assert.InRange(large.Source.Width / (float)small.Source.Width, 2.5f, 3.5f);
        // Ink bounds are in canvas units, so the pixel scale may only shift them by rounding.
        Assert.Equal(smallInk.Max.X - smallInk.Min.X, largeInk.Max.X - largeInk.Min.X, 0.8f);
        Assert.Equal(smallInk.Min.Y, largeInk.Min.Y, 0.8f);
        // This engine has no graphics device, so glyphs have atlas rectangles but no texture.
        Assert.Null(small.Texture);
    }

    [Fact]
    public void AtlasOpensNewPagesWhenOneIsFull()
    {
        using var engine = TestFonts.NewEngine();
        // The letters A to Z and a to z, 52 different glyphs, which at size 300 need more than one
        // page.
        var text = string.Concat(Enumerable.Range(0x41, 26).Select(c => (char)c)) + string.Concat(Enumerable.Range(0x61, 26).Select(c => (char)c));
        var layout = engine.Layout(text, Plain with { FontSize = 300, Wrap = false }, new Vector2(10000, 300), 1f);

        Assert.True(engine.Atlas.PageCount > 1);
        // Distinct leaves one entry per rectangle, so the a != b test below only keeps a rectangle
        // from being compared with itself.
        var rects = layout.Glyphs.Select(g => (g.AtlasPage, g.Source)).Distinct().ToArray();
        foreach (var a in rects)
            foreach (var b in rects)
                if (a != b && a.AtlasPage == b.AtlasPage)
                    Assert.False(a.Source.Intersects(b.Source), $"{a} overlaps {b}");
    }

    [Fact]
    public void AskingAgainForACachedLayoutAllocatesNothing()
    {
        using var engine = TestFonts.NewEngine();
        var style = new TextStyle { FontSize = 48, Bold = true, Color = Color.Gold };
        var box = new Vector2(600, 120);
        const string text = "Level <color=#FFD700>12</color> سلام";
        // Warm-up calls fill the caches and get the code compiled before anything is counted.
        for (var i = 0; i < 3; i++)
        {
            engine.Layout(text, style, box, 1.5f);
            engine.Measure(text, style, box.X);
        }

        // A real allocation per call shows in every round; a runtime's one-off bookkeeping (tiered
        // recompilation, lock inflation under parallel tests) can touch a single round only.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            // The counter covers the current thread only, so tests running in parallel on other
            // threads do not add to it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                engine.Layout(text, style, box, 1.5f);
                engine.Measure(text, style, box.X);
            }
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    [Fact]
    public void AFullAtlasStartsOverAndOlderLayoutsAreMadeAgain()
    {
        // A single page makes the atlas run full quickly.
        using var engine = new TextLayoutEngine(TestFonts.Library, null, maxAtlasPages: 1);
        var style = Plain with { Wrap = false, FontSize = 200 };
        var box = new Vector2(20000, 400);
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        var first = engine.Layout(letters, style, box, 1f);
        Assert.Equal(0, engine.AtlasGeneration);

        // Other letters at another size share no images with the first layout, so they overflow
        // the page and force the atlas to start over.
        var second = engine.Layout(letters.ToLowerInvariant(), style with { FontSize = 220 }, box, 1f);
        Assert.Equal(1, engine.AtlasGeneration);
        // The layout that caused the restart must belong to the new generation, or its own
        // rectangles would be out of date at once.
        Assert.Equal(1, second.AtlasGeneration);
        Assert.Equal(1, engine.Atlas.PageCount);

        // The first layout's rectangles may now hold other glyphs: asking again lays it out anew.
        Assert.NotEqual(first.AtlasGeneration, engine.AtlasGeneration);
        var again = engine.Layout(letters, style, box, 1f);
        // The arguments are the same as for the first call, so only the outdated generation keeps
        // the cache from returning the old object.
        Assert.NotSame(first, again);
        // Compared with the engine's current generation instead of a fixed number, because this
        // layout may itself make the atlas start over.
        Assert.Equal(engine.AtlasGeneration, again.AtlasGeneration);
    }
}
