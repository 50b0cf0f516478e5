using System.Globalization;
using System.Text;

namespace Talvoro.ContentBuilder.Levels;

/// <summary>
/// Turns dictionary spellings into the form level words take on the board: NFC, upper case with the culture of the
/// game's language (Turkish dotted and dotless i), German ß as capital ẞ, Arabic without vowel marks. A board cell
/// holds one text element, so lengths are counted in text elements.
/// </summary>
internal sealed class LevelText
{
    public const int MinimumLength = 3;
    public const int MaximumLength = 10;

    private readonly CultureInfo culture;
    private readonly bool hasCase;
    private readonly bool stripArabicMarks;

    /// <param name="minimumCells">The shortest level word: 3 cells, or 2 in Korean and Japanese, where one cell holds a syllable.</param>
    public LevelText(CultureInfo culture, bool hasCase, bool stripArabicMarks, int minimumCells = MinimumLength)
    {
        this.culture = culture;
        this.hasCase = hasCase;
        this.stripArabicMarks = stripArabicMarks;
        MinimumCells = minimumCells;
    }

    /// <summary>The fewest cells a level word of this language may have.</summary>
    public int MinimumCells { get; }

    /// <summary>The dictionary form of a word: NFC, lower case with the language's culture, Arabic marks removed.</summary>
    public string DictionaryForm(string word)
    {
        var text = Clean(word);
        return hasCase ? text.ToLower(culture) : text;
    }

    /// <summary>The board form of a word: NFC, upper case with the language's culture (ß becomes ẞ).</summary>
    public string LevelForm(string word)
    {
        var text = Clean(word);
        if (!hasCase)
        {
            return text;
        }
        // ToUpper keeps ß as it is (its one-letter capital is rarely used in running text, but a board shows
        // capitals only), so it is mapped to ẞ explicitly.
        return text.Replace('ß', 'ẞ').ToUpper(culture).Normalize(NormalizationForm.FormC);
    }

    /// <summary>The number of board cells the word needs.</summary>
    public static int Cells(string word) => new StringInfo(word).LengthInTextElements;

    /// <summary>Whether the word can be a level word: <paramref name="minimumCells"/> (3 unless given) to 10 cells, every cell a letter with its own marks.</summary>
    public static bool IsPlayable(string word, int minimumCells = MinimumLength)
    {
        var cells = Cells(word);
        if (cells < minimumCells || cells > MaximumLength)
        {
            return false;
        }
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            var element = (string)elements.Current;
            if (!char.IsLetter(element, 0))
            {
                return false;
            }
            for (var i = char.IsSurrogatePair(element, 0) ? 2 : 1; i < element.Length; i++)
            {
                var category = char.GetUnicodeCategory(element[i]);
                if (category is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private string Clean(string word)
    {
        var text = word.Trim().Normalize(NormalizationForm.FormC);
        if (stripArabicMarks)
        {
            // Harakat (fathatan to sukun), the superscript alef and the tatweel are left out of board words and dictionaries.
            var builder = new StringBuilder(text.Length);
            foreach (var c in text)
            {
                if (c is not ((>= '\u064B' and <= '\u0652') or '\u0670' or '\u0640'))
                {
                    builder.Append(c);
                }
            }
            text = builder.ToString().Normalize(NormalizationForm.FormC);
        }
        return text;
    }
}
