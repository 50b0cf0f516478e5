/*
 * Hands out voices that share one cache of sound effects and one fail-safe, through which they
 * make their MonoGame calls. A play drops the voice's old instance, fetches or builds the clip's
 * effect and starts a new instance from it. A missing device met by one voice silences them all.
 * Dispose releases the instances before the effects they came from.
 */
using Microsoft.Xna.Framework.Audio;

namespace Kestrune.Engine.Audio;

/// <summary>
/// Plays clips through MonoGame: one <see cref="SoundEffect"/> per clip, made on first play and kept, and a
/// <see cref="SoundEffectInstance"/> per play. Without a sound device everything runs silent.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keyed by clip object, not name: two clips with equal names get separate effects.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect> effects = new();
    private readonly List<Voice> voices = new();

    public MonoGameAudioBackend(Action<string>? log = null)
    {
        // Must precede the first audio call, or ALSA's errors would already be printed.
        AlsaErrorSilencer.Install();
        FailSafe = new AudioFailSafe(log ?? (line => Console.Error.WriteLine(line)));
    }

    internal AudioFailSafe FailSafe { get; }

    /// <summary>True once the machine turned out to have no sound device.</summary>
    public bool IsSilent => FailSafe.Silent;

    public IAudioVoice CreateVoice()
    {
        var voice = new Voice(this);
        voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Called only inside FailSafe.Run, which catches the exception for a missing device; a failed
    /// build caches nothing.
    /// </summary>
    private SoundEffect Effect(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            effect = new SoundEffect(clip.PcmBytes(), clip.SampleRate, AudioChannels.Mono);
            effects[clip] = effect;
        }
        return effect;
    }

    public void Dispose()
    {
        foreach (var voice in voices)
            voice.Release();
        foreach (var effect in effects.Values)
            effect.Dispose();
        effects.Clear();
    }

    private sealed class Voice(MonoGameAudioBackend backend) : IAudioVoice
    {
        private SoundEffectInstance? instance;
        private float volume = 1f;

        public AudioClip? Clip { get; private set; }

        public bool IsPlaying
        {
            get
            {
                // Stays false when the fail-safe skips or swallows the call.
                var playing = false;
                if (this.instance is { IsDisposed: false } instance)
                    backend.FailSafe.Run(() => playing = instance.State == SoundState.Playing);
                return playing;
            }
        }

        public float Volume
        {
            get => volume;
            set
            {
                // Kept even without an instance, so the next Play starts at this volume.
                volume = Math.Clamp(value, 0f, 1f);
                if (this.instance is { IsDisposed: false } instance)
                    backend.FailSafe.Run(() => instance.Volume = volume);
            }
        }

        public void Play(AudioClip clip, bool loop)
        {
            // Set outside the fail-safe, so it names the last clip requested even if the play is
            // refused.
            Clip = clip;
            backend.FailSafe.Run(() =>
            {
                Release();
                var instance = backend.Effect(clip).CreateInstance();
                instance.IsLooped = loop;
                instance.Volume = volume;
                // Stored before playing, so an instance whose Play throws is still found by the
                // next Release.
                this.instance = instance;
                instance.Play();
            });
        }

        public void Stop()
        {
            if (this.instance is { IsDisposed: false } instance)
                backend.FailSafe.Run(instance.Stop);
        }

        internal void Release()
        {
            if (this.instance is null)
                return;
            var instance = this.instance;
            // Cleared first, so a repeated Release returns early.
            this.instance = null;
            backend.FailSafe.Run(() =>
            {
                instance.Stop();
                instance.Dispose();
            });
        }
    }
}
