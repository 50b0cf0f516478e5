using GUI.DevPackage;

namespace Kestrune;

/// <summary>
/// The music and effects volumes in percent (0 to 100, full by default) beside the music and sound switches:
/// saved at once; <see cref="Changed"/> lets the sound manager apply a change while it plays.
/// </summary>
internal static class SoundVolumes
{
    public const string MusicKey = "volume_music";
    public const string EffectsKey = "volume_effects";
    public const int Full = 100;

    /// <summary>Raised after either volume changed.</summary>
    public static event Action? Changed;

    public static int Music
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    public static int Effects
    {
        get => Read(EffectsKey);
        set => Write(EffectsKey, value);
    }

    // A stored value out of range (a damaged one) reads as the nearest volume.
    private static int Read(string key) => Math.Clamp(GUIPreferences.GetInt(key, Full), 0, Full);

    private static void Write(string key, int percent)
    {
        GUIPreferences.SetInt(key, Math.Clamp(percent, 0, Full));
        Changed?.Invoke();
    }
}
