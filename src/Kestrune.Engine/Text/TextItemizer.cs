using System.Text;

namespace Kestrune.Engine.Text;

/// <summary>
/// Splits a styled text into items: each character gets a face from the fallback chain (marks, spaces and
/// punctuation stay in the face of the letter before them when it has them, so a run of Arabic keeps its spaces)
/// and an embedding level by the Unicode Bidirectional Algorithm (ICU's); without ICU, by a simple paragraph
/// ordering (right-to-left letters odd, left-to-right letters and digits even, neutrals take the direction of
/// the letters on both sides or else the paragraph's).
/// </summary>
internal static class TextItemizer
{
    /// <summary>The paragraph direction: forced, or taken from the first strong letter.</summary>
    internal static bool IsRightToLeftParagraph(string text, bool forced)
    {
        if (forced)
            return true;
        foreach (var rune in text.EnumerateRunes())
        {
            var cls = BidiClassifier.Classify(rune);
            if (cls == BidiClass.LeftToRight)
                return false;
            if (cls == BidiClass.RightToLeft)
                return true;
        }
        return false;
    }

    internal static List<TextItem> Itemize(RichText rich, FontLibrary fonts, bool rightToLeft, int[] levels)
    {
        var text = rich.Text;
        var classes = new BidiClass[text.Length];
        var faces = new FontFace?[text.Length];
        FontFace? previous = null;
        var previousBold = false;
        for (var i = 0; i < text.Length;)
        {
            var rune = Rune.GetRuneAt(text, i);
            var cls = BidiClassifier.Classify(rune);
            var bold = rich.Bold[i];
            FontFace face;
            if (previous is not null && previousBold == bold && previous.Covers(rune.Value)
                && cls is BidiClass.Mark or BidiClass.Neutral or BidiClass.Number or BidiClass.LineBreak)
                face = previous;
            else
                face = fonts.FaceFor(rune.Value, bold) ?? previous ?? fonts.Primary(bold);
            for (var k = 0; k < rune.Utf16SequenceLength; k++)
            {
                classes[i + k] = cls;
                faces[i + k] = face;
            }
            previous = face;
            previousBold = bold;
            i += rune.Utf16SequenceLength;
        }
        ResolveLevels(text, classes, rightToLeft, levels);

        var items = new List<TextItem>();
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && faces[i] == faces[start] && levels[i] == levels[start]
                && rich.SizeFactors[i] == rich.SizeFactors[start] && classes[i] != BidiClass.LineBreak
                && classes[i - 1] != BidiClass.LineBreak)
                continue;
            items.Add(new TextItem(start, i - start, faces[start]!, rich.SizeFactors[start], levels[start]));
            start = i;
        }
        return items;
    }

    private static void ResolveLevels(string text, BidiClass[] classes, bool rightToLeft, int[] levels)
    {
        if (IcuBidi.TryResolveLevels(text, rightToLeft, levels))
            return;

        var baseLevel = rightToLeft ? 1 : 0;
        var lastStrongRtl = rightToLeft;
        for (var i = 0; i < classes.Length; i++)
        {
            switch (classes[i])
            {
                case BidiClass.LeftToRight:
                    levels[i] = rightToLeft ? 2 : 0;
                    lastStrongRtl = false;
                    break;
                case BidiClass.RightToLeft:
                    levels[i] = 1;
                    lastStrongRtl = true;
                    break;
                case BidiClass.Number:
                    // Digits after right-to-left letters sit inside that run but keep their own order.
                    levels[i] = lastStrongRtl || rightToLeft ? 2 : 0;
                    break;
                case BidiClass.Mark:
                    levels[i] = i > 0 ? levels[i - 1] : baseLevel;
                    break;
                default:
                    levels[i] = -1;
                    break;
            }
            if (classes[i] == BidiClass.LineBreak)
                lastStrongRtl = rightToLeft;
        }

        // Neutrals: the direction shared by the strong text on both sides, otherwise the paragraph's.
        for (var i = 0; i < classes.Length; i++)
        {
            if (levels[i] != -1)
                continue;
            var end = i;
            while (end < classes.Length && levels[end] == -1)
                end++;
            var before = i > 0 && classes[i - 1] != BidiClass.LineBreak ? Direction(levels[i - 1], classes[i - 1]) : rightToLeft;
            var after = end < classes.Length && classes[end] != BidiClass.LineBreak ? Direction(levels[end], classes[end]) : rightToLeft;
            var level = before == after ? (before ? 1 : rightToLeft ? 2 : 0) : baseLevel;
            for (var k = i; k < end; k++)
                levels[k] = classes[k] == BidiClass.LineBreak ? baseLevel : level;
            i = end - 1;
        }
    }

    /// <summary>True when the resolved character reads right to left for the neutral rule (digits count as such).</summary>
    private static bool Direction(int level, BidiClass cls) => cls == BidiClass.Number ? level == 2 : (level & 1) == 1;
}
