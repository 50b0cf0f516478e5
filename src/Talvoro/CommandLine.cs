namespace Talvoro;

/// <summary>
/// The program's options: none opens the game; <c>--gallery</c> opens the widget gallery, with
/// <c>--capture DIR</c> (one PNG per page, then exit) or <c>--bench-frames N</c> (the frame probe);
/// <c>--data-dir DIR</c> keeps the player's data in DIR instead of the standard folder.
/// </summary>
internal sealed record CommandLine(bool Gallery, string? CaptureDirectory, int? BenchFrames, string? DataDirectory = null)
{
    /// <summary>Parses the arguments; on a mistake returns null and a message for the player.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        bool gallery = false;
        string? capture = null, dataDirectory = null;
        int? frames = null;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--gallery":
                    gallery = true;
                    break;
                case "--data-dir" when i + 1 < args.Count:
                    dataDirectory = args[++i];
                    break;
                case "--capture" when i + 1 < args.Count:
                    capture = args[++i];
                    break;
                case "--bench-frames" when i + 1 < args.Count:
                    if (!int.TryParse(args[++i], out var n) || n < 1)
                    {
                        error = $"--bench-frames needs a positive whole number, not '{args[i]}'";
                        return null;
                    }
                    frames = n;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return null;
            }
        }
        if ((capture != null || frames != null) && !gallery)
        {
            error = "--capture and --bench-frames go with --gallery";
            return null;
        }
        if (capture != null && frames != null)
        {
            error = "--capture and --bench-frames cannot be combined";
            return null;
        }
        return new CommandLine(gallery, capture, frames, dataDirectory);
    }
}
