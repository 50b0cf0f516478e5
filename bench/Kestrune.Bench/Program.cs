using BenchmarkDotNet.Running;

namespace Kestrune.Bench;

/// <summary>
/// Suites: "generator [levels-file | --resources DIR [--language NAME]]" times the board generator over a level
/// list (see <see cref="LevelsFile"/>; or a language's packaged levels; without either, 2000 synthetic levels) and ends with one summary line; "content" times the loading of one
/// language's content and the preference store (see <see cref="ContentSuite"/>); "micro [BenchmarkDotNet options]"
/// runs the BenchmarkDotNet micro-benchmarks.
/// </summary>
internal static class Program
{
    private static int RunPackagedGenerator(string[] args)
    {
        var language = SystemLanguageEx.English;
        if (args.Length is not (2 or 4) || (args.Length == 4 && (args[2] != "--language" || !Enum.TryParse(args[3], true, out language))))
        {
            Console.Error.WriteLine("usage: Kestrune.Bench generator --resources DIR [--language NAME]");
            return 2;
        }
        return GeneratorSuite.RunPackaged(Path.GetFullPath(args[1]), language);
    }

    private static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "generator" when args.Length >= 2 && args[1] == "--resources":
                return RunPackagedGenerator(args[1..]);

            case "generator" when args.Length <= 2:
                try
                {
                    return GeneratorSuite.Run(args.ElementAtOrDefault(1));
                }
                catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine(exception.Message);
                    return 1;
                }

            case "content":
                return ContentSuite.Run(args[1..]);

            case "micro":
                BenchmarkSwitcher.FromTypes([typeof(GeneratorBenchmarks)]).Run(args[1..]);
                return 0;
            default:
                Console.Error.WriteLine("usage: Kestrune.Bench generator [levels-file | --resources DIR [--language NAME]] | content [--resources DIR] [--language NAME] | micro [BenchmarkDotNet options]");
                return 2;
        }
    }
}
