namespace Kestrune.Engine.Audio;

/// <summary>
/// An audio backend that plays nothing and writes down every play and stop, for tests. A clip counts as playing
/// until it is stopped, replaced, or (when not looped) until <see cref="Advance"/> has moved past its length.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordingVoice> _voices = new();
    private readonly List<AudioEvent> _events = new();
    private double _now;

    public IReadOnlyList<AudioEvent> Events => _events;

    public IReadOnlyList<IAudioVoice> Voices => _voices;

    /// <summary>The clip names played so far, in order.</summary>
    public IEnumerable<string> Played => _events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip!);

    public IAudioVoice CreateVoice()
    {
        var voice = new RecordingVoice(this, _voices.Count);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Moves the backend's clock on; clips that reach their end stop playing.</summary>
    public void Advance(TimeSpan time) => _now += time.TotalSeconds;

    public void Clear() => _events.Clear();

    private void Record(AudioEventKind kind, int voice, string? clip, bool loop, float volume) =>
        _events.Add(new AudioEvent(kind, voice, clip, loop, volume));

    private sealed class RecordingVoice(RecordingAudioBackend backend, int index) : IAudioVoice
    {
        private bool _playing;
        private bool _loop;
        private double _started;
        private float _volume = 1f;

        public AudioClip? Clip { get; private set; }

        public bool IsPlaying => _playing && (_loop || Clip is null || backend._now - _started < Clip.Duration.TotalSeconds);

        public float Volume
        {
            get => _volume;
            set => _volume = Math.Clamp(value, 0f, 1f);
        }

        public void Play(AudioClip clip, bool loop)
        {
            Clip = clip;
            _loop = loop;
            _playing = true;
            _started = backend._now;
            backend.Record(AudioEventKind.Play, index, clip.Name, loop, _volume);
        }

        public void Stop()
        {
            _playing = false;
            backend.Record(AudioEventKind.Stop, index, Clip?.Name, _loop, _volume);
        }
    }
}
