namespace Talvoro.ContentBuilder.English;

/// <summary>
/// Makes the plural of an English category name for its clue ("Musical Instruments"). A regular plural is used only
/// when the dictionary knows it; otherwise the name stays singular, which keeps mass nouns as they are ("Furniture").
/// </summary>
internal sealed class Pluralizer(Func<string, bool> isWord)
{
    private static readonly Dictionary<string, string> Irregular = new(StringComparer.Ordinal)
    {
        ["person"] = "people",
        ["man"] = "men",
        ["woman"] = "women",
        ["child"] = "children",
        ["mouse"] = "mice",
        ["tooth"] = "teeth",
        ["foot"] = "feet",
        ["goose"] = "geese",
        ["knife"] = "knives",
        ["leaf"] = "leaves",
        ["wife"] = "wives",
        ["life"] = "lives",
        ["shelf"] = "shelves",
        ["wolf"] = "wolves",
        ["calf"] = "calves",
        ["fish"] = "fish",
        ["sheep"] = "sheep",
        ["deer"] = "deer",
        ["cattle"] = "cattle",
        ["series"] = "series",
        ["species"] = "species",
        ["ox"] = "oxen",
        ["louse"] = "lice",
        ["die"] = "dice",
    };

    public string Plural(string noun)
    {
        if (Irregular.TryGetValue(noun, out var irregular))
        {
            return irregular;
        }
        var candidate = Regular(noun);
        return isWord(candidate) ? candidate : noun;
    }

    /// <summary>The clue for a WordNet lemma: words joined by '_' become title-cased words, the last one in the plural.</summary>
    public string ClueOf(string lemma)
    {
        var words = lemma.Split('_', StringSplitOptions.RemoveEmptyEntries);
        words[^1] = Plural(words[^1]);
        return string.Join(' ', words.Select(Title));
    }

    private static string Title(string word) =>
        word.Length == 0 ? word : string.Concat(char.ToUpperInvariant(word[0]).ToString(), word[1..]);

    private static string Regular(string noun)
    {
        if (noun.EndsWith('s') || noun.EndsWith('x') || noun.EndsWith('z') || noun.EndsWith("ch", StringComparison.Ordinal) || noun.EndsWith("sh", StringComparison.Ordinal))
        {
            return noun + "es";
        }
        if (noun.Length > 1 && noun[^1] == 'y' && !"aeiou".Contains(noun[^2]))
        {
            return noun[..^1] + "ies";
        }
        return noun + "s";
    }
}
