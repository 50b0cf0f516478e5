namespace Kestrune;

/// <summary>
/// How the game window starts: the player's game (home), a level by number (<see cref="Level"/>, straight to
/// pre-play and play) or one screen or page (<see cref="Open"/>), in a mode and language; for testers the
/// scripted player, screenshots, the frame probe, the window size, the time-bar length and how many level ends
/// to play before closing, a configured theme to show for the run, and the start-up probe.
/// </summary>
internal sealed record LaunchOptions(
    SystemLanguageEx Language,
    int? Level = null,
    string? Open = null,
    GameMode Mode = GameMode.Normal,
    bool AutoPlay = false,
    string? CaptureDirectory = null,
    int? BenchFrames = null,
    float? GameTime = null,
    (int Width, int Height)? WindowSize = null,
    int? LevelsToPlay = null,
    int? Theme = null,
    bool StartupProbe = false);
