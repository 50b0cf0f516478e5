namespace Kestrune;

/// <summary>
/// The player's sound switches as the sound components read them: sound effects on, music on, and the change
/// notice raised with the switch's name ("Sound", "Music", "Notification") and its new value.
/// </summary>
public interface ISoundSettings
{
    bool SoundOn { get; }

    bool MusicOn { get; }

    event Action<string, bool>? SettingChange;
}
