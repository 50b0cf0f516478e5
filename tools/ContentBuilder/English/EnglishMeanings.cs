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

    /// <summary>
    /// The meanings of the word (lower case), or null when WordNet has no gloss for it. A plural that WordNet lists
    /// only in the singular ("jeans" is there, "marbles" is not) takes the singular's glosses.
    /// </summary>
    public WordMeaning? For(string word)
    {
        if (Glosses(word) is { } meaning)
        {
            return meaning;
        }
        return word.EndsWith('s') && Glosses(word[..^1]) is { } singular ? singular with { Word = word } : null;
    }

    private WordMeaning? Glosses(string word)
    {
        var groups = new List<(string, IReadOnlyList<string>)>();
        foreach (var (partOfSpeech, net) in parts)
        {
            var meanings = net.Senses(word)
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

    /// <summary>The definition part of a gloss: the text before its first quoted example.</summary>
    public static string Definition(string gloss)
    {
        var quote = gloss.IndexOf('"');
        var text = quote < 0 ? gloss : gloss[..quote];
        return text.Trim().TrimEnd(';').Trim();
    }
}
