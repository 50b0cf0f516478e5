/*
 * Checks how GameCore turns a drag into selected cells, judges them and removes the found word.
 * UpdateSelectPoints fills SelectPoints and SelectWord, which CheckSelectWord and RemoveSelectWord
 * then work on, so a selection has to come first. Normal mode accepts only a word's own placed
 * cells and counts the word once, while challenge mode accepts a dictionary word wherever its
 * letters stand. Further tests cover row records, which share the core's live collections, lookups
 * by word and deep cloning.
 */
using Kestrune.Scroll.Core;

namespace Kestrune.Tests.Core;

public class GameCoreSelectionTests
{
    /// <summary>
    /// A word's position here is its number in the placements of Board and in the lookups.
    /// </summary>
    private static readonly string[] Words = ["CAT", "DOG", "BIRD", "FISH", "NEWT"];

    /// <summary>Ten rows of eight filler letters, with the five words in rows 1, 3, 5, 7 and 9.</summary>
    private static GameCore Board() =>
        CoreFixture.Build(
            ["QWERTYUI", "XXCATXXX", "TACXXXXX", "DOGXXXXX", "XXXXXXXX", "XBIRDXXX", "XXXXXXXX", "XXXXFISH", "XXXXXXXX", "NEWTXXXX"],
            Words,
            (0, 1, 2),
            (1, 3, 0),
            (2, 5, 1),
            (3, 7, 4),
            (4, 9, 0));

    /// <summary>
    /// Takes (row, column) pairs; a board point keeps the row in x and the column in y.
    /// </summary>
    private static void Select(GameCore core, (int, int) start, (int, int) end) =>
        core.UpdateSelectPoints(new Vector2Int(start.Item1, start.Item2), new Vector2Int(end.Item1, end.Item2));

    [Fact]
    public void ADragSnapsToAStraightLine()
    {
        var core = Board();

        // One row down against four columns across: the larger movement wins, and the run stays in
        // row 5.
        Select(core, (5, 2), (6, 6));
        Assert.Equal([new(5, 2), new(5, 3), new(5, 4), new(5, 5), new(5, 6)], core.SelectPoints.ToList());
        Assert.Equal("IRDXX", core.SelectWord);

        // Two rows against three columns is more than half, so the run is diagonal. The larger
        // movement sets its length, which carries it to row 8, past the drag's end in row 7.
        Select(core, (5, 2), (7, 5));
        Assert.Equal([new(5, 2), new(6, 3), new(7, 4), new(8, 5)], core.SelectPoints.ToList());

        Select(core, (4, 4), (4, 4));
        Assert.Equal([new(4, 4)], core.SelectPoints.ToList());

        // The letters are read in drag order, so CAT dragged backwards gives TAC.
        Select(core, (1, 4), (1, 2));
        Assert.Equal("TAC", core.SelectWord);
    }

    // A drag leans to a diagonal only once its cross movement passes half its main movement, in every direction.
    [Theory]
    [InlineData(5, 2, 7, 3, "5,2 6,2 7,2")]       // down, one column aside: still straight down
    [InlineData(5, 2, 7, 4, "5,2 6,3 7,4")]       // down, two aside: the diagonal
    [InlineData(5, 5, 7, 4, "5,5 6,5 7,5")]       // down, one column back: straight down
    [InlineData(5, 5, 7, 3, "5,5 6,4 7,3")]       // down and back: the other diagonal
    [InlineData(5, 2, 3, 2, "5,2 4,2 3,2")]       // straight up
    [InlineData(5, 2, 3, 3, "5,2 4,2 3,2")]       // up, one aside: still straight up
    [InlineData(6, 2, 4, 4, "6,2 5,3 4,4")]       // up and right
    [InlineData(5, 4, 6, 1, "5,4 5,3 5,2 5,1")]   // left, one row aside: straight left
    [InlineData(5, 1, 6, 4, "5,1 5,2 5,3 5,4")]   // right, one row aside: straight right
    public void ADragLeansToADiagonalOnlyPastHalfItsLength(int r1, int c1, int r2, int c2, string expected)
    {
        var core = Board();

        // Exactly half does not count: (5, 2) to (7, 3) moves 1 aside over 2 down and stays
        // vertical, while (7, 4) moves 2 aside and turns diagonal.
        Select(core, (r1, c1), (r2, c2));

        Assert.Equal(expected, string.Join(' ', core.SelectPoints.Select(p => $"{p.x},{p.y}")));
    }

    [Fact]
    public void ARunThatSpellsAWordFromItsFirstCellThroughOtherCellsIsRefused()
    {
        // CAT lies in row 1; an A below its C and a T below that spell CAT along the diagonal.
        var core = CoreFixture.Build(["XXXXXX", "CATXXX", "XAXXXX", "XXTXXX"], ["CAT"], (0, 1, 0));

        Select(core, (1, 0), (3, 2));

        Assert.Equal("CAT", core.SelectWord);
        // The text matches, but the A and T on the diagonal are filler and not CAT's own second
        // and third cells, so the text alone is not enough.
        Assert.False(core.CheckSelectWord(null, false));
        Select(core, (1, 0), (1, 2));
        Assert.True(core.CheckSelectWord(null, false));
    }

