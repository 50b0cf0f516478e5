using Kestrune.Engine.Hosting;

namespace Talvoro.Gallery;

/// <summary>Placeholder until the gallery pages land.</summary>
internal sealed class GalleryWindow(string? captureDirectory, int? benchFrames) : DesktopHost("Talvoro gallery")
{
    public int ExitCode { get; } = captureDirectory == null && benchFrames == null ? 0 : 0;
}
