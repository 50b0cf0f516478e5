using System.Buffers;
using System.Collections;
using System.Text;

namespace Kestrune.Scroll.Data;

/// <summary>
/// A language's bonus dictionary kept compact: the words as UTF-8 in one buffer, sorted by code point
/// (which is the order of their UTF-8 bytes), each ended by a line feed, with the start of every word
/// and a table of where each two-byte prefix begins. A lookup is a binary search inside one prefix's
/// words; the index costs four bytes a word beyond the text itself, so even a dictionary of a million
/// words stays a few tens of megabytes and loads without making a string per word.
/// </summary>
internal sealed class BonusDictionary : IReadOnlyCollection<string>
{
    private const byte LineFeed = (byte)'\n';
    private const byte CarriageReturn = (byte)'\r';
    private const int PrefixCount = 1 << 16;

    private readonly byte[] text;
    private readonly int[] starts;
    private readonly int[] prefixStarts;

    private BonusDictionary(byte[] text, int[] starts)
    {
        this.text = text;
        this.starts = starts;
        prefixStarts = BuildPrefixStarts();
    }

    /// <summary>Orders words by code point, the order of their UTF-8 bytes (UTF-16 order differs above U+D7FF).</summary>
    public static IComparer<string> CodePointOrder { get; } = Comparer<string>.Create(static (a, b) =>
    {
        var left = a.EnumerateRunes();
        var right = b.EnumerateRunes();
        while (true)
        {
            var hasLeft = left.MoveNext();
            var hasRight = right.MoveNext();
            if (!hasLeft || !hasRight)
            {
                return hasLeft.CompareTo(hasRight);
            }

            var order = left.Current.Value.CompareTo(right.Current.Value);
            if (order != 0)
            {
                return order;
            }
        }
    });

    /// <summary>An empty dictionary.</summary>
    public static BonusDictionary Empty { get; } = new([], [0]);

    public int Count => starts.Length - 1;

    /// <summary>The UTF-8 bytes of the word at <paramref name="index"/> (in sorted order).</summary>
    public ReadOnlySpan<byte> GetUtf8(int index) => text.AsSpan(starts[index], starts[index + 1] - starts[index] - 1);

    /// <summary>The word at <paramref name="index"/> (in sorted order).</summary>
    public string this[int index] => Encoding.UTF8.GetString(GetUtf8(index));

    public bool Contains(string word) => IndexOf(word) >= 0;

