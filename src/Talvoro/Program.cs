using Talvoro.Gallery;

namespace Talvoro;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        // Content report: checks the packaged content without a window.
        if (args.Contains(ContentReport.Option)) return ContentReport.Run(args);

        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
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
}
