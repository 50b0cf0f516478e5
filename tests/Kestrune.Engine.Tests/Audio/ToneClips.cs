using Kestrune.Engine.Audio;

namespace Kestrune.Engine.Tests.Audio;

/// <summary>A clip source of a few short tones by name; any other name has no clip.</summary>
internal sealed class ToneClips : IClipSource
{
    public IReadOnlyList<string> Names { get; } = ["word_right", "win", "hint", "click", "play", "coin", "coin_done", "letter3", "background_music"];

    public int Made { get; private set; }

    public AudioClip? Make(string name)
    {
        if (!Names.Contains(name))
            return null;
        Made++;
        var samples = new short[4410];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(8000 * Math.Sin(i * 0.06));
        return new AudioClip(name, 44100, samples);
    }
}
