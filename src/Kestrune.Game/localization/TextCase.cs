/*
 * Walks the text once from left to right, alternating plain runs, cased through LanguageCulture,
 * with bracketed tags copied verbatim.
 */
using System.Text;

namespace Kestrune.Localization;

/// <summary>Upper- or lower-cases a text in its language's rules, leaving rich-text tags (&lt;color=…&gt;) as written.</summary>
internal static class TextCase
{
    public static string Apply(string text, LocalizationTextType type, SystemLanguageEx language)
    {
        if (type == LocalizationTextType.Normal)
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        var position = 0;
        while (position < text.Length)
        {
            var tag = text.IndexOf('<', position);
            var close = tag < 0 ? -1 : text.IndexOf('>', tag);
            // A '<' with no later '>' opens no tag, so the whole rest is plain: "a < b"
            // upper-cases to "A < B".
            var plainEnd = close < 0 ? text.Length : tag;
            var plain = text[position..plainEnd];
            result.Append(type == LocalizationTextType.Upper ? LanguageCulture.ToUpper(plain, language) : LanguageCulture.ToLower(plain, language));
            if (close < 0)
            {
                break;
            }

            // Both brackets are copied: with tag 2 and close 4, three characters go over and the
            // scan resumes at 5.
            result.Append(text, tag, close - tag + 1);
            position = close + 1;
        }

        return result.ToString();
    }
}
