/*
 * Checks the weighted letter table that supplies filler: its weights, the lookup of a draw by
 * running sum, and the removal of drawn letters. Live compares only the first Count entries,
 * because a removal shortens that live part. FixedRandom scripts the draws, so each removal has a
 * known outcome.
 */
using Kestrune.Scroll;

namespace Kestrune.Tests.Core;

public class FillLetterTableTests
{
    /// <summary>A random source whose doubles are fixed in advance.</summary>
    private sealed class FixedRandom(params double[] values) : Random
    {
        private int next;

        /// <summary>
        /// Throws once the listed values run out, so a test must supply a value for each expected
        /// call.
        /// </summary>
        public override double NextDouble() => values[next++];
    }

    private static FillLetterTable Table(params string[] words) => new([words.Select((word, i) => new WordData(word, i))]);

    private static (string, float)[] Live(FillLetterTable table) =>
        table.fillLetters.Take(table.Count).Select(entry => (entry.letter, entry.probability)).ToArray();

    [Fact]
    public void WeightsAreOccurrencesInOrderOfFirstOccurrence()
    {
        // The words hold five letters, A three times and B and C once each, hence 3/5, 1/5 and
        // 1/5.
        var table = Table("AB", "AAC");

        Assert.Equal(3, table.Count);
        Assert.Equal([("A", 0.6f), ("B", 0.2f), ("C", 0.2f)], Live(table));
        Assert.Equal(["A", "B", "C"], table.GetHashSet().ToList());
    }

    [Theory]
    [InlineData(0.59f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(0.95f, 2)]
    [InlineData(0.99999f, 2)]
    public void FindIndexTakesTheFirstRunningSumAboveTheDraw(float prob, int place)
    {
        // The running sums are 0.6, 0.8 and 1.0; a draw equal to a sum moves on, so 0.6 gives
        // place 1.
        Assert.Equal(place, Table("AB", "AAC").FindIndex(prob));
    }

    [Fact]
    public void DrawingSwapsTheLetterBehindTheLivePartAndRenormalises()
    {
        var table = Table("AB", "AAC");

        Assert.Equal("A", table.RemoveRandomLetter(new FixedRandom(0.3)));
        Assert.Equal(2, table.Count);
        // The draw 0.3 falls below A's 0.6. The last letter, C, takes A's place, and 0.2 and 0.2
        // are divided by their sum 0.4.
        Assert.Equal([("C", 0.5f), ("B", 0.5f)], Live(table));
    }

    [Fact]
    public void ACloneHoldsTheLiveEntriesAndDrawsIndependently()
    {
        var table = Table("AB", "AAC");
        table.RemoveRandomLetter(new FixedRandom(0.3));
        var clone = table.Clone();

        Assert.Equal(2, clone.fillLetters.Count);
        Assert.Equal(2, clone.Count);
        clone.RemoveRandomLetter(new FixedRandom(0.1));
        Assert.Equal(1, clone.Count);
        Assert.Equal([("C", 0.5f), ("B", 0.5f)], Live(table));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.999)]
    public void ASingleLetterIsDrawnForAnyValue(double roll)
    {
        var table = Table("Q");

        Assert.Equal("Q", table.RemoveRandomLetter(new FixedRandom(roll)));
        Assert.Equal(0, table.Count);
    }

    [Fact]
    public void ThaiLettersWeighAsWholeTextElements()
    {
        var table = Table("ที่นา", "นา");

        // Five text elements in all: the vowel and tone marks stay with their consonant and add no
        // weight of their own.
        Assert.Equal([("ที่", 0.2f), ("น", 0.4f), ("า", 0.4f)], Live(table));
    }

    [Fact]
    public void NoWordsGiveAnEmptyTable()
    {
        Assert.Equal(0, new FillLetterTable([]).Count);
        Assert.Equal(0, new FillLetterTable().Count);
    }
}
