using Kestrune.Engine.Storage;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// The player's "reduce motion" choice, kept in the player's store so every layer that animates can ask it:
/// when on, moving backgrounds stand still, particles stay off and pops and jiggles are skipped. Only the look
/// changes; whatever the motion accompanies (a word judged, a button's action) happens as before.
/// </summary>
internal static class ReducedMotion
{
    public const string Key = "comfort_reduce_motion";

    /// <summary>
    /// What the choice is before the player makes it: the desktop's own preference where the executable could
    /// read it, else off.
    /// </summary>
    public static bool DesktopDefault { get; set; }

    public static bool On
    {
        get => PreferenceStore.Current.GetInt(Key, DesktopDefault ? 1 : 0) != 0;
        set => PreferenceStore.Current.SetInt(Key, value ? 1 : 0);
    }

    /// <summary>Starts <paramref name="particles"/>, or leaves them off with reduce motion on.</summary>
    public static void PlayParticles(ParticleEmitter? particles)
    {
        if (!On)
        {
            particles?.Play();
        }
    }
}
