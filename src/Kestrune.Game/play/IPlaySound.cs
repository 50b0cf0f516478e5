namespace Kestrune.Control;

/// <summary>Plays the game's named sound effects ("letter3", "word_right", "win", …). The sound manager stands behind it.</summary>
internal interface IPlaySound
{
    void PlaySound(string name);
}
