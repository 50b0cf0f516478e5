using System.Text.Json;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Presets;

namespace Talvoro.ContentBuilder.Tests.Presets;

public class LevelPresetTests
{
    private static readonly PlainLevel First = new(["EYE", "ARM", "LEG"], "Body Parts");
    private static readonly PlainLevel[] All = [First, new(["CAT", "DOG", "COW"], "Animals")];

    private static List<string> Rows(JsonElement root) =>
        [.. root.GetProperty("letterDatas").EnumerateArray().Select(row => string.Concat(row.EnumerateArray().Select(c => c.GetProperty("content").GetString())))];

    [Fact]
    public void The_first_board_holds_every_word_once_with_the_tutorial_word_on_the_second_row()
    {
        using var preset = JsonDocument.Parse(LevelPresetBuilder.Build(First, "ARM", All));
        var root = preset.RootElement;
        Assert.Equal(6, root.GetProperty("dataWidth").GetInt32());
        Assert.Equal(11, root.GetProperty("dataHeight").GetInt32());
        var rows = Rows(root);
        Assert.Equal(11, rows.Count);
        Assert.All(rows, r => Assert.Equal(6, r.Length));
        Assert.Contains("ARM", rows[1]);
        foreach (var word in First.Words)
        {
            // Exactly one copy of each word on the whole board, so the tutorial and the search find one place.
            Assert.Equal(1, rows.Sum(r => Count(r, word)));
        }
        var cells = root.GetProperty("letterDatas").EnumerateArray().SelectMany(r => r.EnumerateArray()).ToList();
        Assert.Equal(9, cells.Count(c => c.GetProperty("index").GetInt32() >= 0));
    }

    [Fact]
    public void The_preset_uses_the_saved_game_form()
    {
        var json = LevelPresetBuilder.Build(First, "ARM", All);
        using var preset = JsonDocument.Parse(json);
        var names = preset.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(
            new[] { "gameMode", "gameLevel", "dataWidth", "dataHeight", "wordDatas", "letterDatas", "hintIndex", "hintDatas", "tipsDatas", "wordShowDatas", "isMagnifierActive", "isWin", "removed", "extraRemovedCount", "gameClue", "targetWordCount", "lockIndexs", "progress", "bonusWords", "boughtMeanWords", "brilliancePoint" },
            names);
        Assert.Contains("\"timeProgress\":1.0", json);
        Assert.Contains("\"offset\":0.0", json);
        Assert.Equal("Body Parts", preset.RootElement.GetProperty("gameClue").GetString());
        Assert.Equal(json, LevelPresetBuilder.Build(First, "ARM", All));
    }

    private static int Count(string row, string word)
    {
        var count = 0;
        for (var i = row.IndexOf(word, StringComparison.Ordinal); i >= 0; i = row.IndexOf(word, i + 1, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }
}
