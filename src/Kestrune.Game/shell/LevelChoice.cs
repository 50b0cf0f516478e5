namespace Kestrune;

/// <summary>
/// The level the pre-play screen prepares next: its language, mode and zero-based number. Home, the chapter
/// pages, the calendar and the completion screen set it before they switch to pre-play.
/// </summary>
internal sealed class LevelChoice
{
    public SystemLanguageEx Language { get; set; } = SystemLanguageEx.English;

    public GameMode Mode { get; set; } = GameMode.Normal;

    public int Level { get; set; }
}
