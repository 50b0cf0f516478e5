/*
 * Sorts single characters into the coarse direction classes that TextItemizer turns into embedding
 * levels. Classify tests the line feed first, then the right-to-left blocks by code point, and
 * leaves the rest to the Unicode general category. Nothing is stored: a result depends on the
 * character alone, and its neighbours only matter later, when levels are resolved.
 */
using System.Globalization;
using System.Text;

namespace Kestrune.Engine.Text;

/// <summary>The few bidirectional classes our paragraph ordering needs.</summary>
internal enum BidiClass
{
    LeftToRight,
    RightToLeft,
    Number,
    Neutral,
    Mark,
    LineBreak,
}

internal static class BidiClassifier
{
    internal static BidiClass Classify(Rune rune)
    {
        var cp = rune.Value;
        // The Unicode category of a line feed is Control, so without this early test it would end
        // up as Neutral.
        if (cp == '\n')
            return BidiClass.LineBreak;
        if (IsRightToLeftScript(cp))
        {
            // Arabic-Indic digits read left to right inside right-to-left text, like Western digits.
            if (cp is >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9)
                return BidiClass.Number;
            // Anything in these blocks that is neither a digit above nor a mark counts as
            // RightToLeft, punctuation such as U+060C included.
            return Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                ? BidiClass.Mark
                : BidiClass.RightToLeft;
        }
        switch (Rune.GetUnicodeCategory(rune))
        {
            case UnicodeCategory.DecimalDigitNumber:
                return BidiClass.Number;
            case UnicodeCategory.NonSpacingMark:
            case UnicodeCategory.EnclosingMark:
            case UnicodeCategory.SpacingCombiningMark:
            case UnicodeCategory.Format:
                return BidiClass.Mark;
            case UnicodeCategory.UppercaseLetter:
            case UnicodeCategory.LowercaseLetter:
            case UnicodeCategory.TitlecaseLetter:
            case UnicodeCategory.ModifierLetter:
            case UnicodeCategory.OtherLetter:
            case UnicodeCategory.LetterNumber:
                return BidiClass.LeftToRight;
            // Spaces, punctuation and symbols land here; their level comes from the text around
            // them.
            default:
                return BidiClass.Neutral;
        }
    }

    /// <summary>Hebrew, Arabic, Syriac, Thaana, N'Ko and the Hebrew and Arabic presentation forms.</summary>
    internal static bool IsRightToLeftScript(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;
}
