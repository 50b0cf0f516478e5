/*
 * Runs board generation through GameCore and checks what reaches the callback and what happens to
 * the grid. The asynchronous tests start BeginGenerate and await its task under a time limit; a
 * success brings a completion and a filled grid, a failure brings a completion with its reason,
 * and a stopped or superseded run brings no completion. The last test reads the settings derived
 * for each mode without generating anything.
 */
using Kestrune.Scroll;
using Kestrune.Scroll.Core;

namespace Kestrune.Tests.Core;

public class GameCoreGenerationTests
{
    /// <summary>
    /// Bounds each wait, so a generation that does not end fails with a TimeoutException instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static List<WordData> Words(params string[] words) => words.Select((word, i) => new WordData(word, i)).ToList();

    [Fact]
    public async Task AFinishedGenerationReplacesTheGridAndNamesItsState()
    {
        var words = Words("MOON", "STAR", "SUN");
        var core = new GameCore(GameMode.Normal, 3, 6, 11, words, "sky");
        GenerateCompletion? completion = null;

        await core.BeginGenerate(result => completion = result, new FillLetterTable([words]), false, 2).WaitAsync(Patience);

        Assert.NotNull(completion);
        Assert.True(completion.Succeeded);
        Assert.Same(core, completion.Game);
        Assert.Equal((11, 6), (core.letterDatas.GetLength(0), core.letterDatas.GetLength(1)));
        Assert.All(core.letterDatas.Cast<LetterData>(), cell => Assert.False(cell.IsEmpty));
        // Searching all eleven rows must find all three word numbers; sorting makes the check
        // independent of where they were placed.
        Assert.Equal([0, 1, 2], core.GetAllIndexInRows(Enumerable.Range(0, 11).ToList()).Order());
    }

    [Fact]
    public async Task ABoardThatCannotBeFilledReportsAFailureAndKeepsTheGrid()
    {
        var core = new GameCore(GameMode.Normal, 0, 6, 11, Words("MOON"), "");
        var before = core.letterDatas;
        GenerateCompletion? completion = null;

        // The empty letter table offers nothing for the cells around MOON, so filling fails
        // wherever the word is placed.
        await core.BeginGenerate(result => completion = result, new FillLetterTable(), false, 2).WaitAsync(Patience);

        Assert.Equal(GenerateFailure.FillAttemptsExhausted, completion!.Failure);
        Assert.False(completion.Succeeded);
        Assert.Same(before, core.letterDatas);
    }

    [Fact]
    public async Task ABoardTooNarrowForAWordReportsAFailure()
    {
        var core = new GameCore(GameMode.Normal, 0, 3, 5, Words("PLANET"), "");
        GenerateCompletion? completion = null;

        // PLANET needs six columns and the board has three, so no start column exists.
        await core.BeginGenerate(result => completion = result, new FillLetterTable([Words("PLANET")]), false, 1).WaitAsync(Patience);

        Assert.Equal(GenerateFailure.WordNotPlaced, completion!.Failure);
    }

    [Fact]
    public async Task StoppingEndsARunningGenerationWithoutCompletion()
    {
        // The only filler letter completes the word "A" in every cell, so filling never succeeds.
        var words = Words("A");
        var core = new GameCore(GameMode.Normal, 0, 6, 11, words, "");
        var before = core.letterDatas;
        var completions = 0;

        // The int.MaxValue argument lets the hopeless filling go on long enough for the stop to
        // come first.
        var task = core.BeginGenerate(_ => Interlocked.Increment(ref completions), new FillLetterTable([words]), false, 2, int.MaxValue);
        // Gives the generation time to start, so that the stop meets work in progress.
        await Task.Delay(50);
        core.StopGenerate();

        await task.WaitAsync(Patience);
        Assert.Equal(0, completions);
        Assert.Same(before, core.letterDatas);
    }

    [Fact]
    public async Task ANewGenerationCancelsThePreviousOne()
    {
        var endless = Words("A");
        var core = new GameCore(GameMode.Normal, 0, 6, 11, endless, "");
        var completions = new List<GenerateCompletion>();

        var first = core.BeginGenerate(completions.Add, new FillLetterTable([endless]), false, 2, int.MaxValue);
        var second = core.BeginGenerate(completions.Add, new FillLetterTable([Words("B")]), false, 2);

        // The first run cannot succeed, so both tasks end only if the second call cancels it; the
        // single completion then belongs to the second run.
        await Task.WhenAll(first, second).WaitAsync(Patience);
        var completion = Assert.Single(completions);
        Assert.True(completion.Succeeded);
        // One of the 66 cells holds the word A, and the other 65 hold the only filler letter, B.
        Assert.Equal(6 * 11 - 1, core.letterDatas.Cast<LetterData>().Count(cell => cell.content == "B"));
    }

    [Fact]
    public void GenerationSettingsFollowTheMode()
    {
        var core = new GameCore(GameMode.Normal, 0, 7, 13, Words("ABC"), "");
        var table = new FillLetterTable([Words("ABC")]);

        var normal = core.GetGenerateSettings(false, 2, table);
        // Rows and columns come from the core's height 13 and width 7, and the minimum interval is
        // the 2 passed in.
        Assert.Equal((13, 7, 10, 2, 10000, (int?)null), (normal.TargetRow, normal.TargetColumn, normal.VisiableRowCount, normal.MinRowInterval, normal.MaxRowInterval, normal.StartRow));
        Assert.Equal([Direction.Right], normal.Directions.ToList());
        // The settings get a table of their own, since drawing removes letters and would otherwise
        // use up the caller's table.
        Assert.NotSame(table, normal.FillLetters);
        Assert.Equal(table.Count, normal.FillLetters.Count);

        var challenge = core.GetGenerateSettings(true, 1, table);
        // With the first argument true, the passed minimum of 1 gives way to an interval of
        // exactly 2, and the start row is 0.
        Assert.Equal((2, 2, (int?)0), (challenge.MinRowInterval, challenge.MaxRowInterval, challenge.StartRow));
    }
}
