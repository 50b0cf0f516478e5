using Kestrune.Scroll.Core;
using Kestrune.Strategy;
using Kestrune.Tools;

namespace Kestrune;

/// <summary>
/// Decides whether a saved game read from the store is whole and consistent enough to play: its board
/// within the configured limits, every point inside the grid, every cell's word known, every count and
/// index in range, times and speeds finite and in range, its mode defined and its texts of bounded length.
/// A game that passes can be shown and played without a view growing without end.
/// </summary>
internal static class SavedGameCheck
{
    /// <summary>The longest saved-game text read at all; a real one is a few dozen kilobytes.</summary>
    public const int MaxTextLength = 2 * 1024 * 1024;

    /// <summary>More target words than any level has; each takes a row of its own.</summary>
    public const int MaxWords = 64;

    /// <summary>The longest clue shown; the packaged clues are a few words.</summary>
    public const int MaxClueLength = 200;

    /// <summary>The most words one game can collect (found, bonus or meaning bought).</summary>
    public const int MaxCollectedWords = 5000;

    /// <summary>The farthest scroll line a game can have reached (days of scrolling).</summary>
    public const int MaxScrollLine = 1_000_000;

    /// <summary>Scroll positions, speeds (canvas units) and item times (seconds) above this are damage.</summary>
    public const float MaxMagnitude = 100_000f;

    /// <summary>No content has this many levels.</summary>
    public const int MaxLevel = 1_000_000;
    /// <summary>The longest text one cell (one letter with its marks) holds.</summary>
    public const int MaxCellLength = 16;

    /// <summary>The widest board a saved game may have: a row of the letter panel, or the configured challenge board.</summary>
    public static int MaxColumns => Math.Max(ContentValidator.MaxBoardColumns, GameConfig.Instance?.config?.gameConfig?.game.gameColumnChallenge ?? 0);

    /// <summary>The tallest board: the configured challenge board, or the tallest normal board the widest row and the most words give.</summary>
    public static int MaxRows =>
        Math.Max(GameConfig.Instance?.config?.gameConfig?.game.gameRowChallenge ?? 0,
            GameStrategy.GameRows(MaxColumns, MaxWords, GameStrategy.GetGameRowDelta(GameMode.Normal, MaxLevel)));

    /// <summary>Whether a grid of this size may be read at all; checked before the grid is made.</summary>
    public static bool IsSizeAllowed(int width, int height) => width >= 1 && width <= MaxColumns && height >= 1 && height <= MaxRows;

    /// <summary>What is wrong with <paramref name="game"/>, or null when it can be played.</summary>
    public static string? FindProblem(GameCore game)
    {
        if (!Enum.IsDefined(game.gameMode))
        {
            return $"mode {(int)game.gameMode} is not a game mode";
        }

        if (game.gameLevel < 0 || game.gameLevel > MaxLevel)
        {
            return $"level {game.gameLevel} is out of range";
        }

        if (!IsSizeAllowed(game.dataWidth, game.dataHeight))
        {
            return $"board {game.dataWidth}x{game.dataHeight} is outside 1x1 to {MaxColumns}x{MaxRows}";
        }

        if (game.letterDatas.GetLength(0) != game.dataHeight || game.letterDatas.GetLength(1) != game.dataWidth)
        {
            return "the letters do not fill the board";
        }

        return CheckWords(game, out var words)
            ?? CheckCells(game, words)
            ?? CheckHints(game, words)
            ?? CheckCollected(game)
            ?? CheckProgress(game.progress, game.dataHeight);
    }

