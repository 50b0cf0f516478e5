using Kestrune.Scroll;
using Kestrune.Scroll.Core;

namespace Kestrune.Tests.Core;

public class GeneratorTests
{
    /// <summary>
    /// Numbers the words by position, so maps[0] is the start of the first word given.
    /// </summary>
    private static List<WordData> Words(params string[] words) => words.Select((word, i) => new WordData(word, i)).ToList();

    private static List<int> Columns(PointRun run)
    {
        var columns = new List<int>();
        foreach (var point in run)
        {
            // In a grid point x is the row and y is the column.
            columns.Add(point.y);
        }

        return columns;
    }

    /// <summary>
    /// FillLetters is not set, so a test that fills the grid must supply a table first or expect
    /// failure.
    /// </summary>
    private static Generator Generator(int rows, int columns, params string[] words) =>
        new(Words(words), new GenerateSettings { TargetRow = rows, TargetColumn = columns, Directions = [Direction.Right], Random = new Random(1) });

    [Theory]
    [InlineData(Direction.Right, new[] { 0, 1, 2, 3 })]
    [InlineData(Direction.Left, new[] { 4, 5, 6, 7 })]
    public void ValidStartColumnsKeepTheWordInsideTheRow(Direction direction, int[] columns)
    {
        Assert.Equal(columns, Columns(Generator(4, 8, "ABCDE").GetVaildPoints(2, 5, direction)));
    }

    [Theory]
    [InlineData(5, 2, Direction.Right, new[] { 0, 1, 2 })]
    [InlineData(5, 6, Direction.Right, new[] { 2, 3 })]
    [InlineData(5, 0, Direction.Right, new[] { 0 })]
    [InlineData(9, 2, Direction.Right, new int[0])]
    [InlineData(5, 5, Direction.Left, new[] { 7, 6, 5 })]
    [InlineData(1, 4, Direction.Right, new[] { 4 })]
    public void CheckPointsAreTheStartsOfPlacementsCoveringTheCell(int length, int column, Direction direction, int[] starts)
    {
        var run = Generator(4, 8, "A").GetFillBlankCheckPoints(length, new Vector2Int(3, column), direction);

        Assert.Equal(starts, Columns(run));
        foreach (var point in run)
        {
            Assert.Equal(3, point.x);
        }
    }

