/*
 * Generates boards from seeded random word lists and checks each against the placement rules
 * instead of a fixed expected grid. The fifteen lists of a seed share one filler table; each list
 * is sized by GameStrategy, gets its settings from GameCore and goes straight to a Generator,
 * without a task or callback. The returned grid and start positions then pass through the checks
 * for words, row spacing, filler copies and empty cells.
 */
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Strategy;

namespace Kestrune.Tests.Core;

/// <summary>Every generated board, over many random word lists and seeds, keeps the rules of the board.</summary>
public class GeneratorPropertyTests
{
    /// <summary>
    /// With so few letters the words share many of them, which makes accidental copies in the
    /// filler more likely.
    /// </summary>
    private const string Alphabet = "AEIRSTNOLB";

    public static TheoryData<int> Seeds()
    {
        var data = new TheoryData<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            data.Add(seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void GeneratedBoardsKeepTheRules(int seed)
    {
        var random = new Random(seed);
        var levels = Enumerable.Range(0, 15).Select(_ => RandomWords(random)).ToList();
        // Built from all fifteen lists, so a board's filler can include letters that its own words
        // lack.
        var fillLetters = new FillLetterTable(levels);
        foreach (var words in levels)
        {
            var level = random.Next(0, 30);
            var (columns, rows) = GameStrategy.CalculateGameSize(words, level, GameStrategy.GetGameRowDelta(GameMode.Normal, level));
            var core = new GameCore(GameMode.Normal, level, columns, rows, words, "");
            var settings = core.GetGenerateSettings(false, GameStrategy.GetGameRowMinInterval(GameMode.Normal, level), fillLetters);
            // Set before the Generator is created, this ties its random choices to the seed, so a
            // failing seed can be run again.
            settings.Random = new Random(random.Next());
            var generator = new Generator(core.wordDatas, settings);

            Assert.True(generator.Generate(CancellationToken.None, out var grid, out var maps, true), $"seed {seed}: {generator.Failure}");

            CheckWords(grid!, words, maps!);
            CheckRowSpacing(generator, maps!);
            CheckNoFillerCopy(grid!, words);
            Assert.All(grid!.Cast<LetterData>(), cell => Assert.False(cell.IsEmpty));
        }
    }

    private static List<WordData> RandomWords(Random random)
    {
        var count = random.Next(1, 15);
        // Keeps the first 3 to 10 letters, since the upper bound of Next is exclusive.
        var alphabet = Alphabet[..random.Next(3, Alphabet.Length + 1)];
        // Gives 1 to 14 words of 2 to 10 letters. The same text can occur twice, so the checks
        // tell words apart by number.
        return Enumerable.Range(0, count)
            .Select(i => new WordData(new string(Enumerable.Range(0, random.Next(2, 11)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray()), i))
            .ToList();
    }

    /// <summary>Each word stands once, left to right from its recorded start, in a row no other word shares.</summary>
    private static void CheckWords(LetterData[,] grid, List<WordData> words, Dictionary<int, Vector2Int> maps)
    {
        var rowsUsed = new HashSet<int>();
        foreach (var word in words)
        {
            var start = maps[word.index];
            // Add returns false for a row already taken, so a second word in one row fails here.
            Assert.True(rowsUsed.Add(start.x), $"row {start.x} holds two words");
            for (var k = 0; k < word.Length; k++)
            {
                var cell = grid[start.x, start.y + k];
                Assert.True(cell.IsLetter(word.index, k));
                // The cell must hold the very string object from the word's Letters, which is
                // stricter than equal text.
                Assert.Same(word.Letters[k], cell.content);
            }

            // Counts over the whole grid, so a stray cell with this number outside the run is
            // caught too.
            Assert.Equal(word.Length, grid.Cast<LetterData>().Count(cell => cell.index == word.index));
        }
    }

    /// <summary>
    /// The first two words lie in the top rows; every later word lies at least the minimum interval away from
    /// every earlier word row whenever such a row was free, else in some free row.
    /// </summary>
    private static void CheckRowSpacing(Generator generator, Dictionary<int, Vector2Int> maps)
    {
        var settings = generator.generateSettings;
        var placed = new List<int>();
        // Relies on this list being in placement order, because the rows allowed for a word depend
        // on those taken before it.
        foreach (var word in generator.generateWordDatas)
        {
            var row = maps[word.wordData.index].x;
            var free = Enumerable.Range(0, settings.TargetRow).Where(r => !placed.Contains(r)).ToList();
            // With ten visible rows, an interval of 2 and the first word in row 4, the second may
            // take rows 0 to 2 or 6 to 9. Later words may use the whole board.
            var preferred = placed.Count switch
            {
                0 => Enumerable.Range(0, settings.VisiableRowCount).ToList(),
                1 => Enumerable.Range(0, settings.VisiableRowCount).Where(r => Math.Abs(r - placed[0]) >= settings.MinRowInterval).ToList(),
                _ => free.Where(r => placed.All(p => Math.Abs(r - p) >= settings.MinRowInterval)).ToList(),
            };
            // When no row keeps the distance, any free row is accepted.
            Assert.Contains(row, preferred.Count > 0 ? preferred : free);
            placed.Add(row);
        }
    }

    /// <summary>No row holds a complete left-to-right copy of a target word that uses a filler letter.</summary>
    private static void CheckNoFillerCopy(LetterData[,] grid, List<WordData> words)
    {
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            foreach (var word in words)
            {
                // The bound stops at the last start where the word still fits: 4 letters in 6
                // columns give starts 0 to 2.
                for (var start = 0; start + word.Length <= grid.GetLength(1); start++)
                {
                    var cells = Enumerable.Range(start, word.Length).Select(c => grid[row, c]).ToList();
                    var spells = cells.Select(cell => cell.content).SequenceEqual(word.Letters);
                    // A word's own cells spell it too, as do those of a duplicate, and they pass
                    // because none is filler; one filler cell in the run is enough to fail.
                    Assert.False(spells && cells.Any(cell => cell.IsFillBlank), $"row {row} spells {word.content} with filler at {start}");
                }
            }
        }
    }
}
