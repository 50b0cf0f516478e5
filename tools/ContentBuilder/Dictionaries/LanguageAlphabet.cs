using System.Globalization;
using Kestrune;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// The lower-case letters a language writes its words with and the culture its case conversions use.
/// Words with any other character (digits, hyphens, apostrophes, letters of other alphabets) are not
/// words of the language for the bonus dictionary.
/// </summary>
internal sealed class LanguageAlphabet
{
    private const string Latin = "abcdefghijklmnopqrstuvwxyz";

    private readonly HashSet<char> letters;

    private LanguageAlphabet(string cultureName, IEnumerable<char> letters)
    {
        Culture = CultureInfo.GetCultureInfo(cultureName);
        this.letters = [.. letters];
    }

    public CultureInfo Culture { get; }

    public static LanguageAlphabet For(SystemLanguageEx language) => language switch
    {
        SystemLanguageEx.English => new("en-US", Latin),
        SystemLanguageEx.French => new("fr-FR", Latin + "àâæçéèêëîïôœùûüÿ"),
        SystemLanguageEx.German => new("de-DE", Latin + "äöüß"),
        SystemLanguageEx.Spanish => new("es-ES", Latin + "áéíóúüñ"),
        SystemLanguageEx.Italian => new("it-IT", Latin + "àèéìíîòóùú"),
        SystemLanguageEx.Portuguese => new("pt-BR", Latin + "áâãàçéêíóôõú"),
        SystemLanguageEx.Dutch => new("nl-NL", Latin + "áàâäçéèêëíîïóôöúûü"),
        SystemLanguageEx.Russian => new("ru-RU", "абвгдеёжзийклмнопрстуфхцчшщъыьэюя"),
        SystemLanguageEx.Polish => new("pl-PL", "aąbcćdeęfghijklłmnńoóprsśtuwyzźż"),
        SystemLanguageEx.Turkish => new("tr-TR", "abcçdefgğhıijklmnoöprsştuüvyzâîû"),
        SystemLanguageEx.Swedish => new("sv-SE", Latin + "åäöé"),
        SystemLanguageEx.Indonesian => new("id-ID", Latin),
        SystemLanguageEx.Arabic => new("ar-SA", Range('\u0621', '\u063A').Concat(Range('\u0641', '\u064A'))),
        // Thai consonants, vowels and tone marks; not the abbreviation and repetition signs or digits.
        SystemLanguageEx.Thai => new("th-TH", Range('\u0E01', '\u0E2E').Concat(Range('\u0E30', '\u0E3A')).Concat(Range('\u0E40', '\u0E45')).Concat(Range('\u0E47', '\u0E4E'))),
        // Precomposed Hangul syllables: a board cell holds one syllable.
        SystemLanguageEx.Korean => new("ko-KR", Range('\uAC00', '\uD7A3')),
        // Hiragana and katakana with the small kana and the long-vowel mark; no kanji, which a cell never shows.
        SystemLanguageEx.Japanese => new("ja-JP", Range('\u3041', '\u3096').Concat(Range('\u30A1', '\u30FA')).Append('\u30FC')),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "no bonus dictionary for this language"),
    };

    public bool IsLetter(char c) => letters.Contains(c);

    private static IEnumerable<char> Range(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(c => (char)c);
}
