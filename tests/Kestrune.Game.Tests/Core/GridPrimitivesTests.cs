using Kestrune.Extensions;

namespace Kestrune.Tests.Core;

public class GridPrimitivesTests
{
    [Theory]
    [InlineData(Direction.Left | Direction.Right, 0, 0)]
    [InlineData(Direction.None, 0, 0)]
    [InlineData(Direction.Up | Direction.Right, -1, 1)]
    [InlineData(Direction.Down | Direction.Left, 1, -1)]
    [InlineData(Direction.Up | Direction.Down | Direction.Left, 0, -1)]
    public void GetVectorSumsTheStepsOfEveryFlag(Direction direction, int row, int column)
    {
        Assert.Equal(new Vector2Int(row, column), DirectionVector.GetVector(direction));
    }

    [Theory]
    [InlineData(0, 0, Direction.None)]
    [InlineData(-3, 5, Direction.Up | Direction.Right)]
    [InlineData(2, 0, Direction.Down)]
    [InlineData(0, -7, Direction.Left)]
    public void GetDirectionReadsTheSigns(int row, int column, Direction expected)
    {
        Assert.Equal(expected, DirectionVector.GetDirection(new Vector2Int(row, column)));
    }

    [Theory]
    [InlineData(3, 0, -90f)]
    [InlineData(0, 0, 0f)]
    [InlineData(-1, -1, 135f)]
    [InlineData(1, 1, -45f)]
    [InlineData(0, -2, 180f)]
    public void GetEulerAnglesOfAVector(int row, int column, float expected)
    {
        Assert.Equal(expected, DirectionVector.GetEulerAngles(new Vector2Int(row, column)));
    }

    [Fact]
    public void GetEulerAnglesYieldsTheDefaultForOtherValues()
    {
        Assert.Equal(7f, DirectionVector.GetEulerAngles(Direction.Left | Direction.Right, 7f));
    }

    [Fact]
    public void ACellEmptiedIsEmptyAndFillBlank()
    {
        var cell = new LetterData("A", 3, 1);
        Assert.False(cell.IsEmpty);
        Assert.False(cell.IsFillBlank);
        Assert.True(cell.IsLetter(3, 1));

        cell.SetEmpty();

        Assert.True(cell.IsEmpty);
        Assert.True(cell.IsFillBlank);
        Assert.Equal("\0", cell.content);
    }

    [Fact]
    public void CellsInternTheirTextSoEqualLettersAreTheSameObject()
    {
        var built = new string(['Q', 'U']);
        var cell = new LetterData(built[..1], -1, -1);
        var other = new LetterData("Q", 0, 0);

        Assert.Same(cell.content, other.content);
        Assert.Same(TextElements.Empty, new LetterData("\0", -1, -1).content);
        Assert.True(new LetterData("\0", -1, -1).IsEmpty);
    }

    [Theory]
    [InlineData("CAT", new[] { "C", "A", "T" })]
    [InlineData("ที่นา", new[] { "ที่", "น", "า" })]
    [InlineData("Ame\u0301lie", new[] { "A", "m", "e\u0301", "l", "i", "e" })]
    public void WordsSplitIntoTextElements(string word, string[] cells)
    {
        var letters = new WordData(word, 4).GetLetterDatas();

        Assert.Equal(cells, letters.Select(cell => cell.content));
        Assert.All(letters, cell => Assert.Equal(4, cell.index));
        Assert.Equal(Enumerable.Range(0, cells.Length), letters.Select(cell => cell.position));
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(-2, 5)]
    [InlineData(0, -11)]
    public void PointTextRoundTrips(int i, int j)
    {
        var text = Point.PointToString(new Point(i, j));
        var back = Point.StringToPoint(text);

        Assert.Equal($"(i:{i},j:{j})", text);
        Assert.True(back.Equals(new Point(i, j)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("(i:3)")]
    [InlineData("(i:x,j:2)")]
    public void DamagedPointTextIsAFormatError(string text)
    {
        Assert.Throws<FormatException>(() => Point.StringToPoint(text));
    }

    [Fact]
    public void PointEqualityByPairAndAgainstGridPoints()
    {
        var p = new Point(2, 4);
        Point? none = null;

        Assert.True(p.Equals(new Point(2, 4)));
        Assert.False(p.Equals((object)new Point(2, 4)));
        Assert.Equal(new Point(2, 4).GetHashCode(), p.GetHashCode());
        Assert.True(p == new Vector2Int(2, 4));
        Assert.True(new Vector2Int(2, 5) != p);
        Assert.False(none == new Vector2Int(0, 0));
        Assert.Equal(new Vector2Int(2, 4), p.Clone().ToVector2Int());
    }

    [Fact]
    public void OrderedSetKeepsInsertionOrderThroughRemovals()
    {
        var set = new OrderedSet<Vector2Int> { new(0, 3), new(1, 1), new(0, 1), new(2, 2) };
        set.Add(new Vector2Int(1, 1));
        set.Remove(new Vector2Int(1, 1));
        set.ExceptWith([new Vector2Int(2, 2), new Vector2Int(9, 9)]);
        set.Add(new Vector2Int(1, 1));

        Assert.Equal([new(0, 3), new(0, 1), new(1, 1)], set.ToList());
        Assert.Equal(new Vector2Int(1, 1), set.GetValue(2));
        Assert.Equal(new Vector2Int(0, 0), set.GetValue(3));
        Assert.Equal(new Vector2Int(0, 0), set.GetValue(-1));
        Assert.Equal(set.ToList(), set.Clone().ToList());
    }

    [Fact]
    public void CloningWordsGivesIndependentCopies()
    {
        var words = new List<WordData> { new("ONE", 0), new("TWO", 1) };
        var copy = words.Clone();
        copy.RemoveAt(0);

        Assert.Equal(2, words.Count);
        Assert.NotSame(words[1], copy[0]);
        Assert.Equal(("TWO", 1), (copy[0].content, copy[0].index));
    }

    [Fact]
    public void CloningCellsAndMapsCopiesTheCells()
    {
        var cells = new List<LetterData> { new("A", 0, 0) };
        var copy = cells.Clone();
        copy[0].SetEmpty();
        var shows = new Dictionary<int, int> { [3] = 1, [1] = 2 };

        Assert.Equal("A", cells[0].content);
        Assert.Equal([3, 1], shows.Clone().Keys);
    }

    [Fact]
    public void GetNodeFollowsLinksFromTheFirstNode()
    {
        var list = new LinkedList<string>(["a", "b", "c"]);

        Assert.Equal("c", list.GetNode(2).Value);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetNode(3));
    }

    [Fact]
    public void ProgressStartsFullAndClonesEveryField()
    {
        var start = GameProgressData.InitData();
        Assert.Equal((0, 0, 0f, 1f), (start.index, start.loop, start.offset, start.timeProgress));
        Assert.Equal(-1, new GameProgressData().loop);

        var progress = new GameProgressData { index = 4, loop = 2, offset = 1.5f, timeProgress = 0.25f, scrollSpeed = 3, speedTimeLeft = 9 };
        var copy = progress.Clone();

        Assert.NotSame(progress, copy);
        Assert.Equal((4, 2, 1.5f, 0.25f, 3f, 9f), (copy.index, copy.loop, copy.offset, copy.timeProgress, copy.scrollSpeed, copy.speedTimeLeft));
    }
}
