namespace Talvoro.ContentBuilder.English;

/// <summary>
/// Meanings of English level words from WordNet glosses: for each part of speech the word has, the definitions of
/// its most common senses (the example sentences after the definition are left out).
/// </summary>
internal sealed class EnglishMeanings(IReadOnlyList<(string PartOfSpeech, WordNet Net)> parts)
{
    /// <summary>Meanings kept per part of speech; rare senses beyond these add little to a look-up.</summary>
    public const int MeaningsPerPart = 4;

    public static EnglishMeanings Load(string dictFolder) => new(
    [
        ("noun", WordNet.Load(dictFolder, "noun")),
        ("verb", WordNet.Load(dictFolder, "verb")),
        ("adjective", WordNet.Load(dictFolder, "adj")),
        ("adverb", WordNet.Load(dictFolder, "adv")),
    ]);

    public WordNet Nouns => parts[0].Net;

    // WordNet's detachment rules, by part of speech: an inflected ending and the ending of its base form.
    private static readonly Dictionary<string, (string Ending, string Base)[]> Detachments = new(StringComparer.Ordinal)
    {
        ["noun"] = [("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y"), ("s", "")],
        ["verb"] = [("ies", "y"), ("es", "e"), ("es", ""), ("s", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
        ["adjective"] = [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
        ["adverb"] = [],
    };

    /// <summary>
    /// The meanings of the word (lower case), or null when WordNet has no gloss for it. A word WordNet lists only in
    /// its base form (plurals, verb forms, comparatives: "marbles", "running", "taller") takes the base form's
    /// glosses, for each part of speech.
    /// </summary>
    public WordMeaning? For(string word)
    {
        var groups = new List<(string, IReadOnlyList<string>)>();
        foreach (var (partOfSpeech, net) in parts)
        {
            var senses = net.Senses(word);
            if (senses.Count == 0)
            {
                senses = BaseForms(partOfSpeech, word).Select(net.Senses).FirstOrDefault(s => s.Count > 0) ?? [];
            }
            var meanings = senses
                .Select(offset => Definition(net.Synset(offset).Gloss))
                .Where(d => d.Length > 0)
                .Distinct(StringComparer.Ordinal)
                .Take(MeaningsPerPart)
                .ToList();
            if (meanings.Count > 0)
            {
                groups.Add((partOfSpeech, meanings));
            }
        }
        return groups.Count == 0 ? null : new WordMeaning(word, groups);
    }

    /// <summary>The base forms the detachment rules give, a doubled final consonant undone too ("running", "stopped").</summary>
    public static IEnumerable<string> BaseForms(string partOfSpeech, string word)
    {
        foreach (var (ending, basic) in Detachments[partOfSpeech])
        {
            if (word.Length > ending.Length + 1 && word.EndsWith(ending, StringComparison.Ordinal))
            {
                var stem = word[..^ending.Length];
                yield return stem + basic;
                if (basic.Length == 0 && stem.Length > 2 && stem[^1] == stem[^2] && partOfSpeech is "verb" or "adjective")
                {
                    yield return stem[..^1];
                }
            }
        }
    }

    /// <summary>
    /// The meanings of a level word, with the noun group first and no other group longer than it: the game lists the
    /// group with the most meanings first, and the level asks for the noun ("map" the drawing, not "to map").
    /// </summary>
    public static WordMeaning NounFirst(WordMeaning meaning)
    {
        var noun = meaning.Groups.FirstOrDefault(g => g.PartOfSpeech == "noun");
        if (noun.Meanings is null)
        {
            return meaning;
        }
        return meaning with
        {
            Groups = [noun, .. meaning.Groups.Where(g => g.PartOfSpeech != "noun").Select(g => (g.PartOfSpeech, (IReadOnlyList<string>)[.. g.Meanings.Take(noun.Meanings.Count)]))],
        };
    }

    /// <summary>The definition part of a gloss: the text before its first quoted example.</summary>
    public static string Definition(string gloss)
    {
        var quote = gloss.IndexOf('"');
        var text = quote < 0 ? gloss : gloss[..quote];
        return text.Trim().TrimEnd(';').Trim();
    }
}
