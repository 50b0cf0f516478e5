using System.Text;
using Kestrune.Extensions;

namespace Kestrune.Scroll.Core;

/// <summary>
/// The whole state of one game: the target words, the letter grid, the selection, found and bonus
/// words, bought meanings, hints and the scroll and time progress. It has no view and no timing; the
/// game controller drives it and the game-data store saves it whole (the field names are the saved
/// form's). Selection and word check, hints and generation live in the other parts of this class.
/// </summary>
internal sealed partial class GameCore
{
    /// <summary>The direction set of every generation and search: words read left to right.</summary>
    public static readonly OrderedSet<Direction> directions = [Direction.Right];

    public GameMode gameMode;
    public int gameLevel;
    public int dataWidth;
    public int dataHeight;
    public List<WordData> wordDatas = [];
    public LetterData[,] letterDatas = new LetterData[0, 0];

    /// <summary>Number of the current hint word, −1 for none.</summary>
    public int hintIndex;

    /// <summary>Cells revealed by the magnifier, in the order revealed.</summary>
    public OrderedSet<Vector2Int> hintDatas = [];

    /// <summary>Cells of the word highlighted as a tip.</summary>
    public OrderedSet<Vector2Int> tipsDatas = [];

    /// <summary>Word number → how many of its letters the word area shows.</summary>
    public Dictionary<int, int> wordShowDatas = [];

    /// <summary>A bought magnifier is waiting for a word to come into view.</summary>
    public bool isMagnifierActive;

    public bool isWin;

    /// <summary>Texts of the words found and removed.</summary>
    public OrderedSet<string> removed = [];

    /// <summary>Removals of a text already in <see cref="removed"/> (challenge mode).</summary>
    public int extraRemovedCount;

    public string gameClue = "";

    /// <summary>Number of words to find; 0 means all words.</summary>
    public int targetWordCount;

    /// <summary>Hint word history, most recent last; absent in states read from older saves.</summary>
    public List<int>? lockIndexs;

    /// <summary>Scroll and time progress; absent in states read from older saves.</summary>
    public GameProgressData? progress;

    /// <summary>Bonus words found in this game; absent in states read from older saves.</summary>
    public OrderedSet<string>? bonusWords;

    /// <summary>Words whose meaning was bought in this game; absent in states read from older saves.</summary>
    public OrderedSet<string>? boughtMeanWords;

    /// <summary>Target words found in this game in normal mode.</summary>
    public int brilliancePoint;

    /// <summary>Construction for the saved-game reader, which sets every field afterwards.</summary>
    public GameCore()
    {
    }

    public GameCore(GameMode mode, int level, int width, int height, List<WordData> words, string? clue)
    {
        gameMode = mode;
        gameLevel = level;
        dataWidth = width;
        dataHeight = height;
        wordDatas = words.Clone();
        letterDatas = LetterData.GenerateLetterDataArray(new Vector2Int(height, width), (_, _) => new LetterData());
        hintIndex = -1;
        lockIndexs = [];
        bonusWords = [];
        boughtMeanWords = [];
        gameClue = clue ?? "";
        progress = GameProgressData.InitData();
    }

    /// <summary>Text of the current selection, read in selection order up to the first empty cell.</summary>
    public string SelectWord { get; private set; } = "";

    /// <summary>The current selection, in line order from the touched start cell.</summary>
    public OrderedSet<Vector2Int> SelectPoints { get; private set; } = [];

    public int TargetWordCount => targetWordCount != 0 ? targetWordCount : wordDatas.Count;

    public int RemovedCount => removed.Count + extraRemovedCount;

    /// <summary>A deep copy with an empty selection and no generation attached.</summary>
    public GameCore Clone()
    {
        var copy = new GameCore(gameMode, gameLevel, dataWidth, dataHeight, wordDatas, gameClue)
        {
            letterDatas = LetterData.GenerateLetterDataArray(
                new Vector2Int(letterDatas.GetLength(0), letterDatas.GetLength(1)), (row, column) => letterDatas[row, column].Clone()),
            hintIndex = hintIndex,
            hintDatas = hintDatas.Clone(),
            tipsDatas = tipsDatas.Clone(),
            wordShowDatas = wordShowDatas.Clone(),
            removed = removed.Clone(),
            lockIndexs = lockIndexs?.Clone(),
            isMagnifierActive = isMagnifierActive,
            isWin = isWin,
            extraRemovedCount = extraRemovedCount,
            targetWordCount = targetWordCount,
            brilliancePoint = brilliancePoint,
            progress = progress?.Clone() ?? GameProgressData.InitData(),
            bonusWords = bonusWords?.Clone() ?? [],
            boughtMeanWords = boughtMeanWords?.Clone() ?? [],
        };
        return copy;
    }

