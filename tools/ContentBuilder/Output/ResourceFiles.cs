using System.Text;

namespace Talvoro.ContentBuilder.Output;

/// <summary>
/// Writes resource files at their resource paths (without extension) under a resources folder. A file whose bytes
/// are unchanged is left alone, so a re-run touches nothing.
/// </summary>
internal sealed class ResourceFiles(string root)
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public string Root { get; } = root;

    /// <summary>Writes the text at the resource path ('/' or '\' separated) and returns the file's path.</summary>
    public string Write(string resourcePath, string text)
    {
        var path = Path.Combine([Root, .. resourcePath.Split('/', '\\')]);
        var bytes = Utf8.GetBytes(text);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return path;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        return path;
    }
}
