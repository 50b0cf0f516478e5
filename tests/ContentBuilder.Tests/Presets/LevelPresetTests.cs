/*
 * Builds the first board a player sees and checks it in memory and after a round trip through the
 * packaged file. Both tests turn the board into row strings, so layouts can be compared as text.
 * The round trip points the process-wide resources folder at a temporary one, which is why the
 * class belongs to the collection that runs alone.
 */
using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Strategy;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Presets;

namespace Talvoro.ContentBuilder.Tests.Presets;

[Collection(PackagedResourcesCollection.Name)]
public class LevelPresetTests
{
    private static readonly PlainLevel First = new(["EYE", "ARM", "LEG"], "Body Parts");
    private static readonly PlainLevel[] All = [First, new(["CAT", "DOG", "COW"], "Animals")];

    /// <summary>
    /// Joins the cell contents of each row from left to right, so a word lying across the board
    /// shows up as a substring.
    /// </summary>
    private static List<string> Rows(Kestrune.Scroll.Core.GameCore game) =>
        [.. Enumerable.Range(0, game.dataHeight).Select(r => string.Concat(Enumerable.Range(0, game.dataWidth).Select(c => game.letterDatas[r, c].content)))];

    [Fact]
    public void TheFirstBoardHoldsEveryWordOnceWithTheTutorialWordOnTheSecondRow()
    {
        var game = LevelPresetBuilder.Build(First, "ARM", All);
        Assert.Equal((6, 11), (game.dataWidth, game.dataHeight));
        var rows = Rows(game);
        Assert.All(rows, r => Assert.Equal(6, r.Length));
        Assert.Contains("ARM", rows[1]);
        foreach (var word in First.Words)
        {
            // Exactly one copy of each word on the whole board, so the tutorial and the search find one place.
            Assert.Equal(1, rows.Sum(r => Count(r, word)));
        }
        // Three words of three letters fill nine cells with an index of zero or more; the filler
        // cells have a negative index.
        Assert.Equal(9, Enumerable.Range(0, 11).Sum(r => Enumerable.Range(0, 6).Count(c => game.letterDatas[r, c].index >= 0)));
        // A second build from the same input must give the same board, so the builder may not
        // depend on unseeded chance.
        Assert.Equal(rows, Rows(LevelPresetBuilder.Build(First, "ARM", All)));
    }

    [Fact]
    public void TheWrittenPresetLoadsBackAsTheGamesLevel0Board()
    {
        var root = Path.Combine(Path.GetTempPath(), "cb-preset-" + Guid.NewGuid().ToString("N"));
        // The old folder is kept so that the finally block can restore it even when an assertion
        // fails.
        var previous = PackagedResources.Root;
        try
        {
            PackagedResources.Root = root;
            var game = LevelPresetBuilder.Build(First, "ARM", All);
            ContentWriter.WriteLevelPreset(root, SystemLanguageEx.English, GameMode.Normal, 0, game);
            var loaded = DataManager.LoadLevelPreset(GameStrategy.GetLevelPresetPath(SystemLanguageEx.English, GameMode.Normal, 0));
            Assert.NotNull(loaded);
            Assert.Equal(0, loaded.gameLevel);
            Assert.Equal("Body Parts", loaded.gameClue);
            Assert.Equal(First.Words, loaded.wordDatas.Select(w => w.content));
            Assert.Equal(Rows(game), Rows(loaded));
        }
        finally
        {
            PackagedResources.Root = previous;
            if (Directory.Exists(root))
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    private static int Count(string row, string word)
    {
        var count = 0;
        // The search resumes one letter after each hit, not after the whole word, so overlapping
        // copies are counted as well.
        for (var i = row.IndexOf(word, StringComparison.Ordinal); i >= 0; i = row.IndexOf(word, i + 1, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }
}
