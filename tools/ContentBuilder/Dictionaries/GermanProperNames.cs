using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// Tells German proper names from common nouns, which German capitalises alike. The German hunspell
/// dictionary gives names no plural and no compound flags (only the genitive -s, or nothing); place names
/// that take an -er adjective or compounds are caught when the English dictionary also knows them only with
/// a capital. A few uncountable common nouns are lost this way, which costs little in a bonus dictionary.
/// </summary>
internal sealed class GermanProperNames
{
    private readonly HashSet<string> names;

    private GermanProperNames(HashSet<string> names) => this.names = names;

    public int Count => names.Count;

    public static GermanProperNames Load(SourceCache cache)
    {
        var english = Read(cache, DictionarySources.For(Kestrune.SystemLanguageEx.English)).Select(e => e.Word).ToHashSet(StringComparer.Ordinal);
        return FromEntries(Read(cache, DictionarySources.GermanNames), english);
    }

    /// <summary>Builds the names from the German dictionary's entries and the English dictionary's words.</summary>
    public static GermanProperNames FromEntries(IEnumerable<DicEntry> german, IReadOnlySet<string> english)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in german)
        {
            if (entry.Word.Length == 0 || !char.IsUpper(entry.Word[0]))
            {
                continue;
            }
            var genitiveOnly = entry.Flags.All(f => f == 'S');
            var placeLike = entry.Flags.All(f => f is 'S' or 'R' or 'm');
            var englishName = english.Contains(entry.Word) && !english.Contains(entry.Word.ToLowerInvariant());
            if (genitiveOnly || (placeLike && englishName))
            {
                names.Add(entry.Word);
            }
        }
        return new GermanProperNames(names);
    }

    /// <summary>Whether a word of the German word list is a name or a name's genitive (Annas, Berlins).</summary>
    public bool IsName(string word) =>
        names.Contains(word) || (word.EndsWith('s') && names.Contains(word[..^1]));

    private static List<DicEntry> Read(SourceCache cache, DictionarySource source)
    {
        var stem = Path.Combine(cache.NpmPackage(source.Package, source.Version), source.Path);
        return DicFile.Load(stem + ".dic", AffixFile.Load(stem + ".aff"));
    }
}
