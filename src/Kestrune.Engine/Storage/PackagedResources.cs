namespace Kestrune.Engine.Storage;

/// <summary>
/// Read-only content packaged beside the executable under <c>resources/</c>. Paths are given without an
/// extension, with '/' or '\' as separators; the first file found among the known extensions is used.
/// A missing resource yields null, never an exception.
/// </summary>
public static class PackagedResources
{
    private static readonly string[] Extensions = ["", ".txt", ".json", ".bytes"];

    /// <summary>The folder that holds the packaged content; the executable may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The file that backs the resource at <paramref name="path"/>, or null when there is none.</summary>
    public static string? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var relative = path.Replace('\\', '/').TrimStart('/');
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

    public static byte[]? LoadBytes(string path)
    {
        var file = Find(path);
        return file is null ? null : File.ReadAllBytes(file);
    }

    public static string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }
}
