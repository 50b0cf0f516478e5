using BenchmarkDotNet.Running;

namespace Kestrune.Bench;

/// <summary>
/// Suites: "generator [levels-file]" times the board generator over a level list (see <see cref="LevelsFile"/>;
/// without a file, 2000 synthetic levels) and ends with one summary line; "content" times the loading of one
/// language's content and the preference store (see <see cref="ContentSuite"/>); "micro [BenchmarkDotNet options]"
/// runs the BenchmarkDotNet micro-benchmarks.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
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
                Console.Error.WriteLine("usage: Kestrune.Bench generator [levels-file] | content [--resources DIR] [--language NAME] | micro [BenchmarkDotNet options]");
                return 2;
        }
    }
}
