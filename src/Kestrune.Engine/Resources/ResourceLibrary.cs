using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Resources;

/// <summary>
/// Packaged resources under one folder (normally <c>resources/</c> beside the executable), found by their
/// path without extension as the views name them ("Levels/en"). A missing resource yields null; a path
/// that tries to leave the folder is treated as missing.
/// </summary>
public sealed class ResourceLibrary
{
    private static readonly string[] TextExtensions = { ".txt", ".json", ".csv", ".bytes", "" };
    private static readonly string[] TextureExtensions = { ".png", ".jpg", ".jpeg" };
    private static readonly string[] AudioExtensions = { ".wav" };

    public ResourceLibrary(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The library beside the running executable.</summary>
    public static ResourceLibrary Default() => new(Path.Combine(AppContext.BaseDirectory, "resources"));

    /// <summary>The file for a resource path, trying each extension in turn; null when there is none.</summary>
    public string? Locate(string path, IReadOnlyList<string> extensions)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return null;
        }
        var relative = path.Replace('\\', '/').TrimStart('/');
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            return null;
        }
        if (Path.HasExtension(relative) && File.Exists(full))
        {
            return full;
        }
        foreach (var ext in extensions)
        {
            var candidate = full + ext;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public string? LoadText(string path)
    {
        var file = Locate(path, TextExtensions);
        return file == null ? null : File.ReadAllText(file);
    }

    public byte[]? LoadBytes(string path)
    {
        var file = Locate(path, TextExtensions);
        return file == null ? null : File.ReadAllBytes(file);
    }

    /// <summary>Reads bytes on a worker thread, for loading screens that keep animating meanwhile.</summary>
    public Task<byte[]?> LoadBytesAsync(string path)
    {
        var file = Locate(path, TextExtensions);
        return file == null ? Task.FromResult<byte[]?>(null) : ReadAsync(file);

        static async Task<byte[]?> ReadAsync(string f) => await File.ReadAllBytesAsync(f).ConfigureAwait(false);
    }

    /// <summary>Loads an image as a texture (premultiplied, as the renderer blends); null when missing or with no device.</summary>
    public Texture2D? LoadTexture(GraphicsDevice? device, string path)
    {
        var file = Locate(path, TextureExtensions);
        if (file == null || device == null)
        {
            return null;
        }
        using var stream = File.OpenRead(file);
        return Texture2D.FromStream(device, stream, DefaultColorProcessors.PremultiplyAlpha);
    }

    /// <summary>Loads a WAV sound; null when missing.</summary>
    public SoundEffect? LoadSound(string path)
    {
        var file = Locate(path, AudioExtensions);
        if (file == null)
        {
            return null;
        }
        using var stream = File.OpenRead(file);
        return SoundEffect.FromStream(stream);
    }
}
