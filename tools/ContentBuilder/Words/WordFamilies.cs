using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Kestrune;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Words;

/// <summary>
/// Which words of a language are forms of one word: the same spelling after folding variants (Russian ё as е), or
/// forms of the same hunspell dictionary entry (Italian "casa" and "case", Polish "wino" and "wina"). Only the
/// words asked for when it is built are looked up; every other word is a family of its own.
/// </summary>
internal sealed class WordFamilies
{
    private readonly SystemLanguageEx language;
    private readonly Dictionary<string, string[]> entries;
    private readonly Func<string, IEnumerable<string>>? clueReadings;

    private WordFamilies(SystemLanguageEx language, Dictionary<string, string[]> entries, Func<string, IEnumerable<string>>? clueReadings = null)
    {
        this.language = language;
        this.entries = entries;
        this.clueReadings = clueReadings;
    }

    /// <summary>
    /// The same families, with a way to read a clue's words aloud: Japanese clues are written with kanji (果物) while
    /// the answers are kana (くだもの), so the clue's readings are what an answer must not be.
    /// </summary>
    public WordFamilies WithClueReadings(Func<string, IEnumerable<string>> readings) => new(language, entries, readings);

    public static WordFamilies FoldingOnly(SystemLanguageEx language) => new(language, []);

    /// <summary>
    /// The hunspell source whose entries group a language's forms: the bonus dictionary's own where it has affixes,
    /// the hunspell dictionaries of German and Polish (their bonus words come from plain word lists), none for the
    /// languages whose dictionaries are read without affixes (Arabic, Thai).
    /// </summary>
    public static DictionarySource? SourceFor(SystemLanguageEx language) => language switch
    {
        SystemLanguageEx.German => DictionarySources.GermanNames,
        SystemLanguageEx.Polish => DictionarySources.PolishForms,
        _ => DictionarySources.For(language) is { Kind: DictionarySourceKind.NpmHunspell or DictionarySourceKind.DebianHunspell } source ? source : null,
    };

    /// <summary>Expands the language's hunspell dictionary and records the entries that make each of <paramref name="words"/> (dictionary forms).</summary>
    public static WordFamilies Build(SystemLanguageEx language, SourceCache cache, IEnumerable<string> words)
    {
        if (SourceFor(language) is not { } source)
        {
            return FoldingOnly(language);
        }
        var stem = source.Kind == DictionarySourceKind.NpmHunspell
            ? Path.Combine(cache.NpmPackage(source.Package, source.Version), source.Path)
            : source.Path;
        var affixes = AffixFile.Load(stem + ".aff");
        var dic = DicFile.Load(stem + ".dic", affixes);
        var culture = LanguageAlphabet.For(language).Culture;
        var wanted = words.ToHashSet(StringComparer.Ordinal);
        var expander = new AffixExpander(affixes, wanted.Count == 0 ? 0 : wanted.Max(w => w.Length) + 2);
        var found = new ConcurrentDictionary<string, ConcurrentBag<string>>(StringComparer.Ordinal);
        Parallel.ForEach(Partitioner.Create(0, dic.Count, 512), range =>
        {
            for (var i = range.Item1; i < range.Item2; i++)
            {
                var entry = Lower(affixes.ConvertOutput(dic[i].Word), culture);
                foreach (var form in expander.Expand(dic[i]))
                {
                    var word = Lower(affixes.ConvertOutput(form), culture);
                    if (wanted.Contains(word) && word != entry)
                    {
                        found.GetOrAdd(word, _ => []).Add(entry);
                    }
                }
            }
        });
        return new WordFamilies(language, found.ToDictionary(p => p.Key, p => p.Value.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray(), StringComparer.Ordinal));
    }

    /// <summary>
    /// The folded spelling: Russian ё as е (most Russian text writes е); Japanese katakana as hiragana (リンゴ and
    /// りんご are one word); otherwise the word itself.
    /// </summary>
    public string Fold(string word) => language switch
    {
        SystemLanguageEx.Russian => word.Replace('ё', 'е').Replace('Ё', 'Е'),
        SystemLanguageEx.Japanese => Japanese.Kana.Fold(word),
        _ => word,
    };

    /// <summary>The keys of a word's family (dictionary form): its folded spelling and the folded entries that make it.</summary>
    public IReadOnlyList<string> Keys(string word)
    {
        var folded = Fold(word);
        return entries.TryGetValue(word, out var bases) ? [folded, .. bases.Select(Fold)] : [folded];
    }

    /// <summary>Whether two words (dictionary forms) are forms of one word.</summary>
    public bool Related(string a, string b) => Keys(a).Intersect(Keys(b), StringComparer.Ordinal).Any();

    /// <summary>The words of a clue (runs of letters and their marks), in dictionary form.</summary>
    public static IEnumerable<string> ClueWords(string clue, Func<string, string> dictionaryForm)
    {
        var word = new StringBuilder();
        foreach (var c in clue + " ")
        {
            if (char.IsLetter(c) || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark)
            {
                word.Append(c);
            }
            else if (word.Length > 0)
            {
                yield return dictionaryForm(word.ToString());
                word.Clear();
            }
        }
    }

    /// <summary>
    /// Whether the word (dictionary form) or another form of it is one of the clue's words ("Fleurs" and FLEUR). Thai
    /// and Japanese write no spaces between words, and Korean joins nouns into compounds (바다 in 바다동물), so there a
    /// word anywhere inside the clue counts (บ้าน in หมู่บ้าน), in Japanese also inside the clue's readings.
    /// </summary>
    public bool InClue(string word, string clue, Func<string, string> dictionaryForm) =>
        ClueWords(clue, dictionaryForm).Any(c => Related(word, c))
        || (language is SystemLanguageEx.Thai or SystemLanguageEx.Korean or SystemLanguageEx.Japanese && Fold(dictionaryForm(clue)).Contains(Fold(word), StringComparison.Ordinal))
        || (clueReadings is not null && clueReadings(clue).Any(r => Fold(r).Contains(Fold(word), StringComparison.Ordinal)));

    private static string Lower(string word, CultureInfo culture) => word.Normalize(NormalizationForm.FormC).ToLower(culture);
}
