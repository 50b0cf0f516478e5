using System.Diagnostics;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Strategy;

namespace Kestrune.Bench;

/// <summary>
/// Generates one board for every level of a level list, sized by the board-size rules of normal mode,
/// and prints the time per board. The same list gives the same boards: each level uses its own seed.
/// </summary>
internal static class GeneratorSuite
{
    private const int SyntheticLevelCount = 2000;
    private const int SyntheticSeed = 20261223;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    /// <summary>Times a plain level list, or the 2000 synthetic levels when <paramref name="levelsPath"/> is null.</summary>
    public static int Run(string? levelsPath)
    {
        var levels = levelsPath is null ? SyntheticLevels.Create(SyntheticLevelCount, SyntheticSeed) : LevelsFile.Read(levelsPath);
        var wordLists = levels.Select(words => words.Select((word, index) => new WordData(word, index)).ToList()).ToList();
        return Run(wordLists, new FillLetterTable(wordLists));
    }

    /// <summary>Times the packaged normal-mode levels of one language, read through the game's own loaders.</summary>
    public static int RunPackaged(string resources, SystemLanguageEx language)
    {
        var data = PackagedContent.Load(resources, language);
        if (data is null)
        {
            Console.Error.WriteLine($"no level list or bonus dictionary for {language} under {resources}");
            return 1;
        }
        return Run(data.levelWords, data.GetFillLetters());
    }

    private static int Run(List<List<WordData>> wordLists, FillLetterTable fillLetters)
    {

        // Let the JIT settle before measuring: tiered compilation promotes hot methods only after they
        // have run for a while, so warm up for a fixed time rather than a fixed number of boards.
        var warmUp = Stopwatch.StartNew();
        for (var level = 0; warmUp.Elapsed < WarmUpTime; level = (level + 1) % wordLists.Count)
        {
            GenerateLevel(wordLists[level], level, fillLetters, out _);
        }

        var times = new double[wordLists.Count];
        var failed = 0;
        for (var level = 0; level < wordLists.Count; level++)
        {
            times[level] = GenerateLevel(wordLists[level], level, fillLetters, out var ok);
            if (!ok)
            {
                failed++;
            }

            if ((level + 1) % 500 == 0)
            {
                Console.Error.WriteLine($"generated {level + 1}/{wordLists.Count}");
            }
        }

        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"generator levels={times.Length} p50_ms={Percentile(times, 0.50):F3} p99_ms={Percentile(times, 0.99):F3} max_ms={times[^1]:F3} failed={failed}"));
        return 0;
    }

    private static double GenerateLevel(List<WordData> words, int level, FillLetterTable fillLetters, out bool ok)
    {
        var (columns, rows) = GameStrategy.CalculateGameSize(words, level, GameStrategy.GetGameRowDelta(GameMode.Normal, level));
        var core = new GameCore(GameMode.Normal, level, columns, rows, words, "");
        var settings = core.GetGenerateSettings(false, GameStrategy.GetGameRowMinInterval(GameMode.Normal, level), fillLetters);
        settings.Random = new Random(level);
        var watch = Stopwatch.StartNew();
        ok = new Generator(core.wordDatas, settings).Generate(CancellationToken.None, out _, out _, true);
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double fraction) =>
        sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
}
