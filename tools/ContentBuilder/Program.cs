/*
 * Turns the command line into either a full content build or a manifest-only run, and its outcome
 * into the process exit code.
 */
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder;

internal static class Program
{
    private static int Main(string[] args)
    {
        BuildOptions options;
        try
        {
            options = BuildOptions.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            // Exit code 2 means rejected arguments, before any build work; a failed build gives 1.
            return 2;
        }
        var progress = new ConsoleProgress();
        try
        {
            // Outside the repository, Find throws DirectoryNotFoundException, an IOException, so
            // the catch below reports it.
            var build = new ContentBuild(BuilderPaths.Find(), progress);
            return options.ManifestOnly ? build.WriteManifest() : build.Run(options);
        }
        catch (Exception error) when (error is SourceUnavailableException or IOException or FormatException or InvalidOperationException)
        {
            Console.Error.WriteLine($"content build failed: {error.Message}");
            return 1;
        }
    }
}
