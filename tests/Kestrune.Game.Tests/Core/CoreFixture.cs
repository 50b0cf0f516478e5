using Kestrune.Scroll.Core;

namespace Kestrune.Tests.Core;

/// <summary>Small hand-made boards for the puzzle-state and searcher tests.</summary>
internal static class CoreFixture
{
    /// <summary>
    /// A normal-mode state whose grid shows <paramref name="rows"/> ('.' is an empty cell) as filler
    /// letters, with word <c>word</c> of <paramref name="words"/> written at each placement.
    /// </summary>
    public static GameCore Build(string[] rows, string[] words, params (int word, int row, int column)[] placements)
    {
        var wordList = words.Select((text, index) => new WordData(text, index)).ToList();
        var core = new GameCore(GameMode.Normal, 0, rows[0].Length, rows.Length, wordList, "clue");
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < rows[r].Length; c++)
            {
                if (rows[r][c] != '.')
                {
                    core.letterDatas[r, c].SetFillBlankLetter(rows[r][c].ToString());
                }
            }
        }

        foreach (var (word, row, column) in placements)
        {
            Place(core, word, row, column);
        }

        return core;
    }

    public static void Place(GameCore core, int word, int row, int column)
    {
        var letters = core.wordDatas[word].Letters;
        for (var k = 0; k < letters.Count; k++)
        {
            core.letterDatas[row, column + k].SetContent(letters[k], word, k);
        }
    }

    /// <summary>A board of <paramref name="height"/> rows of filler "Z" cells, <paramref name="width"/> wide.</summary>
    public static string[] Filler(int height, int width) => Enumerable.Repeat(new string('Z', width), height).ToArray();

    public static string Row(GameCore core, int row) =>
        string.Concat(Enumerable.Range(0, core.dataWidth).Select(c => core.letterDatas[row, c].IsEmpty ? "." : core.letterDatas[row, c].content));
}
