namespace Kestrune.Tests.Sound;

/// <summary>Sound switches held in memory; setting one raises the change notice as the player profile does.</summary>
internal sealed class FakeSoundSettings : ISoundSettings
{
    private bool soundOn = true;
    private bool musicOn = true;

    public bool SoundOn
    {
        get => soundOn;
        set
        {
            soundOn = value;
            SettingChange?.Invoke("Sound", value);
        }
    }

    public bool MusicOn
    {
        get => musicOn;
        set
        {
            musicOn = value;
            SettingChange?.Invoke("Music", value);
        }
    }

    public event Action<string, bool>? SettingChange;

    /// <summary>How many handlers listen, to check that components let go when destroyed.</summary>
    public int ListenerCount => SettingChange?.GetInvocationList().Length ?? 0;
}
