using Kestrune.Engine.Storage;
using Talvoro.Gallery;
using Talvoro.Play;

namespace Talvoro;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        // Content report: checks the packaged content without a window.
        if (args.Contains(ContentReport.Option)) return ContentReport.Run(args);

        if (PlayOptions.Handles(args))
        {
            return PlayLevel(args);
        }
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        PlayerDataFolder.Override = options.DataDirectory;
        if (options.Gallery)
        {
            using var gallery = new GalleryWindow(options.CaptureDirectory, options.BenchFrames);
            gallery.Run();
            return gallery.ExitCode;
        }
        using var game = new TalvoroWindow();
        game.Run();
        return 0;
    }

    /// <summary><c>--play LEVEL …</c>: plays levels of the packaged content (or the built-in list) in the play window.</summary>
    private static int PlayLevel(string[] args)
    {
        var play = PlayOptions.Parse(args, out var error);
        if (play == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(PlayOptions.Usage);
            return 2;
        }
        PlayerDataFolder.Override = play.DataDirectory;
        var content = PlayContent.Load(play.Language, play.GameTime);
        int count = content.Levels.GetLevelCount(play.Language, play.Mode);
        if (count == 0 || play.Level >= count)
        {
            Console.Error.WriteLine(count == 0
                ? $"there are no levels in {play.Language}"
                : $"level {play.Level + 1} does not exist; {play.Language} has levels 1 to {count}");
            return 2;
        }
        using var window = new PlayWindow(play, content);
        window.Run();
        return 0;
    }
}
