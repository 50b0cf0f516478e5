namespace Kestrune.Engine.Storage;

/// <summary>
/// Read-only content packaged beside the executable under <c>resources/</c>. Paths are given without an
/// extension, with '/' or '\' as separators; the first file found among the known extensions is used.
/// A missing resource yields null, never an exception. A file that disagrees with the folder's
/// <see cref="ResourceManifest"/> is damaged: it yields null too, and <see cref="GetProblem"/> says which
/// file and how, so its loader can refuse it with a clear message instead of reading garbage.
/// </summary>
public static class PackagedResources
{
    private static readonly string[] Extensions = ["", ".txt", ".json", ".bytes"];
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> problems = new(StringComparer.Ordinal);
    private static readonly object manifestGate = new();
    private static string root = Path.Combine(AppContext.BaseDirectory, "resources");
    private static (string Root, DateTime Written, ResourceManifest? Manifest)? manifest;

    /// <summary>The folder that holds the packaged content; the executable may point it elsewhere.</summary>
    public static string Root
    {
        get => Volatile.Read(ref root);
        set
        {
            Volatile.Write(ref root, value);
            problems.Clear();
        }
    }

    /// <summary>Raised with the message when a damaged packaged file is refused.</summary>
    public static event Action<string>? Damaged;

    /// <summary>Why the resource at <paramref name="path"/> was refused as damaged when last loaded, or null.</summary>
    public static string? GetProblem(string path) => problems.GetValueOrDefault(Normalize(path));

    /// <summary>The file that backs the resource at <paramref name="path"/>, or null when there is none.</summary>
    public static string? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var relative = Normalize(path);
        if (relative.Split('/').Any(part => part == ".."))
        {
            // Resource paths come from code and content; a path that climbs out of the root is refused.
            return null;
        }

        var basePath = Path.Combine(Root, relative);
        foreach (var extension in Extensions)
        {
            var candidate = basePath + extension;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The bytes of the resource, or null when it is missing or damaged (see <see cref="GetProblem"/>).</summary>
    public static byte[]? LoadBytes(string path)
    {
        var file = Find(path);
        if (file is null)
        {
            return null;
        }

        var bytes = File.ReadAllBytes(file);
        var problem = CurrentManifest(out var manifestProblem)?.Check(ResourceManifest.Relative(Root, file), bytes) ?? manifestProblem;
        if (problem is null)
        {
            problems.TryRemove(Normalize(path), out _);
            return bytes;
        }

        problems[Normalize(path)] = problem;
        Damaged?.Invoke(problem);
        return null;
    }

    /// <summary>The manifest of the current root (re-read when it changes on disk); null when there is none.</summary>
    private static ResourceManifest? CurrentManifest(out string? problem)
    {
        problem = null;
        var folder = Root;
        var file = Path.Combine(folder, ResourceManifest.FileName);
        var written = File.Exists(file) ? File.GetLastWriteTimeUtc(file) : DateTime.MinValue;
        lock (manifestGate)
        {
            if (manifest is { } cached && cached.Root == folder && cached.Written == written)
            {
                return cached.Manifest;
            }

            try
            {
                var loaded = written == DateTime.MinValue ? null : ResourceManifest.Load(folder);
                manifest = (folder, written, loaded);
                return loaded;
            }
            catch (InvalidDataException e)
            {
                // Without a readable manifest no file can be vouched for; each is refused with the reason.
                problem = e.Message;
                return null;
            }
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');

    public static string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }
}
