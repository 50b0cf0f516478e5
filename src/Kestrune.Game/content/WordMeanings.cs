using System.Collections;
using System.Text.Json;
using Kestrune.Tools;

namespace Kestrune.Scroll.Data;

/// <summary>
/// A language's meanings file kept as its packaged bytes with an index of its entries: loading reads only
/// each entry's word and where the entry lies, and an entry is parsed the first time it is asked for (and
/// then kept, so every reader sees the same object). A file of fifty thousand meanings is ready in a few
/// tens of milliseconds and costs little more than its own size until its entries are read.
/// </summary>
internal sealed class WordMeanings : IReadOnlyList<WordMeanEntry>
{
    private static readonly byte[] WordProperty = "Word"u8.ToArray();

    private readonly byte[] json;
    private readonly (int Start, int Length)[] places;
    private readonly string[] words;
    private readonly Dictionary<string, int[]> byWord;
    private readonly WordMeanEntry?[] parsed;

    private WordMeanings(byte[] json, List<(string Word, int Start, int Length)> entries)
    {
        this.json = json;
        places = entries.Select(entry => (entry.Start, entry.Length)).ToArray();
        words = entries.Select(entry => entry.Word).ToArray();
        parsed = new WordMeanEntry?[entries.Count];
        byWord = new Dictionary<string, int[]>(StringComparer.Ordinal);
        foreach (var group in entries.Select((entry, index) => (entry.Word, index)).GroupBy(entry => entry.Word, StringComparer.Ordinal))
        {
            byWord[group.Key] = group.Select(entry => entry.index).ToArray();
        }
    }

    public static WordMeanings Empty { get; } = new([], []);

    public int Count => places.Length;

    /// <summary>The word of every entry, in file order, without parsing any entry.</summary>
    public IReadOnlyList<string> Words => words;

    public WordMeanEntry this[int index]
    {
        get
        {
            if (parsed[index] is { } entry)
            {
                return entry;
            }

            var (start, length) = places[index];
            var made = JsonSerializer.Deserialize(json.AsSpan(start, length), ContentJsonContext.Default.WordMeanEntry)
                ?? throw new JsonException("a meanings entry is null");
            return Interlocked.CompareExchange(ref parsed[index], made, null) ?? made;
        }
    }

    /// <summary>The entries of <paramref name="word"/> (lower case), in file order.</summary>
    public IEnumerable<WordMeanEntry> EntriesOf(string word)
    {
        if (!byWord.TryGetValue(word, out var indexes))
        {
            yield break;
        }

        foreach (var index in indexes)
        {
            yield return this[index];
        }
    }

    public IEnumerator<WordMeanEntry> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Indexes a meanings file (a JSON array of entries); the bytes then belong to the result.</summary>
    /// <exception cref="JsonException">the text is not a meanings array</exception>
    public static WordMeanings Parse(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a meanings file is an array of entries");
        }

        var entries = new List<(string, int, int)>();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException($"meanings entry {entries.Count + 1} is not an object");
            }

            var start = (int)reader.TokenStartIndex;
            string? word = null;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var isWord = reader.ValueTextEquals(WordProperty);
                reader.Read();
                if (isWord && reader.TokenType == JsonTokenType.String)
                {
                    word = reader.GetString();
                }
                else
                {
                    reader.Skip();
                }
            }

            if (reader.TokenType != JsonTokenType.EndObject)
            {
                throw new JsonException("the meanings file ends inside an entry");
            }

            entries.Add((word ?? string.Empty, start, (int)reader.BytesConsumed - start));
        }

        if (reader.TokenType != JsonTokenType.EndArray)
        {
            throw new JsonException("the meanings file ends inside its array");
        }

        return new WordMeanings(bytes, entries);
    }
}
