using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The background music: starts "background_music" (looped) when music is on, and follows the music switch:
/// turned on, the clip is put on again and plays from the start; turned off, a playing clip stops.
/// It plays through the sound manager's audio and reads its settings.
/// </summary>
public sealed class BGMControl : Component
{
    public const string MusicClip = "background_music";

    private ISoundSettings? settings;

    protected internal override void Start()
    {
        var manager = SoundManager.Instance;
        if (manager is null)
            return;
        if (manager.MusicOn)
            Play(manager);
        this.settings = manager.Settings;
        if (this.settings is not null)
            this.settings.SettingChange += OnSettingChange;
    }

    protected internal override void OnDestroy()
    {
        if (this.settings is not null)
            this.settings.SettingChange -= OnSettingChange;
        this.settings = null;
    }

    private void OnSettingChange(string name, bool value)
    {
        if (name != "Music" || SoundManager.Instance is not { } manager)
            return;
        if (value)
            Play(manager);
        else if (manager.Audio is { IsMusicPlaying: true } audio)
            audio.StopMusic();
    }

    private static void Play(SoundManager manager) =>
        manager.Audio?.PlayMusic(SoundManager.ClipResourcePrefix + MusicClip, loop: true);
}
