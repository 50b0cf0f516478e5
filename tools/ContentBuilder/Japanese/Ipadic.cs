using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Japanese;

/// <summary>
/// The IPADIC dictionary as the npm package <c>kuromoji</c> ships it: <c>dict/tid.dat.gz</c> holds one 10-byte record
/// per entry (left and right context ids, word cost, and the offset of its features), <c>dict/tid_pos.dat.gz</c> the
/// features as zero-terminated UTF-8 lines "surface,part of speech,subclass,...,base form,reading,pronunciation".
/// Read once per build.
/// </summary>
internal sealed class Ipadic
{
    public const string Package = "kuromoji";
    public const string Version = "0.1.2";

    private const int RecordSize = 10;
    private const int MaximumSurface = 8;

    private static readonly Lock LoadLock = new();
    private static readonly Dictionary<string, Ipadic> Loaded = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> readings = new(StringComparer.Ordinal);

    public Ipadic(IReadOnlyList<IpadicEntry> entries)
    {
        Entries = entries;
        // The kana form of each written form: the most usual entry's, common nouns first.
        foreach (var entry in entries.OrderBy(e => e.IsCommonNoun ? 0 : 1).ThenBy(e => e.Cost))
        {
            if (entry.KanaForm is { } kana)
            {
                readings.TryAdd(entry.Surface, kana);
            }
        }
    }

    public IReadOnlyList<IpadicEntry> Entries { get; }

    /// <summary>The dictionary of the cached kuromoji package, fetched when absent.</summary>
    public static Ipadic Load(SourceCache cache)
    {
        var folder = Path.Combine(cache.NpmPackage(Package, Version), "dict");
        lock (LoadLock)
        {
            if (!Loaded.TryGetValue(folder, out var dictionary))
            {
                dictionary = new Ipadic(Parse(Require(Path.Combine(folder, "tid.dat.gz")), Require(Path.Combine(folder, "tid_pos.dat.gz"))));
                Loaded[folder] = dictionary;
            }
            return dictionary;
        }
    }

    /// <summary>Entries from the two decompressed files; records past the last entry are zero padding.</summary>
    public static IReadOnlyList<IpadicEntry> Parse(byte[] records, byte[] features)
    {
        var entries = new List<IpadicEntry>();
        for (var at = 0; at + RecordSize <= records.Length; at += RecordSize)
        {
            var record = records.AsSpan(at, RecordSize);
            var cost = BinaryPrimitives.ReadInt16LittleEndian(record[4..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(record[6..]);
            if (offset < 0 || offset >= features.Length || (at > 0 && offset == 0))
            {
                break;
            }
            var end = Array.IndexOf(features, (byte)0, offset);
            var fields = Encoding.UTF8.GetString(features, offset, (end < 0 ? features.Length : end) - offset).Split(',');
            if (fields.Length < 10)
            {
                throw new FormatException($"IPADIC entry at byte {offset} has {fields.Length} fields, expected 10");
            }
            entries.Add(new IpadicEntry(fields[0], fields[1], fields[2], fields[3], fields[4], fields[8], cost));
        }
        return entries;
    }

    /// <summary>
    /// The IPADIC copyright notice and licence from the package's NOTICE.md (from its "Copyright and license" heading),
    /// which every copy of data derived from it must carry.
    /// </summary>
    public static IReadOnlyList<string> Licence(SourceCache cache)
    {
        var lines = File.ReadAllLines(Path.Combine(cache.NpmPackage(Package, Version), "NOTICE.md")).Select(l => l.TrimEnd()).ToList();
        var start = lines.FindIndex(l => l.StartsWith("Copyright and license", StringComparison.Ordinal));
        if (start < 0)
        {
            throw new SourceUnavailableException($"{Package}@{Version} NOTICE.md has no copyright and license section");
        }
        return [.. lines.Skip(start + 2).Where(l => !l.All(c => c is '\u02DC' or '=' or '-') || l.Length == 0)];
    }

    /// <summary>The kana forms of the common nouns and place names (the bonus words).</summary>
    public IEnumerable<string> CommonNouns() =>
        Entries.Where(e => e.IsCommonNoun).Select(e => e.KanaForm).OfType<string>();

    /// <summary>The kana form of a written word (itself when it is kana), or null when the dictionary does not know it.</summary>
    public string? KanaForm(string written) =>
        Kana.IsKana(written) ? written : readings.GetValueOrDefault(written);

    /// <summary>
    /// The kana forms of the words of a text, cut by longest match against the dictionary (a clue such as 海の生き物
    /// gives うみ, の, いきもの); characters the dictionary does not know are skipped.
    /// </summary>
    public IEnumerable<string> KanaWords(string text)
    {
        var at = 0;
        while (at < text.Length)
        {
            var found = false;
            for (var length = Math.Min(MaximumSurface, text.Length - at); length > 0; length--)
            {
                if (readings.TryGetValue(text.Substring(at, length), out var kana))
                {
                    yield return kana;
                    at += length;
                    found = true;
                    break;
                }
            }
            if (!found)
            {
                at++;
            }
        }
    }

    private static byte[] Require(string path)
    {
        if (!File.Exists(path))
        {
            throw new SourceUnavailableException($"IPADIC file {path} is missing");
        }
        using var file = File.OpenRead(path);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var memory = new MemoryStream();
        gzip.CopyTo(memory);
        return memory.ToArray();
    }
}
