namespace Kestrune.Engine.Rendering;

/// <summary>Saves what the screen shows as a PNG file (for the support e-mail's screenshot).</summary>
public interface IScreenCapture
{
    /// <summary>Draws the current frame off screen and writes it to <paramref name="path"/>, creating its folder.</summary>
    void SavePng(string path);
}
