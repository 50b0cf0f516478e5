using Kestrune.Engine.Audio;

namespace Kestrune;

/// <summary>
/// Plays the game's sound effects and button sounds when the player's sound switch is on: one effect at a time
/// on the effect player, clicks on their own player. Clips are the resources "AudioClip/" + name, made on first
/// use and kept; a missing one plays silence. Once started it answers the game controller's word results with
/// "word_right", "word_wrong", "word_bonus" and "word_already". Without audio or settings it stays silent, resp.
/// treats sound as on (the stored default). Music and effects play at the player's <see cref="SoundVolumes"/>.
/// </summary>
public sealed class SoundManager : SingleInstanceComponent<SoundManager>
{
    public const string ClipResourcePrefix = "AudioClip/";

    private IWordResultEvents? listening;
    private AudioService? audio;

    /// <summary>The players the sounds go to, at the player's music and effects volumes.</summary>
    public AudioService? Audio
    {
        get => audio;
        set
        {
            audio = value;
            ApplyVolumes();
        }
    }

    /// <summary>The player's sound and music switches.</summary>
    public ISoundSettings? Settings { get; set; }

    /// <summary>The game controller whose word results are answered with sounds, from the next start on.</summary>
    public IWordResultEvents? WordEvents { get; set; }

    /// <summary>True when the sound switch is on (as it is by default).</summary>
    public bool SoundOn => Settings?.SoundOn ?? true;

    /// <summary>True when the music switch is on (as it is by default).</summary>
    public bool MusicOn => Settings?.MusicOn ?? true;

    protected internal override void Awake()
    {
        base.Awake();
        SoundVolumes.Changed += ApplyVolumes;
    }

    protected internal override void Start()
    {
        if (WordEvents is not { } events)
            return;
        listening = events;
        events.OnWordVaild += PlayWordRight;
        events.OnWordInvaild += PlayWordWrong;
        events.OnBonusFound += PlayWordBonus;
        events.OnBonusExist += PlayWordAlready;
    }

    protected internal override void OnDestroy()
    {
        if (listening is { } events)
        {
            events.OnWordVaild -= PlayWordRight;
            events.OnWordInvaild -= PlayWordWrong;
            events.OnBonusFound -= PlayWordBonus;
            events.OnBonusExist -= PlayWordAlready;
            listening = null;
        }
        SoundVolumes.Changed -= ApplyVolumes;
        base.OnDestroy();
    }

    /// <summary>Plays an effect, cutting off any effect still playing; nothing when sound is off.</summary>
    public void PlayAudioEffect(string audioEffectName, bool loop = false)
    {
        if (SoundOn)
            Audio?.Play(ClipResourcePrefix + audioEffectName, loop);
    }

    public void StopAudioEffect() => Audio?.StopEffect();

    /// <summary>Plays a clip on the click player; nothing when sound is off.</summary>
    public void PlayUIAudio(string name)
    {
        if (SoundOn)
            Audio?.PlayClick(ClipResourcePrefix + name);
    }

    /// <summary>The button sound of a kind: "play" for play and next, "click" for the rest.</summary>
    public void PlayUISoundEffect(UIAFX afxType) =>
        PlayUIAudio(afxType is UIAFX.play_click or UIAFX.next_click ? "play" : "click");

    /// <summary>The clip of that name, made and cached on first use; null (silence) when there is none.</summary>
    public AudioClip? clipForName(string name) => Audio?.Clip(ClipResourcePrefix + name);

    /// <summary>Sets the players to the stored volumes (the switches still decide whether anything plays).</summary>
    private void ApplyVolumes()
    {
        if (audio != null)
        {
            audio.MusicVolume = SoundVolumes.Music / (float)SoundVolumes.Full;
            audio.EffectVolume = SoundVolumes.Effects / (float)SoundVolumes.Full;
        }
    }

    private void PlayWordRight(string word) => PlayAudioEffect("word_right");

    private void PlayWordWrong(string text) => PlayAudioEffect("word_wrong");

    private void PlayWordBonus(string word) => PlayAudioEffect("word_bonus");

    private void PlayWordAlready(string word) => PlayAudioEffect("word_already");
}