    private static string? CheckWords(GameCore game, out Dictionary<int, WordData> words)
    {
        words = new Dictionary<int, WordData>();
        if (game.wordDatas.Count > MaxWords)
        {
            return $"{game.wordDatas.Count} words are more than a board holds";
        }

        foreach (var word in game.wordDatas)
        {
            if (word is null || word.index < 0 || word.index >= MaxWords || !words.TryAdd(word.index, word))
            {
                return $"word number {word?.index} is missing, out of range or taken twice";
            }

            if (word.Length < 1 || word.Length > game.dataWidth || word.content.Length > game.dataWidth * MaxCellLength)
            {
                return $"word {word.index} does not fit a row";
            }
        }

        if (game.targetWordCount < 0 || game.targetWordCount > MaxCollectedWords)
        {
            return $"target word count {game.targetWordCount} is out of range";
        }

        return game.gameClue is null || game.gameClue.Length > MaxClueLength ? "the clue is missing or too long" : null;
    }

    private static string? CheckCells(GameCore game, Dictionary<int, WordData> words)
    {
        for (var row = 0; row < game.dataHeight; row++)
        {
            for (var column = 0; column < game.dataWidth; column++)
            {
                var cell = game.letterDatas[row, column];
                if (cell is null || cell.content.Length > MaxCellLength || (!cell.IsEmpty && TextElements.Count(cell.content) != 1))
                {
                    return $"cell ({row}, {column}) does not hold one letter";
                }

                if (cell.index == -1 && cell.position == -1)
                {
                    continue;
                }

                if (!words.TryGetValue(cell.index, out var word) || cell.position < 0 || cell.position >= word.Length
                    || !ReferenceEquals(word.Letters[cell.position], cell.content))
                {
                    return $"cell ({row}, {column}) belongs to no known word";
                }
            }
        }

        return null;
    }

    private static string? CheckHints(GameCore game, Dictionary<int, WordData> words)
    {
        if (game.hintIndex != -1 && !words.ContainsKey(game.hintIndex))
        {
            return $"hint word {game.hintIndex} is not a word of the game";
        }

        foreach (var point in game.hintDatas.Concat(game.tipsDatas))
        {
            if (point.x < 0 || point.x >= game.dataHeight || point.y < 0 || point.y >= game.dataWidth)
            {
                return $"marked point ({point.x}, {point.y}) is outside the board";
            }
        }

        foreach (var (index, shown) in game.wordShowDatas)
        {
            if (!words.TryGetValue(index, out var word) || shown < 0 || shown > word.Length)
            {
                return $"shown letters {shown} of word {index} are out of range";
            }
        }

        if (game.lockIndexs is { } locks && (locks.Count > MaxCollectedWords || locks.Any(index => index != -1 && !words.ContainsKey(index))))
        {
            return "the hint history names unknown words";
        }

        return null;
    }

    private static string? CheckCollected(GameCore game)
    {
        if (game.extraRemovedCount < 0 || game.extraRemovedCount > MaxCollectedWords || game.brilliancePoint < 0 || game.brilliancePoint > MaxCollectedWords)
        {
            return "a count of found words is out of range";
        }

        foreach (var set in new[] { game.removed, game.bonusWords, game.boughtMeanWords })
        {
            if (set is not null && (set.Count > MaxCollectedWords || set.Any(text => text is null || text.Length > MaxColumns * MaxCellLength)))
            {
                return "a word list is too long or holds an overlong word";
            }
        }

        return null;
    }

    private static string? CheckProgress(GameProgressData? progress, int height)
    {
        if (progress is null)
        {
            return null;
        }

        if (progress.index < 0 || progress.index > MaxScrollLine || height <= 0)
        {
            return $"scroll line {progress.index} is out of range";
        }

        // The item time counts down past zero by up to a frame before the effect ends; any time at or below zero means none runs.
        return OutOfRange("timeProgress", progress.timeProgress, 0f, 1f)
            ?? OutOfRange("offset", progress.offset, 0f, MaxMagnitude)
            ?? OutOfRange("scrollSpeed", progress.scrollSpeed, 0f, MaxMagnitude)
            ?? OutOfRange("speedTimeLeft", progress.speedTimeLeft, -MaxMagnitude, MaxMagnitude);
    }

    private static string? OutOfRange(string name, float value, float min, float max) =>
        float.IsFinite(value) && value >= min && value <= max ? null : $"{name} {value} is not a finite number from {min} to {max}";
}