    /// <summary>The text of the word with that number, "" when there is none.</summary>
    public string GetWord(int index) => FindWord(index)?.content ?? "";

    /// <summary>The number of the first word with exactly that text, −1 when there is none.</summary>
    public int GetWordIndex(string word)
    {
        foreach (var data in wordDatas)
        {
            if (data.content == word)
            {
                return data.index;
            }
        }

        return -1;
    }

    /// <summary>The cells of word <paramref name="index"/> in letter order; empty when they are not all on the board.</summary>
    public List<Vector2Int> GetWordPoints(int index)
    {
        GetSearcher().SearchWord(index, GetWordLength(index), out var points);
        return points;
    }

    /// <summary>The number of cells word <paramref name="index"/> takes, 0 when there is none.</summary>
    public int GetWordLength(int index) => FindWord(index)?.Length ?? 0;

    /// <summary>The words not yet found, in list order.</summary>
    public List<WordData> GetWordExists() => wordDatas.Where(word => !removed.Contains(word.content)).ToList();

    /// <summary>The record for the row view of scroll row <paramref name="index"/>; the board repeats every <see cref="dataHeight"/> rows.</summary>
    public LetterLineItemData GetLetterLineItemData(int index)
    {
        var line = dataHeight == 0 ? index : ((index % dataHeight) + dataHeight) % dataHeight;
        return new LetterLineItemData
        {
            lineIndex = line,
            letterDatas = GetLineDatas(line),
            selectLetters = SelectPoints,
            hintLetters = hintDatas,
            tipsLetters = tipsDatas,
        };
    }

    /// <summary>The cells of grid row <paramref name="row"/> in column order.</summary>
    public List<LetterData> GetLineDatas(int row)
    {
        var cells = new List<LetterData>(letterDatas.GetLength(1));
        for (var column = 0; column < letterDatas.GetLength(1); column++)
        {
            cells.Add(letterDatas[row, column]);
        }

        return cells;
    }

    /// <summary>The direction from the first to the second point; None for fewer than two points.</summary>
    public static Direction CalculateDirection(OrderedSet<Vector2Int>? points)
    {
        if (points is null || points.Count < 2)
        {
            return Direction.None;
        }

        return DirectionVector.GetDirection(points.GetValue(1) - points.GetValue(0));
    }

    /// <summary>Adds a bonus word; false when it was already found in this game.</summary>
    public bool TryAddBonus(string word) => (bonusWords ??= []).Add(word);

    public bool IsBonusExist(string word) => bonusWords?.Contains(word) ?? false;

    /// <summary>The first run of letters in the listed rows whose text passes <paramref name="func"/>, or an empty set.</summary>
    public OrderedSet<Vector2Int> GetBonus(IReadOnlyList<int> rows, Func<string, bool> func)
    {
        GetSearcher().SearchWord(rows, func, out var points);
        return points;
    }

    public void BoughtMean(string word) => (boughtMeanWords ??= []).Add(word);

    public bool IsBoughtMean(string word) => boughtMeanWords?.Contains(word) ?? false;

    public string GetClue(string defaultClue) => string.IsNullOrEmpty(gameClue) ? defaultClue : gameClue;

    public void SetTargetWordCount(int count) => targetWordCount = count;

    /// <summary>A searcher over the current grid, reading words left to right.</summary>
    public Searcher GetSearcher() => new(letterDatas, new SearchSettings { Directions = directions }, GetWordLength);

    /// <summary>The set of the words' texts.</summary>
    internal static OrderedSet<string> GetWordHashSet(IEnumerable<WordData> words) => words.Select(word => word.content).ToOrderedSet();

    private WordData? FindWord(int index)
    {
        foreach (var word in wordDatas)
        {
            if (word.index == index)
            {
                return word;
            }
        }

        return null;
    }

    private string ReadCells(IEnumerable<Vector2Int> points, bool stopAtEmpty)
    {
        var text = new StringBuilder();
        foreach (var point in points)
        {
            if (!letterDatas.IsValid(point))
            {
                break;
            }

            var cell = letterDatas[point.x, point.y];
            if (cell.IsEmpty)
            {
                if (stopAtEmpty)
                {
                    break;
                }

                text.Append(' ');
                continue;
            }

            text.Append(cell.content);
        }

        return text.ToString();
    }
}
