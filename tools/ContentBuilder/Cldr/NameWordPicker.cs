using System.Text.RegularExpressions;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Turns the CLDR names of a group of emoji into one word each. A one-word name is the word. Many names
/// are phrases ("pomme rouge", "tête de loup", "camion de pompiers"); then the word is one of the name's
/// words that is also a keyword of the emoji, which keeps the noun and loses describing words and filler.
/// When several words qualify, a word that is the whole name of another emoji of the same group wins
/// ("chat" over "noir" in "chat noir", "camion" over "pompiers"); otherwise the word found among the
/// fewest emoji's keywords of the language, being the most specific ("loup" over "tête").
/// Gender forms are reduced to the first: "Polizist(in)" and "Arzt/Ärztin" give "Polizist" and "Arzt".
/// </summary>
internal sealed partial class NameWordPicker
{
    private readonly WordRules rules;
    private readonly Dictionary<string, int> keywordUse = [];

    public NameWordPicker(WordRules rules, EmojiAnnotations annotations)
    {
        this.rules = rules;
        foreach (var annotation in annotations.All)
        {
            foreach (var keyword in annotation.Keywords.Select(k => rules.Key(Clean(k))).Distinct())
            {
                keywordUse[keyword] = keywordUse.GetValueOrDefault(keyword) + 1;
            }
        }
    }

    /// <summary>
    /// The word of every emoji of the group that yields one, in the group's order. With
    /// <paramref name="phrases"/> false only one-word names count, for groups where the other words of a
    /// phrase name something else (a health worker's "health", an office worker's "office").
    /// </summary>
    public IReadOnlyList<string> Words(IReadOnlyList<EmojiAnnotation> group, bool phrases = true)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var annotation in group)
        {
            if (OneWordName(annotation) is { } name)
            {
                names.Add(rules.Key(name));
            }
        }
        var words = new List<string>();
        foreach (var annotation in group)
        {
            var word = OneWordName(annotation) ?? (phrases ? FromPhrase(annotation, names) : null);
            if (word is not null)
            {
                words.Add(word);
            }
        }
        return words;
    }

    private string? OneWordName(EmojiAnnotation annotation)
    {
        var words = rules.Split(Clean(annotation.Name));
        return words.Count == 1 && rules.IsWord(words[0]) ? words[0] : null;
    }

    private string? FromPhrase(EmojiAnnotation annotation, HashSet<string> groupNames)
    {
        var words = rules.Split(Clean(annotation.Name));
        if (words.Count < 2)
        {
            return null;
        }
        var keywords = annotation.Keywords.Select(k => rules.Key(Clean(k))).ToHashSet(StringComparer.Ordinal);
        var candidates = words.Where(w => rules.IsWord(w) && keywords.Contains(rules.Key(w))).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }
        // MinBy keeps the first of equal counts, so ties go to the earlier word of the name.
        return candidates.FirstOrDefault(w => groupNames.Contains(rules.Key(w)))
            ?? candidates.MinBy(w => keywordUse.GetValueOrDefault(rules.Key(w)));
    }

    /// <summary>Drops bracketed parts and every alternative after the first '/'.</summary>
    private static string Clean(string name)
    {
        var unbracketed = Brackets().Replace(name, "");
        var slash = unbracketed.IndexOf('/');
        return (slash >= 0 ? unbracketed[..slash] : unbracketed).Trim();
    }

    [GeneratedRegex(@"\([^)]*\)")]
    private static partial Regex Brackets();
}
