using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.Text;

public sealed class BidiTests
{
    /// <summary>The characters of a one-line text (by UTF-16 index) listed from left to right as drawn.</summary>
    private static int[] VisualOrder(string text, bool rightToLeft = false)
    {
        using var engine = TestFonts.NewEngine();
        var style = new TextStyle { RichText = false, RightToLeft = rightToLeft };
        var layout = engine.Layout(text, style, new Vector2(5000, 200), 1f);
        Assert.Equal(1, layout.LineCount);
        // One position per character: the leftmost ink of the glyphs it starts.
        return layout.Sources.Select((s, i) => (s.Cluster, X: layout.GlyphBounds[i].Min.X))
            .GroupBy(p => p.Cluster).Select(g => (g.Key, X: g.Min(p => p.X)))
            .OrderBy(p => p.X).Select(p => p.Key).ToArray();
    }

    [Theory]
    // Left-to-right paragraph with an Arabic word: the word is reversed in place.
    [InlineData("abc بيت def", false, new[] { 0, 1, 2, 6, 5, 4, 8, 9, 10 })]
    // Right-to-left paragraph (first strong letter is Arabic): the Latin word goes left, keeping its order.
    [InlineData("بيت abc", false, new[] { 4, 5, 6, 2, 1, 0 })]
    // Digits read left to right inside Arabic and sit at the logical end, on the left.
    [InlineData("عدد 123", false, new[] { 4, 5, 6, 2, 1, 0 })]
    // A forced right-to-left paragraph moves trailing punctuation to the left of Latin text.
    [InlineData("abc!", true, new[] { 3, 0, 1, 2 })]
    [InlineData("abc!", false, new[] { 0, 1, 2, 3 })]
    // Hebrew reads right to left like Arabic.
    [InlineData("שלום", false, new[] { 3, 2, 1, 0 })]
    public void RunsAreOrderedForDisplay(string text, bool rightToLeft, int[] expected)
    {
        Assert.Equal(expected, VisualOrder(text, rightToLeft));
    }

    [Theory]
    // A decimal number stays one left-to-right run inside Arabic: a separator between digits joins them.
    [InlineData("السعر 12.5 اليوم", 6, 10)]
    [InlineData("من 1,250 كلمة", 3, 8)]
    // A Latin phrase with its inner space reads left to right inside Arabic.
    [InlineData("اضغط Play now للبدء", 5, 13)]
    // An Arabic phrase inside English reads right to left as a whole, its space included.
    [InlineData("Tap بيت كبير to start", 4, 12)]
    public void MixedLinesKeepEachEmbeddedRunWhole(string text, int start, int end)
    {
        var order = VisualOrder(text).ToList();
        var run = Enumerable.Range(start, end - start).Where(i => text[i] != ' ').ToList();
        var positions = run.Select(i => order.IndexOf(i)).ToList();
        var rightToLeft = BidiClassifier.IsRightToLeftScript(text[start]);
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(rightToLeft ? positions.OrderDescending() : positions.Order(), positions);
        Assert.Equal(run.Count, positions.Max() - positions.Min() + 1); // spaces draw no ink, so they are not listed
    }
}
