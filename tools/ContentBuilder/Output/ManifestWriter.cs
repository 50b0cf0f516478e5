using Kestrune.Engine.Storage;
using Kestrune.Tools;

namespace Talvoro.ContentBuilder.Output;

/// <summary>
/// Writes the manifest of the packaged files (<see cref="ResourceManifest"/>): the size and SHA-256 of every
/// file under <c>resources/</c>, and the word count of every bonus dictionary, as the game's loader counts them.
/// It runs at the end of every build and on its own (<c>--manifest-only</c>) over the resources as they are.
/// </summary>
internal static class ManifestWriter
{
    private const string DictionaryFolder = "Kestrune/Dict/";

    /// <summary>Writes the manifest of <paramref name="resourcesRoot"/> (left alone when unchanged) and returns it.</summary>
    public static ResourceManifest Write(string resourcesRoot)
    {
        var manifest = ResourceManifest.Build(resourcesRoot, WordCount);
        new ResourceFiles(resourcesRoot).Write(ResourceManifest.FileName, manifest.Format());
        return manifest;
    }

    /// <summary>The words of a bonus dictionary, counted as the game reads them; null for other files.</summary>
    public static int? WordCount(string path, byte[] bytes) =>
        path.StartsWith(DictionaryFolder, StringComparison.Ordinal) && LevelDataParse.BonusWordParse(bytes, out var words, CancellationToken.None)
            ? words.Count
            : null;
}
