using System.Globalization;
using System.Text;

namespace Talvoro.ContentBuilder.English;

/// <summary>
/// Reads one part of speech of the WordNet database: the index file (lemma to synset offsets in sense order) and
/// the data file (synsets by byte offset, with lemmas, hyponym pointers and glosses).
/// </summary>
internal sealed class WordNet
{
    private readonly Dictionary<string, long[]> senses;
    private readonly Dictionary<long, WordNetSynset> synsets;

    private WordNet(Dictionary<string, long[]> senses, Dictionary<long, WordNetSynset> synsets)
    {
        this.senses = senses;
        this.synsets = synsets;
    }

    /// <summary>Loads <c>index.PART</c> and <c>data.PART</c> from the folder (PART is noun, verb, adj or adv).</summary>
    public static WordNet Load(string folder, string part)
    {
        var indexPath = Path.Combine(folder, "index." + part);
        var dataPath = Path.Combine(folder, "data." + part);
        var senses = new Dictionary<string, long[]>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(indexPath, Encoding.UTF8))
        {
            if (line.Length == 0 || line[0] == ' ')
            {
                continue;
            }
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // lemma pos synset_cnt p_cnt [ptr_symbol...] sense_cnt tagsense_cnt synset_offset...
            var synsetCount = int.Parse(fields[2], CultureInfo.InvariantCulture);
            var offsets = fields.Skip(fields.Length - synsetCount).Select(f => long.Parse(f, CultureInfo.InvariantCulture)).ToArray();
            senses[fields[0]] = offsets;
        }
        var synsets = new Dictionary<long, WordNetSynset>();
        foreach (var line in File.ReadLines(dataPath, Encoding.UTF8))
        {
            if (line.Length == 0 || line[0] == ' ')
            {
                continue;
            }
            var synset = ParseSynset(line);
            synsets[synset.Offset] = synset;
        }
        return new WordNet(senses, synsets);
    }

    public IEnumerable<WordNetSynset> Synsets => synsets.Values.OrderBy(s => s.Offset);

    public WordNetSynset Synset(long offset) => synsets[offset];

    /// <summary>The synsets of a lemma (lower case, words joined by '_') in sense order, most common first.</summary>
    public IReadOnlyList<long> Senses(string lemma) => senses.TryGetValue(lemma, out var offsets) ? offsets : [];

    /// <summary>The 1-based sense number of the lemma in the synset, or 0 when the lemma has no such sense.</summary>
    public int SenseNumber(string lemma, long offset)
    {
        var offsets = Senses(lemma);
        for (var i = 0; i < offsets.Count; i++)
        {
            if (offsets[i] == offset)
            {
                return i + 1;
            }
        }
        return 0;
    }

    private static WordNetSynset ParseSynset(string line)
    {
        var bar = line.IndexOf(" | ", StringComparison.Ordinal);
        var gloss = bar < 0 ? "" : line[(bar + 3)..].Trim();
        var fields = (bar < 0 ? line : line[..bar]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // synset_offset lex_filenum ss_type w_cnt word lex_id [word lex_id...] p_cnt [ptr...] ...
        var offset = long.Parse(fields[0], CultureInfo.InvariantCulture);
        var lexFile = int.Parse(fields[1], CultureInfo.InvariantCulture);
        var wordCount = int.Parse(fields[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var lemmas = new List<string>(wordCount);
        var at = 4;
        for (var i = 0; i < wordCount; i++, at += 2)
        {
            lemmas.Add(StripMarker(fields[at]));
        }
        var pointerCount = int.Parse(fields[at], CultureInfo.InvariantCulture);
        at++;
        var hyponyms = new List<long>();
        for (var i = 0; i < pointerCount; i++, at += 4)
        {
            // Plain hyponyms only: instance hyponyms ("~i") name individual things (people, places).
            if (fields[at] == "~")
            {
                hyponyms.Add(long.Parse(fields[at + 1], CultureInfo.InvariantCulture));
            }
        }
        return new WordNetSynset(offset, lexFile, lemmas, hyponyms, gloss);
    }

    // Adjective lemmas may carry a syntactic marker such as "(a)" or "(p)".
    private static string StripMarker(string lemma)
    {
        var paren = lemma.IndexOf('(');
        return paren < 0 ? lemma : lemma[..paren];
    }
}
