using Kestrune.Engine.Storage;

namespace Kestrune.Tools;

/// <summary>
/// The content report's check of the packaged files against their manifest: every listed file is present
/// with its size and SHA-256, and every bonus dictionary holds as many words as the manifest says. Content
/// without a manifest (a test's hand-made folder) is checked by its loaders alone; the repository's tests
/// make sure the packaged content has one.
/// </summary>
internal static class PackagedFilesCheck
{
    /// <summary>Adds a problem for every file that is missing or differs from the manifest, and for a damaged manifest.</summary>
    public static void Check(string root, List<string> problems)
    {
        ResourceManifest? manifest;
        try
        {
            manifest = ResourceManifest.Load(root);
        }
        catch (InvalidDataException e)
        {
            problems.Add(e.Message);
            return;
        }

        if (manifest is null)
        {
            return;
        }

        foreach (var entry in manifest.Entries.Values.OrderBy(entry => entry.Path, StringComparer.Ordinal))
        {
            var file = Path.Combine(root, entry.Path);
            if (!File.Exists(file))
            {
                problems.Add($"the packaged file {entry.Path} listed in the manifest is missing");
            }
            else if (manifest.Check(entry.Path, File.ReadAllBytes(file)) is { } problem)
            {
                problems.Add(problem);
            }
        }
    }

    /// <summary>Adds a problem when the dictionary read for <paramref name="path"/> is empty or holds another number of words than the manifest lists.</summary>
    public static void CheckWordCount(string root, string path, int words, List<string> problems)
    {
        if (words == 0)
        {
            problems.Add($"the bonus dictionary {path} holds no words");
            return;
        }

        ResourceManifest? manifest;
        try
        {
            manifest = ResourceManifest.Load(root);
        }
        catch (InvalidDataException)
        {
            return;
        }

        var listed = manifest?.Entries.Values.FirstOrDefault(entry => Path.ChangeExtension(entry.Path, null) == path);
        if (listed?.Words is { } expected && expected != words)
        {
            problems.Add($"the bonus dictionary {path} holds {words} words where the manifest lists {expected}");
        }
    }
}
