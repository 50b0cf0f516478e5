namespace Kestrune.Engine.Text;

/// <summary>
/// Breaks a shaped text into lines in logical order: at line breaks always, and, when wrapping, at the break
/// opportunities of the Unicode line breaking algorithm (after spaces and hyphens, around CJK ideographs,
/// between the words of Thai); a word wider than the line is split between text elements (so a Thai
/// consonant keeps its marks; best fit avoids sizes that need it). Right-to-left lines are reordered afterwards, line by line.
/// </summary>
internal static class LineBreaker
{
    private const float Tolerance = 0.01f;

    /// <summary>Breaks the text into <paramref name="lines"/>; true when a word wider than a line had to be split inside.</summary>
    internal static bool Break(ShapedText shaped, float size, float maxWidth, FontLibrary fonts, List<TextLine> lines)
    {
        lines.Clear();
        var splitWord = false;
        var text = shaped.Text;
        var paragraphStart = 0;
        while (true)
        {
            var paragraphEnd = text.IndexOf('\n', paragraphStart);
            if (paragraphEnd < 0)
                paragraphEnd = text.Length;
            splitWord |= BreakParagraph(shaped, size, maxWidth, paragraphStart, paragraphEnd, fonts, lines);
            if (paragraphEnd >= text.Length)
                break;
            paragraphStart = paragraphEnd + 1;
        }
        return splitWord;
    }

    private static bool BreakParagraph(ShapedText shaped, float size, float maxWidth, int start, int end,
        FontLibrary fonts, List<TextLine> lines)
    {
        var splitWord = false;
        var text = shaped.Text;
        var advances = shaped.Advances;
        var breaks = float.IsPositiveInfinity(maxWidth) ? null : shaped.LineBreaks;
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var advance = advances[i] * size;
            if (width + advance > maxWidth + Tolerance && i > lineStart && !IsSpace(text[i]))
            {
                splitWord |= lastBreak <= lineStart;
                var breakAt = lastBreak > lineStart ? lastBreak : PreviousGraphemeStart(shaped, i, lineStart);
                if (breakAt > lineStart)
                {
                    lines.Add(MakeLine(shaped, size, lineStart, breakAt, fonts));
                    lineStart = breakAt;
                    width = 0f;
                    for (var k = lineStart; k < i; k++)
                        width += advances[k] * size;
                    lastBreak = -1;
                }
            }
            width += advance;
            if (breaks is not null && breaks[i + 1])
                lastBreak = i + 1;
        }
        lines.Add(MakeLine(shaped, size, lineStart, end, fonts));
        return splitWord;
    }

    private static int PreviousGraphemeStart(ShapedText shaped, int i, int lineStart)
    {
        while (i > lineStart && !shaped.GraphemeStart[i])
            i--;
        return i;
    }

    private static TextLine MakeLine(ShapedText shaped, float size, int start, int end, FontLibrary fonts)
    {
        var text = shaped.Text;
        var visibleEnd = end;
        // Trailing spaces leave both the range and the width, so they do not shift aligned text.
        while (visibleEnd > start && IsSpace(text[visibleEnd - 1]))
            visibleEnd--;
        float width = 0, ascent = 0, descent = 0;
        for (var i = start; i < visibleEnd; i++)
            width += shaped.Advances[i] * size;
        foreach (var item in shaped.Items)
        {
            // The start + 1 lets a blank line take its height from the item at its start, such as
            // its own '\n'.
            if (item.End <= start || item.Start >= Math.Max(visibleEnd, start + 1))
                continue;
            ascent = Math.Max(ascent, item.Face.Ascent * size * item.SizeFactor);
            descent = Math.Max(descent, item.Face.Descent * size * item.SizeFactor);
        }
        // No item was met, as with empty text or after a final '\n'.
        if (ascent == 0 && descent == 0)
        {
            var primary = fonts.Primary(false);
            ascent = primary.Ascent * size;
            descent = primary.Descent * size;
        }
        return new TextLine(start, visibleEnd, width, ascent, descent);
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000' or '\u200B' or '\n';
}
