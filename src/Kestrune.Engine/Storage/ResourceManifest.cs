using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Engine.Storage;

/// <summary>
/// The size and SHA-256 of every packaged file, written beside the files as <see cref="FileName"/>: one line
/// per file, sorted by path, <c>sha256 size path</c> and, for a word list, <c>words=N</c>. A file that
/// disagrees with its line is damaged and is not used.
/// </summary>
public sealed class ResourceManifest
{
    /// <summary>The manifest's name inside the resources folder.</summary>
    public const string FileName = "manifest.txt";

    private const string Header = "# packaged files: sha256 size path [words=N]; written by the content builder";

    private readonly Dictionary<string, Entry> entries;

    private ResourceManifest(Dictionary<string, Entry> entries) => this.entries = entries;

    /// <summary>The entries by path relative to the resources folder, '/' separated.</summary>
    public IReadOnlyDictionary<string, Entry> Entries => entries;

    /// <summary>
    /// The manifest of every file under <paramref name="root"/> but the manifest itself (and temporary files);
    /// <paramref name="wordCount"/> gives the word count of a file that is a word list, null for others.
    /// </summary>
    public static ResourceManifest Build(string root, Func<string, byte[], int?> wordCount)
    {
        var built = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var path = Relative(root, file);
            if (path == FileName || path.EndsWith(".tmp", StringComparison.Ordinal))
            {
                continue;
            }

            var bytes = File.ReadAllBytes(file);
            built[path] = new Entry(path, bytes.LongLength, Hash(bytes), wordCount(path, bytes));
        }

        return new ResourceManifest(built);
    }

    /// <summary>The manifest in <paramref name="root"/>, or null when there is none.</summary>
    /// <exception cref="InvalidDataException">the manifest itself is damaged</exception>
    public static ResourceManifest? Load(string root)
    {
        var file = Path.Combine(root, FileName);
        return File.Exists(file) ? Parse(File.ReadAllText(file)) : null;
    }

    /// <exception cref="InvalidDataException">a line is not a manifest line</exception>
    public static ResourceManifest Parse(string text)
    {
        var parsed = new Dictionary<string, Entry>(StringComparer.Ordinal);
        var number = 0;
        foreach (var line in text.Split('\n'))
        {
            number++;
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var parts = line.Split(' ');
            int? words = null;
            if (parts.Length == 4 && parts[3].StartsWith("words=", StringComparison.Ordinal)
                && int.TryParse(parts[3].AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            {
                words = count;
            }
            else if (parts.Length != 3)
            {
                throw new InvalidDataException($"line {number} of the resource manifest is damaged: {line}");
            }

            if (parts[0].Length != 64 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size))
            {
                throw new InvalidDataException($"line {number} of the resource manifest is damaged: {line}");
            }

            parsed[parts[2]] = new Entry(parts[2], size, parts[0], words);
        }

        return new ResourceManifest(parsed);
    }

    /// <summary>The manifest's text: the header, then one line per file in path order.</summary>
    public string Format()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var entry in entries.Values.OrderBy(entry => entry.Path, StringComparer.Ordinal))
        {
            text.Append(entry.Sha256).Append(' ').Append(entry.Size.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(entry.Path);
            if (entry.Words is { } words)
            {
                text.Append(" words=").Append(words.ToString(CultureInfo.InvariantCulture));
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>What is wrong with the bytes of the file at <paramref name="path"/>: null when they are what the manifest holds or it does not list the file.</summary>
    public string? Check(string path, byte[] bytes)
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            return null;
        }

        if (bytes.LongLength != entry.Size)
        {
            return $"the packaged file {path} is damaged: {bytes.LongLength} bytes where the manifest lists {entry.Size}";
        }

        return Hash(bytes) == entry.Sha256 ? null : $"the packaged file {path} is damaged: its SHA-256 differs from the manifest's";
    }

    /// <summary>The path of <paramref name="file"/> relative to <paramref name="root"/>, '/' separated.</summary>
    public static string Relative(string root, string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    private static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>One packaged file: its path, size, SHA-256 (lower-case hex) and, for a word list, its number of words.</summary>
    public sealed record Entry(string Path, long Size, string Sha256, int? Words);
}
