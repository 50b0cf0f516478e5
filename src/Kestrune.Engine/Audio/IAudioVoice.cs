namespace Kestrune.Engine.Audio;

/// <summary>
/// One player: plays one clip at a time, once or looped. Playing a new clip cuts off the one before.
/// </summary>
public interface IAudioVoice
{
    /// <summary>The clip last put on this player, playing or not.</summary>
    AudioClip? Clip { get; }

    bool IsPlaying { get; }

    /// <summary>Volume from 0 to 1; applies at once, also to a clip that is playing.</summary>
    float Volume { get; set; }

    void Play(AudioClip clip, bool loop);

    void Stop();
}
