using Kestrune;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Presets;

/// <summary>
/// Makes the hand-laid first board of a language: level 0's words on the board size the game would choose for
/// level 0, the tutorial word on the second row near the left so it is on screen at once, the other words three
/// rows apart, and the blanks filled by the game's own generator from the language's filler letter table (which
/// never completes a second copy of a word), with a fixed seed so a re-run gives the same board.
/// </summary>
internal static class LevelPresetBuilder
{
    private const int Seed = 20_261_223;
    private const int MinimumColumns = 6;
    private const int RowDelta = 3;
    private const int RowStep = 3;

    public static GameCore Build(PlainLevel level, string tutorialWord, IEnumerable<PlainLevel> allLevels)
    {
        var words = level.Words.Select((w, i) => new WordData(w, i)).ToList();
        var columns = Math.Max(MinimumColumns, words.Max(w => w.Length));
        var rows = BoardRows.Visible(columns) + RowDelta;
        if (words.Count >= 7 || 1 + RowStep * (words.Count - 1) >= rows)
        {
            throw new InvalidOperationException($"level 0 has too many words for an easy first board ({words.Count})");
        }
        var random = new Random(Seed);
        var game = new GameCore(GameMode.Normal, 0, columns, rows, words, level.Clue);
        // The tutorial word first, then the others in level order.
        var order = words.OrderBy(w => w.content == tutorialWord ? 0 : 1).ThenBy(w => w.index).ToList();
        for (var k = 0; k < order.Count; k++)
        {
            var word = order[k];
            var row = 1 + RowStep * k;
            var start = k == 0 ? Math.Min(1, columns - word.Length) : random.Next(columns - word.Length + 1);
            for (var p = 0; p < word.Length; p++)
            {
                game.letterDatas[row, start + p].SetContent(word.Letters[p], word.index, p);
            }
        }
        var settings = new GenerateSettings
        {
            TargetRow = rows,
            TargetColumn = columns,
            FillLetters = new FillLetterTable(allLevels.Select(l => l.Words.Select((w, i) => new WordData(w, i)))),
            Directions = GameCore.directions,
            Random = random,
        };
        if (!new Generator(words, settings).FillBlank(CancellationToken.None, game.letterDatas, out var filled))
        {
            throw new InvalidOperationException("the filler letters cannot fill the first board");
        }
        game.letterDatas = filled!;
        return game;
    }
}
