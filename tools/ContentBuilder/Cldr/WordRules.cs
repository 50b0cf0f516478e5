using System.Globalization;
using System.Text;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Decides what counts as one usable word of a language in CLDR text and how a name splits into words.
/// Space-separated scripts split at white space; a script written without spaces (Thai) needs its
/// dictionary: a name is one word when the dictionary knows it, or two when it cuts into two known words.
/// </summary>
/// A language whose names are written otherwise than its boards (Japanese kanji) gives a spelling that turns each
/// word into its board spelling (its kana reading), or into "" when it has none.
internal sealed class WordRules(CultureInfo culture, IReadOnlySet<string>? dictionary = null, int minLength = WordRules.MinLength, Func<string, string>? spelling = null)
{
    /// <summary>The shortest word unless the language allows shorter ones (2 syllables in Korean and Japanese).</summary>
    public const int MinLength = 3;
    public const int MaxLength = 10;

    private static readonly char[] Spaces = [' ', '\u00A0', '\u202F', '\u2009', '\t'];

    public CultureInfo Culture { get; } = culture;

    /// <summary>The form words are compared in: NFC, the board spelling, upper case in the language's own culture.</summary>
    public string Key(string word) => Culture.TextInfo.ToUpper(Spell(word));

    /// <summary>A word in NFC and its board spelling.</summary>
    public string Spell(string word)
    {
        var text = word.Normalize(NormalizationForm.FormC);
        return spelling is null ? text : spelling(text);
    }

    /// <summary>
    /// A single word of letters (with their combining marks), 3 (or the language's shortest) to 10 text elements long, not an acronym,
    /// and known to the dictionary when the rules have one.
    /// </summary>
    public bool IsWord(string text)
    {
        var word = text.Normalize(NormalizationForm.FormC);
        var uppers = 0;
        foreach (var c in word)
        {
            var category = char.GetUnicodeCategory(c);
            if (category == UnicodeCategory.UppercaseLetter)
            {
                uppers++;
            }
            else if (!char.IsLetter(c) && category is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark))
            {
                return false;
            }
        }
        var length = new StringInfo(word).LengthInTextElements;
        return uppers <= 1 && length >= minLength && length <= MaxLength && (dictionary is null || dictionary.Contains(word));
    }

    /// <summary>The words of a name, in order; pieces that are not words are kept so positions stay meaningful.</summary>
    public IReadOnlyList<string> Split(string name)
    {
        var pieces = name.Normalize(NormalizationForm.FormC).Split(Spaces, StringSplitOptions.RemoveEmptyEntries).Select(Spell).ToArray();
        return dictionary is null ? pieces : pieces.SelectMany(CutByDictionary).ToArray();
    }

    private IEnumerable<string> CutByDictionary(string piece)
    {
        if (dictionary!.Contains(piece))
        {
            return [piece];
        }
        var boundaries = StringInfo.ParseCombiningCharacters(piece);
        foreach (var cut in boundaries.Skip(1))
        {
            var head = piece[..cut];
            var tail = piece[cut..];
            if (dictionary.Contains(head) && dictionary.Contains(tail))
            {
                return [head, tail];
            }
        }
        return [piece];
    }
}
