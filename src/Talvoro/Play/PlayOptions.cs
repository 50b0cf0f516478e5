using Kestrune;

namespace Talvoro.Play;

/// <summary>
/// The options of the game window: none plays the player's game from the loading screen to home;
/// <c>--play LEVEL</c> goes straight to pre-play and play of that level (shown from 1) in a mode and language;
/// <c>--open NAME</c> opens one screen or page directly. Both take the scripted player, screenshots, the frame
/// probe, the window size and, for testers, the time-bar length and how many level ends to play before closing.
/// <c>--play</c> keeps progress in memory unless <c>--save</c> asks for the player's store; the player's game and
/// <c>--open</c> use the store (in <c>--data-dir DIR</c> when given).
/// </summary>
internal sealed record PlayOptions(LaunchOptions Launch, bool Save = true, string? DataDirectory = null)
{
    /// <summary>The player's own game, in the language asked for or the player's (null): loading, then home; progress saved.</summary>
    public SystemLanguageEx? Language { get; init; }

    /// <summary>The player's own game: loading, then home; progress saved.</summary>
    public static readonly PlayOptions Player = new(new LaunchOptions(SystemLanguageEx.English));

    /// <summary>Parses the arguments; on a mistake returns null and a message for the player.</summary>
    public static PlayOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        int? level = null;
        var mode = GameMode.Normal;
        SystemLanguageEx? language = null;
        bool auto = false, save = false, probe = false;
        int? theme = null;
        string? capture = null, dataDirectory = null, open = null;
        int? frames = null, levels = null;
        float? time = null;
        (int, int)? size = null;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            bool hasValue = i + 1 < args.Count;
            switch (arg)
            {
                case "--play" when hasValue:
                    if (!int.TryParse(args[++i], out var shown) || shown < 1)
                    {
                        error = $"--play needs a level number from 1, not '{args[i]}'";
                        return null;
                    }
                    level = shown - 1;
                    break;
                case "--open" when hasValue:
                    open = args[++i];
                    if (Kestrune.OpenTarget.Find(open) == null)
                    {
                        error = $"--open knows {Kestrune.OpenTarget.Names}, not '{open}'";
                        return null;
                    }
                    break;
                case "--mode" when hasValue:
                    if (!Enum.TryParse(args[++i], ignoreCase: false, out mode) || !Enum.IsDefined(mode))
                    {
                        error = $"--mode is Normal, DailyChallenge or Challenge, not '{args[i]}'";
                        return null;
                    }
                    break;
                case "--language" when hasValue:
                    if (!Enum.TryParse(args[++i], ignoreCase: true, out SystemLanguageEx named) || !Enum.IsDefined(named) || int.TryParse(args[i], out _))
                    {
                        error = $"unknown language '{args[i]}'";
                        return null;
                    }
                    language = named;
                    break;
                case "--autoplay":
                    auto = true;
                    break;
                case "--save":
                    save = true;
                    break;
                case "--startup-probe":
                    probe = true;
                    break;
                case "--theme" when hasValue:
                    if (!int.TryParse(args[++i], out var themeIndex) || themeIndex < 0)
                    {
                        error = $"--theme needs a theme number from 0, not '{args[i]}'";
                        return null;
                    }
                    theme = themeIndex;
                    break;
                case "--data-dir" when hasValue:
                    dataDirectory = args[++i];
                    break;
                case "--capture" when hasValue:
                    capture = args[++i];
                    break;
                case "--bench-frames" when hasValue:
                    if (!int.TryParse(args[++i], out var n) || n < 1)
                    {
                        error = $"--bench-frames needs a positive whole number, not '{args[i]}'";
                        return null;
                    }
                    frames = n;
                    break;
                case "--levels" when hasValue:
                    if (!int.TryParse(args[++i], out var count) || count < 1)
                    {
                        error = $"--levels needs a positive whole number, not '{args[i]}'";
                        return null;
                    }
                    levels = count;
                    break;
                case "--game-time" when hasValue:
                    if (!float.TryParse(args[++i], System.Globalization.CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0f))
                    {
                        error = $"--game-time needs a number of seconds above 0, not '{args[i]}'";
                        return null;
                    }
                    time = seconds;
                    break;
                case "--size" when hasValue:
                    var parts = args[++i].Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 200 || h < 200)
                    {
                        error = $"--size is WIDTHxHEIGHT with each at least 200, not '{args[i]}'";
                        return null;
                    }
                    size = (w, h);
                    break;
                default:
                    error = $"unknown or incomplete option '{arg}'";
                    return null;
            }
        }
        if (level != null && open != null)
        {
            error = "--play and --open cannot be combined";
            return null;
        }
        if (frames != null && (auto || capture != null))
        {
            error = "--bench-frames runs alone, without --autoplay or --capture";
            return null;
        }
        // A level asked for by number is a tester's: kept in memory unless saved on purpose.
        bool keep = level == null || save;
        var launch = new LaunchOptions(language ?? SystemLanguageEx.English, level, open, mode, auto, capture, frames, time, size, levels, theme, probe);
        return new PlayOptions(launch, keep, dataDirectory) { Language = language };
    }
}
