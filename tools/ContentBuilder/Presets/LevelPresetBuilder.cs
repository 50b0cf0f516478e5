using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Presets;

/// <summary>
/// Makes the hand-tuned first board of a language: level 0's words on the board size the game would choose,
/// the tutorial word on the second row near the left so it is on screen at once, the other words three rows
/// apart, and filler letters drawn (with a fixed seed) from the letters of the language's level words, never
/// completing a second copy of a word. The result is the saved puzzle state form the game loads presets in.
/// </summary>
internal static class LevelPresetBuilder
{
    private const int Seed = 20_261_223;
    private const int MinimumColumns = 6;
    private const int RowDelta = 3;

    public static string Build(PlainLevel level, string tutorialWord, IEnumerable<PlainLevel> allLevels)
    {
        var words = level.Words.Select(w => Cells(w)).ToList();
        var columns = Math.Max(MinimumColumns, words.Max(w => w.Length));
        var rows = (int)Math.Ceiling(columns * 1.3 + RowDelta);
        if (words.Count >= 7 || 1 + 3 * (words.Count - 1) >= rows)
        {
            throw new InvalidOperationException($"level 0 has too many words for an easy first board ({words.Count})");
        }
        var random = new Random(Seed);
        var grid = new (string Content, int Index, int Position)?[rows, columns];
        // The tutorial word first, then the others in level order.
        var order = Enumerable.Range(0, words.Count).OrderBy(i => level.Words[i] == tutorialWord ? 0 : 1).ThenBy(i => i).ToList();
        for (var k = 0; k < order.Count; k++)
        {
            var word = words[order[k]];
            var row = 1 + 3 * k;
            var start = k == 0 ? Math.Min(1, columns - word.Length) : random.Next(columns - word.Length + 1);
            for (var p = 0; p < word.Length; p++)
            {
                grid[row, start + p] = (word[p], order[k], p);
            }
        }
        var fillers = FillerLetters(allLevels);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (grid[r, c] is null)
                {
                    grid[r, c] = (PickFiller(grid, r, c, fillers, words, random), -1, -1);
                }
            }
        }
        return Serialize(level, grid, rows, columns);
    }

    private static string[] Cells(string word)
    {
        var cells = new List<string>();
        var elements = StringInfo.GetTextElementEnumerator(word);
        while (elements.MoveNext())
        {
            cells.Add((string)elements.Current);
        }
        return [.. cells];
    }

    // Letters in proportion to how often level words use them; sorted so the weights do not depend on hashing.
    private static List<string> FillerLetters(IEnumerable<PlainLevel> levels) =>
        levels.SelectMany(l => l.Words).SelectMany(Cells).Order(StringComparer.Ordinal).ToList();

    private static string PickFiller((string Content, int Index, int Position)?[,] grid, int row, int column, List<string> fillers, List<string[]> words, Random random)
    {
        for (var attempt = 0; attempt < 1000; attempt++)
        {
            var letter = fillers[random.Next(fillers.Count)];
            grid[row, column] = (letter, -1, -1);
            if (!CompletesWord(grid, row, column, words))
            {
                return letter;
            }
        }
        throw new InvalidOperationException("no filler letter fits the first board");
    }

    // Whether a run of filled cells through (row, column) spells a target word left to right.
    private static bool CompletesWord((string Content, int Index, int Position)?[,] grid, int row, int column, List<string[]> words)
    {
        var columns = grid.GetLength(1);
        foreach (var word in words)
        {
            for (var start = Math.Max(0, column - word.Length + 1); start <= column && start + word.Length <= columns; start++)
            {
                var match = true;
                for (var p = 0; p < word.Length && match; p++)
                {
                    match = grid[row, start + p] is { } cell && cell.Content == word[p];
                }
                if (match)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static string Serialize(PlainLevel level, (string Content, int Index, int Position)?[,] grid, int rows, int columns)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("gameMode", 0);
            json.WriteNumber("gameLevel", 0);
            json.WriteNumber("dataWidth", columns);
            json.WriteNumber("dataHeight", rows);
            json.WriteStartArray("wordDatas");
            for (var i = 0; i < level.Words.Count; i++)
            {
                json.WriteStartObject();
                json.WriteString("content", level.Words[i]);
                json.WriteNumber("index", i);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartArray("letterDatas");
            for (var r = 0; r < rows; r++)
            {
                json.WriteStartArray();
                for (var c = 0; c < columns; c++)
                {
                    var cell = grid[r, c]!.Value;
                    json.WriteStartObject();
                    json.WriteString("content", cell.Content);
                    json.WriteNumber("index", cell.Index);
                    json.WriteNumber("position", cell.Position);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
            json.WriteEndArray();
            json.WriteNumber("hintIndex", -1);
            json.WriteString("hintDatas", "[]");
            json.WriteString("tipsDatas", "[]");
            json.WriteStartObject("wordShowDatas");
            json.WriteEndObject();
            json.WriteBoolean("isMagnifierActive", false);
            json.WriteBoolean("isWin", false);
            json.WriteStartArray("removed");
            json.WriteEndArray();
            json.WriteNumber("extraRemovedCount", 0);
            json.WriteString("gameClue", level.Clue);
            json.WriteNumber("targetWordCount", level.Words.Count);
            json.WriteStartArray("lockIndexs");
            json.WriteEndArray();
            json.WriteStartObject("progress");
            json.WriteNumber("index", 0);
            json.WriteNumber("loop", 0);
            // Floats are written with at least one decimal place, as the saved form wants.
            foreach (var (name, value) in new[] { ("offset", "0.0"), ("timeProgress", "1.0"), ("scrollSpeed", "0.0"), ("speedTimeLeft", "0.0") })
            {
                json.WritePropertyName(name);
                json.WriteRawValue(value, skipInputValidation: true);
            }
            json.WriteEndObject();
            json.WriteStartArray("bonusWords");
            json.WriteEndArray();
            json.WriteStartArray("boughtMeanWords");
            json.WriteEndArray();
            json.WriteNumber("brilliancePoint", 0);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