    [Fact]
    public void ASelectionEndsAtTheEdgeOrAnEmptyCell()
    {
        var core = Board();
        core.letterDatas[0, 3].SetEmpty();

        // The run stops before the empty cell in column 3 and keeps columns 0 to 2.
        Select(core, (0, 0), (0, 7));
        Assert.Equal(3, core.SelectPoints.Count);

        // Column 12 lies beyond the last column, 7, so only columns 6 and 7 are selected.
        Select(core, (2, 6), (2, 12));
        Assert.Equal(2, core.SelectPoints.Count);

        // A drag that starts on an empty cell selects nothing, and an empty selection is refused.
        Select(core, (0, 3), (0, 5));
        Assert.Empty(core.SelectPoints);
        Assert.False(core.CheckSelectWord(null, false));
    }

    [Theory]
    [InlineData(1, 2, 1, 4, true)]
    [InlineData(1, 4, 1, 2, false)]
    [InlineData(1, 2, 1, 5, false)]
    [InlineData(1, 3, 1, 4, false)]
    [InlineData(2, 2, 2, 0, false)]
    public void OnlyExactlyAWordsCellsInReadingOrderAreAccepted(int r1, int c1, int r2, int c2, bool accepted)
    {
        var core = Board();

        Select(core, (r1, c1), (r2, c2));

        // CAT covers columns 2 to 4 of row 1. Reversed, one cell too long or one too short it is
        // refused, and so is row 2, whose filler spells CAT from right to left.
        Assert.Equal(accepted, core.CheckSelectWord(null, false));
    }

    [Fact]
    public void RemovingAWordEmptiesItsCellsAndTurnsItsRowToFiller()
    {
        var core = Board();
        Select(core, (1, 2), (1, 4));
        Assert.True(core.CheckSelectWord(null, false));

        core.RemoveSelectWord(false);

        // This text shows emptied cells as spaces, while the fixture's Row shows them as dots.
        Assert.Equal("XX   XXX", core.GetSelectLineLetters());
        Assert.Equal("XX...XXX", CoreFixture.Row(core, 1));
        // The whole row loses its tie to the word, the emptied cells included, so all eight count
        // as filler.
        Assert.All(core.GetLineDatas(1), cell => Assert.True(cell.IsFillBlank));
        Assert.Equal(["CAT"], core.removed.ToList());
        Assert.False(core.isWin);
        Assert.Equal(["DOG", "BIRD", "FISH", "NEWT"], core.GetWordExists().Select(word => word.content));
    }

    [Fact]
    public void AFoundWordIsRefusedAgainInNormalModeAndCountedAgainInChallengeMode()
    {
        var core = Board();
        var dictionary = new HashSet<string> { "CAT" };
        Select(core, (1, 2), (1, 4));
        core.RemoveSelectWord(false);

        // Puts CAT's own cells back on the board, so only the record of found words can cause the
        // refusal that follows.
        CoreFixture.Place(core, 0, 4, 0);
        Select(core, (4, 0), (4, 2));
        Assert.False(core.CheckSelectWord(null, false));

        Assert.True(core.CheckSelectWord(dictionary, true));
        core.RemoveSelectWord(true);
        // RemovedCount counts both finds, while removed keeps the word once.
        Assert.Equal(2, core.RemovedCount);
        Assert.Single(core.removed);

        // Filler letters read right to left spell CAT too: any word counts anywhere in challenge mode.
        Select(core, (2, 2), (2, 0));
        Assert.Equal("CAT", core.SelectWord);
        Assert.True(core.CheckSelectWord(dictionary, true));
        // The dictionary does not help in normal mode, where the same filler cells are refused.
        Assert.False(core.CheckSelectWord(dictionary, false));
    }

    [Fact]
    public void TheLastDistinctWordWinsInNormalModeOnly()
    {
        var core = Board();
        Assert.Equal(5, core.TargetWordCount);
        // Cloned before anything is removed, so the challenge part below starts from an unplayed
        // board.
        var normal = core.Clone();

        foreach (var (row, start) in new[] { (1, 2), (3, 0), (5, 1), (7, 4), (9, 0) })
        {
            // Tested before each removal, so a win that comes before the fifth word fails here.
            Assert.False(normal.isWin);
            // The start cell names its word, whose length gives the last column: CAT from column 2
            // ends at 2 + 3 - 1 = 4.
            normal.UpdateSelectPoints(new Vector2Int(row, start), new Vector2Int(row, start + normal.GetWordLength(normal.letterDatas[row, start].index) - 1));
            Assert.True(normal.CheckSelectWord(null, false));
            normal.RemoveSelectWord(false);
        }

        Assert.True(normal.isWin);

        // One removal now reaches the target, so only the challenge flag can keep isWin false.
        core.SetTargetWordCount(1);
        core.SetSelectPoints(0);
        Assert.Equal("CAT", core.SelectWord);
        core.RemoveSelectWord(true);
        Assert.False(core.isWin);
    }

