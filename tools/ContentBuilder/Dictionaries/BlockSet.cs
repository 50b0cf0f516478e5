using System.Collections;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// A block list: listed words, and stems (written with a trailing '*') that block every word starting with
/// them, for word families too large to list form by form. <see cref="Contains"/> and the set comparisons
/// answer for blocked words; enumeration yields the listed words and the stems without their '*'.
/// </summary>
internal sealed class BlockSet : IReadOnlySet<string>
{
    private readonly HashSet<string> words;
    private readonly string[] stems;

    public BlockSet(IEnumerable<string> words, IEnumerable<string> stems)
    {
        this.words = new HashSet<string>(words, StringComparer.Ordinal);
        this.stems = [.. stems.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    public IReadOnlyList<string> Stems => stems;

    public int Count => words.Count + stems.Count(s => !words.Contains(s));

    public bool Contains(string item) =>
        words.Contains(item) || Array.Exists(stems, s => item.StartsWith(s, StringComparison.Ordinal));

    public IEnumerator<string> GetEnumerator() => words.Concat(stems.Where(s => !words.Contains(s))).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Overlaps(IEnumerable<string> other) => other.Any(Contains);

    public bool IsSupersetOf(IEnumerable<string> other) => other.All(Contains);

    public bool IsProperSupersetOf(IEnumerable<string> other) => IsSupersetOf(other) && !IsSubsetOf(other);

    public bool IsSubsetOf(IEnumerable<string> other)
    {
        var set = other as IReadOnlySet<string> ?? new HashSet<string>(other, StringComparer.Ordinal);
        return this.All(set.Contains);
    }

    public bool IsProperSubsetOf(IEnumerable<string> other) => IsSubsetOf(other) && !IsSupersetOf(other);

    public bool SetEquals(IEnumerable<string> other)
    {
        var list = other as ICollection<string> ?? [.. other];
        return IsSupersetOf(list) && IsSubsetOf(list);
    }
}
