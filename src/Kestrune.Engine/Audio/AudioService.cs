namespace Kestrune.Engine.Audio;

/// <summary>
/// The game's players on one audio backend: an effect player (a new effect cuts off the one before), a click
/// player, a music player, and pools of coin and coin-done players. Clips come from the clip source by name on first
/// use and are kept; an unknown name is remembered as nothing and plays silence (stopping what its player played). Effect, click and coin players follow
/// <see cref="EffectVolume"/>, music follows <see cref="MusicVolume"/>. Sound switches are the caller's business.
/// </summary>
public sealed class AudioService
{
    /// <summary>Base volume of the effect player; clicks and coins play at full volume.</summary>
    public const float EffectPlayerVolume = 0.6f;

    /// <summary>How many coin (and coin-done) sounds can ring at once.</summary>
    public const int CoinPlayerCount = 4;

    private readonly Dictionary<string, AudioClip?> _clips = new();
    private readonly IClipSource _source;
    private readonly IAudioVoice _effect;
    private readonly IAudioVoice _click;
    private readonly IAudioVoice _music;
    private readonly IAudioVoice[] _coins;
    private readonly IAudioVoice[] _coinsDone;
    private float _effectVolume = 1f;
    private float _musicVolume = 1f;

    public AudioService(IAudioBackend backend, IClipSource clips)
    {
        _source = clips;
        _effect = backend.CreateVoice();
        _click = backend.CreateVoice();
        _music = backend.CreateVoice();
        _coins = Enumerable.Range(0, CoinPlayerCount).Select(_ => backend.CreateVoice()).ToArray();
        _coinsDone = Enumerable.Range(0, CoinPlayerCount).Select(_ => backend.CreateVoice()).ToArray();
        ApplyVolumes();
    }

    /// <summary>Volume of effects, clicks and coins, 0 to 1.</summary>
    public float EffectVolume
    {
        get => _effectVolume;
        set
        {
            _effectVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Volume of the music, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public bool IsMusicPlaying => _music.IsPlaying;

    public bool IsEffectPlaying => _effect.IsPlaying;

    /// <summary>The clip of that name, made by the clip source on first use; null when unknown.</summary>
    public AudioClip? Clip(string name)
    {
        lock (_clips)
        {
            if (_clips.TryGetValue(name, out var cached))
                return cached;
        }
        // Making a clip runs outside the lock so a preload on a worker never holds up the frame loop; should both make
        // the same clip, the first one stored is kept.
        var clip = _source.Make(name);
        lock (_clips)
        {
            return _clips.TryAdd(name, clip) ? clip : _clips[name];
        }
    }

    /// <summary>
    /// Makes every clip of the source on a worker thread, so the first play of each (the music takes about
    /// a tenth of a second) costs nothing; meant for the loading screen.
    /// </summary>
    public Task PreloadAsync() => Task.Run(() =>
    {
        foreach (var name in _source.Names)
            Clip(name);
    });

    /// <summary>Plays an effect on the effect player, cutting off any effect still playing. False for an unknown clip.</summary>
    public bool Play(string clipName, bool loop = false) => PlayOn(_effect, clipName, loop);

    public void StopEffect() => _effect.Stop();

    /// <summary>Plays a clip on the click player (by default the click).</summary>
    public bool PlayClick(string clipName) => PlayOn(_click, clipName, false);

    /// <summary>Puts a clip on the music player and plays it from the start, also when it was playing.</summary>
    public bool PlayMusic(string clipName, bool loop = true) => PlayOn(_music, clipName, loop);

    public void StopMusic()
    {
        if (_music.IsPlaying)
            _music.Stop();
    }

    /// <summary>Plays the coin sound on the first coin player that is free; false when all are busy.</summary>
    public bool PlayCoin(string clipName) => PlayOnFree(_coins, clipName);

    /// <summary>Plays the coin-done sound on the first coin-done player that is free; false when all are busy.</summary>
    public bool PlayCoinDone(string clipName) => PlayOnFree(_coinsDone, clipName);

    private bool PlayOnFree(IAudioVoice[] voices, string clipName)
    {
        foreach (var voice in voices)
            if (!voice.IsPlaying)
                return PlayOn(voice, clipName, false);
        return false;
    }

    private bool PlayOn(IAudioVoice voice, string clipName, bool loop)
    {
        var clip = Clip(clipName);
        if (clip is null)
        {
            // Putting "nothing" on a player silences what it was playing, as putting any other clip would.
            if (voice.IsPlaying)
                voice.Stop();
            return false;
        }
        voice.Play(clip, loop);
        return true;
    }

    private void ApplyVolumes()
    {
        _effect.Volume = EffectPlayerVolume * _effectVolume;
        _click.Volume = _effectVolume;
        foreach (var voice in _coins.Concat(_coinsDone))
            voice.Volume = _effectVolume;
        _music.Volume = _musicVolume;
    }
}
