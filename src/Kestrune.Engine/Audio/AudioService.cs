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

    private readonly Dictionary<string, AudioClip?> clips = new();
    private readonly IClipSource source;
    private readonly IAudioVoice effect;
    private readonly IAudioVoice click;
    private readonly IAudioVoice music;
    private readonly IAudioVoice[] coins;
    private readonly IAudioVoice[] coinsDone;
    private float effectVolume = 1f;
    private float musicVolume = 1f;

    public AudioService(IAudioBackend backend, IClipSource clips)
    {
        this.source = clips;
        this.effect = backend.CreateVoice();
        this.click = backend.CreateVoice();
        this.music = backend.CreateVoice();
        this.coins = Enumerable.Range(0, CoinPlayerCount).Select(_ => backend.CreateVoice()).ToArray();
        coinsDone = Enumerable.Range(0, CoinPlayerCount).Select(_ => backend.CreateVoice()).ToArray();
        ApplyVolumes();
    }

    /// <summary>Volume of effects, clicks and coins, 0 to 1.</summary>
    public float EffectVolume
    {
        get => effectVolume;
        set
        {
            effectVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    /// <summary>Volume of the music, 0 to 1.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolumes();
        }
    }

    public bool IsMusicPlaying => this.music.IsPlaying;

    public bool IsEffectPlaying => this.effect.IsPlaying;

    /// <summary>The clip of that name, made by the clip source on first use; null when unknown.</summary>
    public AudioClip? Clip(string name)
    {
        lock (this.clips)
        {
            if (this.clips.TryGetValue(name, out var cached))
                return cached;
        }
        // Making a clip runs outside the lock so a preload on a worker never holds up the frame loop; should both make
        // the same clip, the first one stored is kept.
        var clip = this.source.Make(name);
        lock (this.clips)
        {
            return this.clips.TryAdd(name, clip) ? clip : this.clips[name];
        }
    }

    /// <summary>
    /// Makes every clip of the source on a worker thread, so the first play of each (the music takes about
    /// a tenth of a second) costs nothing; meant for the loading screen.
    /// </summary>
    public Task PreloadAsync() => Task.Run(() =>
    {
        foreach (var name in this.source.Names)
            Clip(name);
    });

    /// <summary>Plays an effect on the effect player, cutting off any effect still playing. False for an unknown clip.</summary>
    public bool Play(string clipName, bool loop = false) => PlayOn(this.effect, clipName, loop);

    public void StopEffect() => this.effect.Stop();

    /// <summary>Plays a clip on the click player (by default the click).</summary>
    public bool PlayClick(string clipName) => PlayOn(this.click, clipName, false);

    /// <summary>Puts a clip on the music player and plays it from the start, also when it was playing.</summary>
    public bool PlayMusic(string clipName, bool loop = true) => PlayOn(this.music, clipName, loop);

    public void StopMusic()
    {
        if (this.music.IsPlaying)
            this.music.Stop();
    }

    /// <summary>Plays the coin sound on the first coin player that is free; false when all are busy.</summary>
    public bool PlayCoin(string clipName) => PlayOnFree(this.coins, clipName);

    /// <summary>Plays the coin-done sound on the first coin-done player that is free; false when all are busy.</summary>
    public bool PlayCoinDone(string clipName) => PlayOnFree(coinsDone, clipName);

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
        this.effect.Volume = EffectPlayerVolume * effectVolume;
        this.click.Volume = effectVolume;
        foreach (var voice in this.coins.Concat(coinsDone))
            voice.Volume = effectVolume;
        this.music.Volume = musicVolume;
    }
}
