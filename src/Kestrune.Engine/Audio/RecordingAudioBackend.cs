namespace Kestrune.Engine.Audio;

/// <summary>
/// An audio backend that plays nothing and writes down every play and stop, for tests. A clip counts as playing
/// until it is stopped, replaced, or (when not looped) until <see cref="Advance"/> has moved past its length.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordingVoice> voices = new();
    private readonly List<AudioEvent> events = new();
    private double now;

    public IReadOnlyList<AudioEvent> Events => events;

    public IReadOnlyList<IAudioVoice> Voices => voices;

    /// <summary>The clip names played so far, in order.</summary>
    public IEnumerable<string> Played => events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip!);

    public IAudioVoice CreateVoice()
    {
        var voice = new RecordingVoice(this, voices.Count);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Moves the backend's clock on; clips that reach their end stop playing.</summary>
    public void Advance(TimeSpan time) => now += time.TotalSeconds;

    public void Clear() => events.Clear();

    private void Record(AudioEventKind kind, int voice, string? clip, bool loop, float volume) =>
        events.Add(new AudioEvent(kind, voice, clip, loop, volume));

    private sealed class RecordingVoice(RecordingAudioBackend backend, int index) : IAudioVoice
    {
        private bool playing;
        private bool loop;
        private double started;
        private float volume = 1f;

        public AudioClip? Clip { get; private set; }

        public bool IsPlaying => this.playing && (this.loop || Clip is null || backend.now - started < Clip.Duration.TotalSeconds);

        public float Volume
        {
            get => this.volume;
            set => this.volume = Math.Clamp(value, 0f, 1f);
        }

        public void Play(AudioClip clip, bool loop)
        {
            Clip = clip;
            this.loop = loop;
            this.playing = true;
            started = backend.now;
            backend.Record(AudioEventKind.Play, index, clip.Name, loop, this.volume);
        }

        public void Stop()
        {
            this.playing = false;
            backend.Record(AudioEventKind.Stop, index, Clip?.Name, this.loop, this.volume);
        }
    }
}