    /// <summary>The words in sorted order, each made into a string as it comes.</summary>
    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The sorted position of <paramref name="word"/>, or -1 when the dictionary lacks it.</summary>
    public int IndexOf(ReadOnlySpan<char> word)
    {
        if (word.IsEmpty || Count == 0)
        {
            return -1;
        }

        var size = Encoding.UTF8.GetMaxByteCount(word.Length);
        byte[]? rented = size > 256 ? ArrayPool<byte>.Shared.Rent(size) : null;
        Span<byte> buffer = rented ?? stackalloc byte[256];
        try
        {
            return IndexOfUtf8(buffer[..Encoding.UTF8.GetBytes(word, buffer)]);
        }
        finally
        {
            if (rented is not null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }

    /// <summary>The sorted position of the word whose UTF-8 bytes are <paramref name="key"/>, or -1.</summary>
    public int IndexOfUtf8(ReadOnlySpan<byte> key)
    {
        if (key.IsEmpty)
        {
            return -1;
        }

        var prefix = Prefix(key);
        var low = prefixStarts[prefix];
        var high = prefixStarts[prefix + 1] - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var order = GetUtf8(middle).SequenceCompareTo(key);
            if (order == 0)
            {
                return middle;
            }

            if (order < 0)
            {
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return -1;
    }

    /// <summary>
    /// The dictionary of a packaged file: UTF-8, one word per line (LF, CRLF or CR), empty lines dropped,
    /// duplicates collapsed. The file is used in place when it is already in the packaged form (sorted,
    /// LF-ended lines, no empty lines), so <paramref name="bytes"/> then belongs to the dictionary; any
    /// other file is copied into that form first. Null when the token reports cancellation.
    /// </summary>
    public static BonusDictionary? Parse(byte[] bytes, CancellationToken token)
    {
        var starts = FindLineStarts(bytes, out var packagedLines);
        if (token.IsCancellationRequested)
        {
            return null;
        }

        if (packagedLines && IsStrictlySorted(bytes, starts))
        {
            return new BonusDictionary(bytes, starts);
        }

        return token.IsCancellationRequested ? null : Normalised(bytes, starts);
    }

    /// <summary>
    /// The start of every non-empty line plus the end of the last one's terminator; <paramref name="packagedLines"/>
    /// tells whether every line is a non-empty word ended by exactly one line feed.
    /// </summary>
    private static int[] FindLineStarts(byte[] bytes, out bool packagedLines)
    {
        var span = bytes.AsSpan();
        var starts = new List<int>(span.Count(LineFeed) + 2);
        packagedLines = span.IndexOf(CarriageReturn) < 0 && (span.Length == 0 || span[^1] == LineFeed);
        var position = 0;
        while (position < span.Length)
        {
            var end = span[position..].IndexOfAny(LineFeed, CarriageReturn);
            end = end < 0 ? span.Length : position + end;
            if (end > position)
            {
                starts.Add(position);
            }
            else
            {
                packagedLines = false;
            }

            position = end + 1;
        }

        // In the packaged form every word ends with a line feed, so the next start is one past it.
        starts.Add(span.Length);
        return [.. starts];
    }

    private static bool IsStrictlySorted(byte[] bytes, int[] starts)
    {
        for (var i = 2; i < starts.Length; i++)
        {
            var previous = bytes.AsSpan(starts[i - 2], starts[i - 1] - starts[i - 2] - 1);
            var current = bytes.AsSpan(starts[i - 1], starts[i] - starts[i - 1] - 1);
            if (previous.SequenceCompareTo(current) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Copies the lines of any file into the packaged form: sorted, unique, each ended by a line feed.</summary>
    private static BonusDictionary Normalised(byte[] bytes, int[] lineStarts)
    {
        var words = new List<(int Start, int Length)>(lineStarts.Length);
        for (var i = 0; i + 1 < lineStarts.Length; i++)
        {
            var start = lineStarts[i];
            var rest = bytes.AsSpan(start);
            var length = rest.IndexOfAny(LineFeed, CarriageReturn);
            words.Add((start, length < 0 ? rest.Length : length));
        }

        words.Sort((a, b) => bytes.AsSpan(a.Start, a.Length).SequenceCompareTo(bytes.AsSpan(b.Start, b.Length)));
        var text = new MemoryStream(bytes.Length + 1);
        var starts = new List<int>(words.Count + 1);
        ReadOnlySpan<byte> last = default;
        var first = true;
        foreach (var (start, length) in words)
        {
            var word = bytes.AsSpan(start, length);
            if (!first && word.SequenceEqual(last))
            {
                continue;
            }

            first = false;
            last = word;
            starts.Add((int)text.Length);
            text.Write(word);
            text.WriteByte(LineFeed);
        }

        starts.Add((int)text.Length);
        return new BonusDictionary(text.ToArray(), [.. starts]);
    }

    // The first two bytes of a word; a one-byte word has a zero second byte, which keeps the prefixes of
    // sorted words in non-decreasing order.
    private static int Prefix(ReadOnlySpan<byte> word) => (word[0] << 8) | (word.Length > 1 ? word[1] : 0);

    private int[] BuildPrefixStarts()
    {
        var table = new int[PrefixCount + 1];
        var next = 0;
        for (var i = 0; i < Count; i++)
        {
            var prefix = Prefix(GetUtf8(i));
            while (next <= prefix)
            {
                table[next++] = i;
            }
        }

        while (next <= PrefixCount)
        {
            table[next++] = Count;
        }

        return table;
    }
}
