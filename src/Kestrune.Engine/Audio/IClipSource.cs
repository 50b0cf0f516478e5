namespace Kestrune.Engine.Audio;

/// <summary>Where an audio service gets its clips: made by name on first use, with the list of every name to preload.</summary>
public interface IClipSource
{
    /// <summary>Every clip name worth making ahead of its first play.</summary>
    IReadOnlyList<string> Names { get; }

    /// <summary>The clip of that name; null when there is none. Called from any thread.</summary>
    AudioClip? Make(string name);
}
