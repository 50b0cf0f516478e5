namespace Kestrune.Tests.Sound;

/// <summary>Sound switches held in memory; setting one raises the change notice as the player profile does.</summary>
internal sealed class FakeSoundSettings : ISoundSettings
{
    private bool _soundOn = true;
    private bool _musicOn = true;

    public bool SoundOn
    {
        get => _soundOn;
        set
        {
            _soundOn = value;
            SettingChange?.Invoke("Sound", value);
        }
    }

    public bool MusicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = value;
            SettingChange?.Invoke("Music", value);
        }
    }

    public event Action<string, bool>? SettingChange;

    /// <summary>How many handlers listen, to check that components let go when destroyed.</summary>
    public int ListenerCount => SettingChange?.GetInvocationList().Length ?? 0;
}
