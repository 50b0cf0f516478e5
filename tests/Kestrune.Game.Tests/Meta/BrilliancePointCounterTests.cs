/*
 * Checks that the points counter moves towards a new total in even steps, one per Step call, and
 * lands on it exactly.
 */
namespace Kestrune.Tests.Meta;

public sealed class BrilliancePointCounterTests
{
    /// <summary>
    /// The step is a tenth of the gain, at least 1: a gain of 23 steps by 2 up to 120, then goes to
    /// 123. A loss takes no steps and shows 95 at once.
    /// </summary>
    [Theory]
    [InlineData(23, "102 104 106 108 110 112 114 116 118 120 123")]
    [InlineData(30, "103 106 109 112 115 118 121 124 127 130")]
    [InlineData(4, "101 102 103 104")]
    [InlineData(-5, "")]
    public void TheCounterStepsToTheNewTotalOneStepAFrame(int gain, string frames)
    {
        var counter = new BrilliancePointCounter();
        counter.Show(100);
        counter.CountTo(100 + gain);
        var shown = new List<int>();
        while (counter.Step())
        {
            shown.Add(counter.Shown);
        }

        Assert.Equal(frames, string.Join(' ', shown));
        Assert.Equal((100 + gain, false), (counter.Shown, counter.IsCounting));
    }

    [Fact]
    public void ANewTotalWhileCountingCountsOnFromTheNumberShown()
    {
        // One step towards 40 shows 4; the 20 left to 24 then make steps of 2.
        var counter = new BrilliancePointCounter();
        counter.CountTo(40);
        counter.Step();
        counter.CountTo(24);
        var shown = new List<int>();
        while (counter.Step())
        {
            shown.Add(counter.Shown);
        }

        Assert.Equal([6, 8, 10, 12, 14, 16, 18, 20, 22, 24], shown);
    }
}