    [Fact]
    public void RowRecordsRepeatTheBoardAndShareTheStateSets()
    {
        var core = CoreFixture.Build(CoreFixture.Filler(12, 6), ["AB"], (0, 3, 1));

        // Line numbers wrap around the twelve rows: 27 is 2 * 12 + 3 and gives row 3, while -1
        // gives row 11.
        var line = core.GetLetterLineItemData(27);
        // Selecting after the record was taken shows that the record follows later changes without
        // being fetched again.
        Select(core, (3, 1), (3, 2));

        Assert.Equal(3, line.lineIndex);
        Assert.Equal(11, core.GetLetterLineItemData(-1).lineIndex);
        Assert.Same(core.letterDatas[3, 1], line.letterDatas[1]);
        Assert.Same(core.SelectPoints, line.selectLetters);
        Assert.Equal(2, line.selectLetters.Count);
        Assert.Same(core.hintDatas, line.hintLetters);
        Assert.Same(core.tipsDatas, line.tipsLetters);
    }

    [Fact]
    public void WordQueriesAnswerForAbsentNumbersWithoutThrowing()
    {
        var core = Board();

        Assert.Equal("", core.GetWord(42));
        Assert.Equal(0, core.GetWordLength(42));
        // The lookup is case-sensitive: CAT is word 0, but cat is not found.
        Assert.Equal(-1, core.GetWordIndex("cat"));
        Assert.Equal(3, core.GetWordIndex("FISH"));
        Assert.Empty(core.GetWordPoints(42));
        Assert.Equal(Direction.None, GameCore.CalculateDirection(null));
        // The row grows by one and the column shrinks by one, so both flags are set.
        Assert.Equal(Direction.Down | Direction.Left, GameCore.CalculateDirection([new(1, 1), new(2, 0)]));
    }

    [Fact]
    public void BonusWordsMeaningsAndClue()
    {
        var core = Board();

        Assert.True(core.TryAddBonus("ACT"));
        Assert.False(core.TryAddBonus("ACT"));
        Assert.True(core.IsBonusExist("ACT"));
        core.BoughtMean("CAT");
        // Buying the same meaning twice must leave one entry.
        core.BoughtMean("CAT");
        Assert.True(core.IsBoughtMean("CAT"));
        Assert.Single(core.boughtMeanWords!);
        Assert.Equal("clue", core.GetClue("default"));
        Assert.Equal("default", new GameCore(GameMode.Normal, 0, 1, 1, [], null).GetClue("default"));
        // Row 4 holds only X, so the search moves on to row 1 and returns the cells of CAT.
        Assert.Equal([new(1, 2), new(1, 3), new(1, 4)], core.GetBonus([4, 1], text => text == "CAT").ToList());
        Assert.Empty(core.GetBonus([4], text => text == "CAT"));
    }

    [Fact]
    public void ACloneIsDeepAndStartsWithoutASelection()
    {
        var core = Board();
        core.hintDatas.Add(new Vector2Int(1, 2));
        core.wordShowDatas[0] = 2;
        core.SetHintIndex(0);
        Select(core, (1, 2), (1, 4));

        var copy = core.Clone();
        // Each change below touches a different container of the copy, and the asserts then read
        // its counterpart in the source.
        copy.letterDatas[1, 2].SetEmpty();
        copy.hintDatas.Clear();
        copy.wordShowDatas[0] = 3;
        copy.GetLockIndexs().Add(4);

        Assert.Empty(copy.SelectPoints);
        Assert.Equal("C", core.letterDatas[1, 2].content);
        Assert.Single(core.hintDatas);
        Assert.Equal(2, core.wordShowDatas[0]);
        Assert.Equal([0], core.GetLockIndexs());
        // The hint word is carried over to the copy, unlike the selection.
        Assert.Equal(0, copy.hintIndex);
    }

    [Fact]
    public void ACloneOfAnOlderSaveGetsDefaultProgressAndSets()
    {
        // Only the size and the grid are set here, so the progress and both word sets in the copy
        // have to come from Clone.
        var saved = new GameCore { dataWidth = 2, dataHeight = 1, letterDatas = new LetterData[,] { { new("A", -1, -1), new("B", -1, -1) } } };

        var copy = saved.Clone();

        Assert.Equal(1f, copy.progress!.timeProgress);
        Assert.Empty(copy.bonusWords!);
        Assert.Empty(copy.boughtMeanWords!);
        Assert.Equal("B", copy.letterDatas[0, 1].content);
    }
}
