namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// Words that a block list names: whole words, stems that match every word starting with them (a word family
/// whose endings are too many to list), and stems that match anywhere inside a word (compounds and prefixed
/// forms: Swedish "negerboll", Polish "spierdolić").
/// </summary>
internal sealed class BlockSet
{
    private readonly HashSet<string> words;
    private readonly string[] prefixes;
    private readonly string[] infixes;

    public BlockSet(IEnumerable<string> words, IEnumerable<string> prefixes, IEnumerable<string> infixes)
    {
        this.words = new HashSet<string>(words, StringComparer.Ordinal);
        this.prefixes = [.. prefixes.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
        this.infixes = [.. infixes.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    public static BlockSet Empty { get; } = new([], [], []);

    /// <summary>The listed whole words and stems, stems without their '*' marks.</summary>
    public IEnumerable<string> Entries => words.Concat(prefixes).Concat(infixes).Distinct(StringComparer.Ordinal);

    public int Count => Entries.Count();

    public bool ListsWord(string word) => words.Contains(word);

    public bool Contains(string word) =>
        words.Contains(word)
        || Array.Exists(prefixes, s => word.StartsWith(s, StringComparison.Ordinal))
        || Array.Exists(infixes, s => word.Contains(s, StringComparison.Ordinal));
}
