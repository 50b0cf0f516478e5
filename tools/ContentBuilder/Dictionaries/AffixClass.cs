namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>The rules of one affix flag; <see cref="CrossProduct"/> allows combining it with an affix of the other kind.</summary>
internal sealed class AffixClass(int flag, bool isPrefix, bool crossProduct)
{
    private readonly List<AffixEntry> entries = [];
    private readonly Lock indexLock = new();
    private EdgeIndex? index;

    public int Flag { get; } = flag;

    public bool IsPrefix { get; } = isPrefix;

    public bool CrossProduct { get; } = crossProduct;

    public IReadOnlyList<AffixEntry> Entries => entries;

    public void Add(AffixEntry entry)
    {
        lock (indexLock)
        {
            entries.Add(entry);
            index = null;
        }
    }

    /// <summary>
    /// The rules that may apply to <paramref name="word"/>: those whose required last character (first, for
    /// prefixes) is the word's, and those that require none. Large classes (verb endings) are indexed so that
    /// a word only meets the rules that can fit it. Safe to call from several threads.
    /// </summary>
    public IEnumerable<AffixEntry> Candidates(string word)
    {
        if (word.Length == 0)
        {
            return entries;
        }
        var current = index ?? BuildIndex();
        var edge = IsPrefix ? word[0] : word[^1];
        return current.ByEdge.TryGetValue(edge, out var matching) ? matching.Concat(current.AnyEdge) : current.AnyEdge;
    }

    private EdgeIndex BuildIndex()
    {
        lock (indexLock)
        {
            if (index is { } built)
            {
                return built;
            }
            var byEdge = new Dictionary<char, List<AffixEntry>>();
            var any = new List<AffixEntry>();
            foreach (var entry in entries)
            {
                if (entry.EdgeCharacters() is not { } characters)
                {
                    any.Add(entry);
                    continue;
                }
                foreach (var c in characters.Distinct())
                {
                    if (!byEdge.TryGetValue(c, out var list))
                    {
                        byEdge[c] = list = [];
                    }
                    list.Add(entry);
                }
            }
            index = new EdgeIndex(byEdge.ToDictionary(p => p.Key, p => p.Value.ToArray()), [.. any]);
            return index;
        }
    }

    private sealed record EdgeIndex(Dictionary<char, AffixEntry[]> ByEdge, AffixEntry[] AnyEdge);
}
