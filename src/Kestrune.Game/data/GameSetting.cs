/*
 * Keeps three on/off switches in the preference store with no copy in fields: each getter reads
 * the store, and each setter goes through one method that writes and then notifies.
 */
using GUI.DevPackage;

namespace Kestrune;

/// <summary>The player's sound, music and notification switches, on by default.</summary>
internal sealed class GameSetting : SingleInstanceComponent<GameSetting>, ISoundSettings
{
    /// <summary>
    /// Renaming a key abandons the choice saved under it, so that switch reads as on again.
    /// </summary>
    public const string SoundSettingKey = "ombrisk_sound_setting";
    public const string MusicSettingKey = "ombrisk_music_setting";
    public const string NotificationSettingKey = "notification_setting";

    /// <summary>Raised with "Sound", "Music" or "Notification" and the new value.</summary>
    public event Action<string, bool>? SettingChange;

    public bool SoundOn
    {
        get => GUIPreferences.GetBool(SoundSettingKey, true);
        set => Store(SoundSettingKey, "Sound", value);
    }

    public bool MusicOn
    {
        get => GUIPreferences.GetBool(MusicSettingKey, true);
        set => Store(MusicSettingKey, "Music", value);
    }

    public bool NotificaitonOn
    {
        get => GUIPreferences.GetBool(NotificationSettingKey, true);
        set => Store(NotificationSettingKey, "Notification", value);
    }

    /// <summary>
    /// Writes before raising the event, so a handler reading the property back gets the new value;
    /// assigning an unchanged value still raises it.
    /// </summary>
    private void Store(string key, string name, bool value)
    {
        GUIPreferences.SetBool(key, value);
        SettingChange?.Invoke(name, value);
    }
}
