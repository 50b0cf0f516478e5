/*
 * Pins the board size that GameStrategy derives from the words, level and row delta, and the delta
 * and minimum row interval it picks for each mode and level.
 */
using Kestrune.Strategy;

namespace Kestrune.Tests.Core;

public class GameStrategyBoardSizeTests
{
    /// <summary>
    /// Only the first word has the given length; the others have three letters.
    /// </summary>
    private static List<WordData> Words(int count, int length) =>
        Enumerable.Range(0, count).Select(i => new WordData(new string('A', i == 0 ? length : 3), i)).ToList();

    [Theory]
    [InlineData(6, 5, 3, 3, 6, 11)]
    [InlineData(9, 9, 12, 6, 9, 21)]
    [InlineData(6, 10, 0, 3, 10, 16)]
    [InlineData(7, 10, 0, 3, 10, 17)]
    [InlineData(3, 4, 7, 3, 7, 13)]
    [InlineData(3, 4, 10, 6, 8, 17)]
    public void BoardSizeGrowsWithTheLongestWordAndTheWordCount(int count, int longest, int level, int delta, int columns, int rows)
    {
        // Four-letter words still get 7 columns at level 7 and 8 at level 10. With ten-letter
        // words, a seventh word raises the rows from 16 to 17.
        Assert.Equal((columns, rows), GameStrategy.CalculateGameSize(Words(count, longest), level, delta));
    }

    [Fact]
    public void AThaiWordIsAsLongAsItsCells()
    {
        // Seven cells of three UTF-16 units each.
        Assert.Equal(7, GameStrategy.CalculateGameSize([new WordData("ที่ที่ที่ที่ที่ที่ที่", 0)], 0, 3).columns);
    }

    [Theory]
    [InlineData(GameMode.Normal, 0, 3, 2)]
    [InlineData(GameMode.Normal, 9, 3, 2)]
    [InlineData(GameMode.Normal, 10, 6, 2)]
    [InlineData(GameMode.Normal, 19, 6, 2)]
    [InlineData(GameMode.Normal, 20, 6, 1)]
    [InlineData(GameMode.DailyChallenge, 0, 6, 1)]
    [InlineData(GameMode.Challenge, 3, 6, 1)]
    public void RowDeltaAndMinimumIntervalByLevel(GameMode mode, int level, int delta, int interval)
    {
        // In normal mode the delta doubles at level 10 and the interval drops at level 20.
        Assert.Equal(delta, GameStrategy.GetGameRowDelta(mode, level));
        Assert.Equal(interval, GameStrategy.GetGameRowMinInterval(mode, level));
    }
}