    [Fact]
    public void ChallengeRowsStepByTwoThenFallBackToEmptyRows()
    {
        var words = Words("ABC", "BCD", "CDE", "DEF", "EFA", "FAB", "ACE");
        var core = new GameCore(GameMode.Challenge, 0, 6, 12, words, "");
        var settings = core.GetGenerateSettings(true, 1, new FillLetterTable([words]));
        settings.Random = new Random(5);
        var generator = new Generator(core.wordDatas, settings);

        Assert.True(generator.Generate(CancellationToken.None, out var grid, out var maps, true));

        var rows = generator.generateWordDatas.Select(word => maps![word.wordData.index].x).ToList();
        Assert.Equal([0, 2, 4, 6, 8, 10], rows.Take(6));
        Assert.Contains(rows[6], new[] { 1, 3, 5, 7, 9, 11 });
        Assert.Equal((12, 6), (grid!.GetLength(0), grid.GetLength(1)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameBoard()
    {
        string Board(int seed)
        {
            var words = Words("APPLE", "PEAR", "PLUM", "FIG", "KIWI", "LIME", "DATE");
            var settings = new GenerateSettings
            {
                TargetRow = 16,
                TargetColumn = 7,
                VisiableRowCount = 10,
                MinRowInterval = 2,
                FillLetters = new FillLetterTable([words]),
                Directions = [Direction.Right],
                Random = new Random(seed),
            };
            Assert.True(new Generator(words, settings).Generate(CancellationToken.None, out var grid, out _, true));
            return string.Join("|", grid!.Cast<LetterData>().Select(cell => $"{cell.content}{cell.index}{cell.position}"));
        }

        Assert.Equal(Board(11), Board(11));
        Assert.NotEqual(Board(11), Board(12));
    }

    [Fact]
    public void WithoutFillTheGridHoldsTheWordsAndEmptyCells()
    {
        var generator = Generator(5, 6, "CAT");

        Assert.True(generator.Generate(CancellationToken.None, out var grid, out var maps, false));

        var start = maps![0];
        Assert.Equal(3, grid!.Cast<LetterData>().Count(cell => !cell.IsEmpty));
        Assert.True(grid![start.x, start.y + 2].IsLetter(0, 2));
    }

    [Fact]
    public void AWordWiderThanTheBoardFailsPlacement()
    {
        var generator = Generator(5, 4, "ABCDE");

        Assert.False(generator.Generate(CancellationToken.None, out var grid, out var maps, true));
        Assert.Null(grid);
        Assert.Null(maps);
        Assert.Equal(GenerateFailure.WordNotPlaced, generator.Failure);
    }

    [Fact]
    public void WordsStayOnABoardShorterThanTheVisibleRowCount()
    {
        var words = Words("AB", "CD");
        var generator = new Generator(words, new GenerateSettings { TargetRow = 3, TargetColumn = 4, Directions = [Direction.Right], Random = new Random(2) });

        Assert.True(generator.Generate(CancellationToken.None, out var grid, out var maps, false));
        Assert.Equal(3, grid!.GetLength(0));
        Assert.All(maps!.Values, start => Assert.InRange(start.x, 0, 2));
    }

    [Fact]
    public void AStartRowOffTheBoardFailsPlacement()
    {
        var settings = new GenerateSettings { TargetRow = 3, TargetColumn = 4, StartRow = 3, Directions = [Direction.Right] };
        var generator = new Generator(Words("AB"), settings);

        Assert.False(generator.Generate(CancellationToken.None, out _, out _, false));
        Assert.Equal(GenerateFailure.WordNotPlaced, generator.Failure);
    }

    [Fact]
    public void AWordWithNoRowLeftFailsPlacement()
    {
        Assert.False(Generator(2, 4, "AB", "CD", "EF").Generate(CancellationToken.None, out _, out _, false));
    }

    [Fact]
    public void AnEmptyLetterTableFailsAtOnce()
    {
        var generator = Generator(4, 6, "CAT");

        Assert.False(generator.Generate(CancellationToken.None, out var grid, out _, true));
        Assert.Null(grid);
        Assert.Equal(GenerateFailure.FillAttemptsExhausted, generator.Failure);
    }

    [Fact]
    public void ACellNoLetterFitsEndsAfterTheAttemptBound()
    {
        // The only filler letter completes the one-letter word "A" wherever it goes.
        var words = Words("A");
        var settings = new GenerateSettings
        {
            TargetRow = 3,
            TargetColumn = 3,
            FillLetters = new FillLetterTable([words]),
            Directions = [Direction.Right],
            MaxFillAttempts = 5,
        };
        var generator = new Generator(words, settings);

        Assert.False(generator.Generate(CancellationToken.None, out _, out _, true));
        Assert.Equal(GenerateFailure.FillAttemptsExhausted, generator.Failure);
    }

    [Fact]
    public void ACancelledTokenStopsFilling()
    {
        var generator = Generator(4, 6, "CAT");
        generator.generateSettings.FillLetters = new FillLetterTable([Words("DOG")]);

        Assert.False(generator.Generate(new CancellationToken(true), out var grid, out _, true));
        Assert.Null(grid);
        Assert.Equal(GenerateFailure.Cancelled, generator.Failure);
    }

    [Fact]
    public void FillerNeverCompletesACopyOfAWord()
    {
        // With only the word's own letters as filler, copies of "AB" would appear everywhere unless refused.
        var words = Words("AB");
        for (var seed = 0; seed < 50; seed++)
        {
            var settings = new GenerateSettings
            {
                TargetRow = 6,
                TargetColumn = 6,
                FillLetters = new FillLetterTable([words]),
                Directions = [Direction.Right],
                Random = new Random(seed),
            };
            Assert.True(new Generator(words, settings).Generate(CancellationToken.None, out var grid, out _, true));
            var text = string.Concat(grid!.Cast<LetterData>().Select((cell, i) => (i % 6 == 0 ? "|" : "") + cell.content));
            Assert.Equal(1, text.Split("AB").Length - 1);
        }
    }

    [Fact]
    public void ThaiWordsTakeOneCellPerTextElement()
    {
        var words = Words("ที่นา", "ไก่");
        var settings = new GenerateSettings
        {
            TargetRow = 8,
            TargetColumn = 5,
            FillLetters = new FillLetterTable([words]),
            Directions = [Direction.Right],
            Random = new Random(3),
        };
        var generator = new Generator(words, settings);

        Assert.True(generator.Generate(CancellationToken.None, out var grid, out var maps, true));

        var start = maps![0];
        Assert.Equal(["ที่", "น", "า"], Enumerable.Range(0, 3).Select(k => grid![start.x, start.y + k].content));
        Assert.All(grid!.Cast<LetterData>(), cell => Assert.False(cell.IsEmpty));
    }
}
