/*
 * Benchmarks two hot paths under BenchmarkDotNet: generating one large board and emptying a
 * filler-letter table. Setup prepares the shared fields once, and the benchmarks must leave them
 * unchanged because they are invoked many times.
 */
using BenchmarkDotNet.Attributes;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Strategy;

namespace Kestrune.Bench;

/// <summary>Micro-benchmarks of the board generator and its filler table.</summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    private List<WordData> words = [];
    private FillLetterTable fillLetters = new();
    private int columns;
    private int rows;

    [GlobalSetup]
    public void Setup()
    {
        var levels = SyntheticLevels.Create(200, 7);
        var wordLists = levels.Select(level => level.Select((word, index) => new WordData(word, index)).ToList()).ToList();
        fillLetters = new FillLetterTable(wordLists);
        // The sort is stable, so this is the first of the levels with the most words; synthetic
        // levels have at most 14.
        words = wordLists.OrderByDescending(list => list.Count).First();
        (columns, rows) = GameStrategy.CalculateGameSize(words, 30, GameStrategy.GetGameRowDelta(GameMode.Normal, 30));
    }

    [Benchmark]
    public bool GenerateFourteenWordBoard()
    {
        var core = new GameCore(GameMode.Normal, 30, columns, rows, words, "");
        var settings = core.GetGenerateSettings(false, 1, fillLetters);
        // Reseeding on each call makes every invocation generate from the same random sequence.
        settings.Random = new Random(1);
        return new Generator(core.wordDatas, settings).Generate(CancellationToken.None, out _, out _, true);
    }

    [Benchmark]
    public string DrawWholeTable()
    {
        // Drawing removes letters, so a clone is emptied and the shared table stays full for the
        // next invocation.
        var table = fillLetters.Clone();
        var random = new Random(1);
        var last = "";
        while (table.Count > 0)
        {
            last = table.RemoveRandomLetter(random);
        }

        return last;
    }
}
