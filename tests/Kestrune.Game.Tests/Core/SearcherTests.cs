namespace Kestrune.Tests.Core;

public class SearcherTests
{
    [Fact]
    public void ARowReportsItsWordOnlyWhileEveryLetterStands()
    {
        var core = CoreFixture.Build(["XABCY"], ["Q", "R", "S", "T", "ABC"], (4, 0, 1));
        var searcher = core.GetSearcher();

        Assert.True(searcher.SearchIndexInRow(0, out var index));
        Assert.Equal(4, index);

        core.letterDatas[0, 3].SetEmpty();
        Assert.False(core.GetSearcher().SearchIndexInRow(0, out index));
        Assert.Equal(-1, index);
    }

    [Theory]
    [InlineData(9, 2, 9)]
    [InlineData(2, 4, 2)]
    [InlineData(6, 9, 6)]
    [InlineData(0, 4, 0)]
    [InlineData(5, 8, 5)]
    public void SearchFromShownRowsGoesLastToFirstThenDownAndWraps(int rowA, int rowB, int expectedRow)
    {
        // Rows [5, 6, 7] in a board of 10 rows are visited 7, 6, 5, then 8, 9, 0, 1, 2, 3, 4.
        var core = CoreFixture.Build(CoreFixture.Filler(10, 4), ["AB", "CD"], (0, rowA, 0), (1, rowB, 1));

        Assert.True(core.GetSearcher().SearchIndex([5, 6, 7], out var index));
        Assert.Equal(expectedRow == rowA ? 0 : 1, index);
    }

    [Fact]
    public void SearchWithoutShownRowsStartsAtTheTop()
    {
        var core = CoreFixture.Build(CoreFixture.Filler(6, 4), ["AB", "CD"], (0, 4, 0), (1, 2, 0));

        Assert.True(core.GetSearcher().SearchIndex([], out var index));
        Assert.Equal(1, index);
    }

    [Fact]
    public void TargetSearchPrefersListedNumbersAndReportsTheFirstMet()
    {
        var words = Enumerable.Range(0, 10).Select(i => "W" + (char)('A' + i)).ToArray();
        var core = CoreFixture.Build(CoreFixture.Filler(6, 4), words, (9, 2, 0), (3, 4, 1));
        var searcher = core.GetSearcher();

        Assert.True(searcher.SearchTargetIndexInRows([2, 4], [9], out var index));
        Assert.Equal(9, index);
        Assert.False(searcher.SearchTargetIndexInRows([2, 4], [8], out index));
        Assert.Equal(3, index);
        Assert.True(searcher.SearchTargetIndexInRows([2, 4], [], out index));
        Assert.Equal(3, index);
        Assert.Equal([3, 9], searcher.SearchAllIndexInRows([2, 4, 5]).ToList());
    }

    [Fact]
    public void RunSearchTriesShorterRunsFirstFromTheLeft()
    {
        var core = CoreFixture.Build(["CATS"], ["Q"]);
        var offered = new List<string>();

        Assert.True(core.GetSearcher().SearchWord([0], text => { offered.Add(text); return text is "AT" or "CAT"; }, out var points));

        Assert.Equal(["C", "CA", "CAT"], offered);
        Assert.Equal([new(0, 0), new(0, 1), new(0, 2)], points.ToList());
    }

    [Fact]
    public void RunSearchSkipsRunsAcrossEmptyCells()
    {
        var core = CoreFixture.Build(["CA.T", "DOGS"], ["Q"]);

        Assert.False(core.GetSearcher().SearchWord([0], text => text.Length == 3, out var none));
        Assert.Empty(none);
        Assert.True(core.GetSearcher().SearchWord([0, 1], text => text.Length == 3, out var points));
        Assert.Equal(new Vector2Int(1, 0), points.GetValue(0));
    }

    [Fact]
    public void WordCellsAreFoundInLetterOrderOnlyWhileComplete()
    {
        var core = CoreFixture.Build(CoreFixture.Filler(3, 6), ["LAMP"], (0, 1, 2));

        Assert.True(core.GetSearcher().SearchWord(0, 4, out var points));
        Assert.Equal([new(1, 2), new(1, 3), new(1, 4), new(1, 5)], points);
        Assert.False(core.GetSearcher().SearchWord(0, 5, out _));

        core.letterDatas[1, 2].SetEmpty();
        Assert.False(core.GetSearcher().SearchWord(0, 4, out points));
        Assert.Empty(points);
    }

    [Fact]
    public void RowsOutsideTheBoardHoldNothing()
    {
        var core = CoreFixture.Build(CoreFixture.Filler(3, 4), ["AB"], (0, 1, 0));

        Assert.False(core.GetSearcher().SearchIndexInRows([-1, 7], out _));
        Assert.False(core.GetSearcher().SearchWord([9], _ => true, out _));
    }
}
