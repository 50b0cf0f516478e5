namespace Kestrune.Control;

/// <summary>The game in play's named effects ("letter3", "hint", "win", …) played through the sound manager, so they follow the sound switch.</summary>
internal sealed class SoundManagerPlaySound(SoundManager manager) : IPlaySound
{
    public void PlaySound(string name) => manager.PlayAudioEffect(name);
}
