using System.Globalization;
using System.Text;
using Kestrune;
using Kestrune.Strategy;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// Turns a word of a source into a bonus word, or rejects it: NFC, Arabic vowel marks removed, lower case
/// in the language's culture, letters of the language only, 3 to 10 text elements (2 to 10 in Korean and Japanese,
/// as the game's bonus rule allows). A capital letter marks
/// a proper noun or an abbreviation and rejects the word, except a German initial capital, which every
/// German noun has.
/// </summary>
internal sealed class BonusWordFilter(SystemLanguageEx language)
{
    public const int MinLength = 3;
    public const int MaxLength = 10;

    private readonly LanguageAlphabet alphabet = LanguageAlphabet.For(language);
    private readonly int minimumLength = GameStrategy.GetBonusLimitLength(language);

    public string? Accept(string word)
    {
        var text = word.Normalize(NormalizationForm.FormC);
        if (language == SystemLanguageEx.Arabic)
        {
            text = StripArabicVowelMarks(text);
        }
        if (text.Length < minimumLength)
        {
            return null;
        }
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsUpper(text[i]) && !(i == 0 && language == SystemLanguageEx.German))
            {
                return null;
            }
        }
        var lower = text.ToLower(alphabet.Culture);
        foreach (var c in lower)
        {
            if (!alphabet.IsLetter(c))
            {
                return null;
            }
        }
        var length = new StringInfo(lower).LengthInTextElements;
        return length >= minimumLength && length <= MaxLength ? lower : null;
    }

    /// <summary>Removes the Arabic short vowels, tanwin, shadda and sukun (U+064B to U+0652).</summary>
    public static string StripArabicVowelMarks(string text)
    {
        if (!text.Any(IsArabicVowelMark))
        {
            return text;
        }
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!IsArabicVowelMark(c))
            {
                builder.Append(c);
            }
        }
        return builder.ToString();
    }

    private static bool IsArabicVowelMark(char c) => c is >= '\u064B' and <= '\u0652';
}
