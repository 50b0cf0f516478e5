using Kestrune.Engine.Storage;
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Resources;

/// <summary>
/// Packaged images and sounds, found by their path without extension as the views name them. Text and
/// bytes come from <see cref="PackagedResources"/>; this library uses the same folder by default. A missing
/// resource yields null; a path that tries to leave the folder is treated as missing.
/// </summary>
public sealed class ResourceLibrary
{
    private static readonly string[] TextureExtensions = { ".png", ".jpg", ".jpeg" };
    private static readonly string[] AudioExtensions = { ".wav" };

    public ResourceLibrary(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The library over the packaged content's folder.</summary>
    public static ResourceLibrary Default() => new(PackagedResources.Root);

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
