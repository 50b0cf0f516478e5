using System.Globalization;

namespace Talvoro.ContentBuilder.English;

/// <summary>
/// How often each lemma was tagged in WordNet's sense-tagged corpus, summed per part of speech (from
/// <c>index.sense</c>). It tells whether a word is mainly a noun: "free" and "dead" are tagged far more often as
/// adjectives, so they are no nouns to find under a category.
/// </summary>
internal sealed class TagCounts
{
    private readonly Dictionary<string, int[]> counts;
    private readonly Dictionary<(string Lemma, long Offset), int> nounSenses;

    private TagCounts(Dictionary<string, int[]> counts, Dictionary<(string, long), int> nounSenses)
    {
        this.counts = counts;
        this.nounSenses = nounSenses;
    }

    public static TagCounts Load(string dictFolder)
    {
        var counts = new Dictionary<string, int[]>(StringComparer.Ordinal);
        var nounSenses = new Dictionary<(string, long), int>();
        foreach (var line in File.ReadLines(Path.Combine(dictFolder, "index.sense")))
        {
            // lemma%ss_type:lex_filenum:lex_id:head_word:head_id synset_offset sense_number tag_cnt
            var percent = line.IndexOf('%');
            var space = line.LastIndexOf(' ');
            if (percent <= 0 || space < 0)
            {
                continue;
            }
            var type = line[percent + 1] - '0';
            // Adjective satellites (5) count as adjectives (3).
            var part = type == 5 ? 3 : type;
            if (part is < 1 or > 4)
            {
                continue;
            }
            var lemma = line[..percent];
            if (!counts.TryGetValue(lemma, out var sums))
            {
                sums = new int[5];
                counts[lemma] = sums;
            }
            var tags = int.Parse(line.AsSpan(space + 1), CultureInfo.InvariantCulture);
            sums[part] += tags;
            if (part == 1)
            {
                var fields = line.Split(' ');
                nounSenses[(lemma, long.Parse(fields[1], CultureInfo.InvariantCulture))] = tags;
            }
        }
        return new TagCounts(counts, nounSenses);
    }

    /// <summary>Whether more than half of the lemma's tagged uses as a noun are in the synset at this offset.</summary>
    public bool IsMostTaggedSense(string lemma, long offset)
    {
        var total = counts.TryGetValue(lemma, out var sums) ? sums[1] : 0;
        return total > 0 && 2 * nounSenses.GetValueOrDefault((lemma, offset)) > total;
    }

    /// <summary>True unless the lemma is tagged more often as a verb, adjective or adverb than as a noun.</summary>
    public bool IsMainlyNoun(string lemma)
    {
        if (!counts.TryGetValue(lemma, out var sums))
        {
            return true;
        }
        return sums[1] >= sums[2] && sums[1] >= sums[3] && sums[1] >= sums[4];
    }
}
