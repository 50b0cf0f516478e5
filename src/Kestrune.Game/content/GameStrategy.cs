namespace Kestrune.Strategy;

/// <summary>
/// The fixed rules of play that depend on the level number and the mode. Levels are numbered from 0.
/// The board-size rules are here; the other rules of the strategy join this class in further parts.
/// </summary>
internal static partial class GameStrategy
{
    /// <summary>The smallest distance between word rows: 2 in the first twenty normal levels, else 1.</summary>
    public static int GetGameRowMinInterval(GameMode mode, int level) => mode == GameMode.Normal && level < 20 ? 2 : 1;

    /// <summary>The extra rows over 1.3 × the column count: 3 in the first ten normal levels, else 6.</summary>
    public static int GetGameRowDelta(GameMode mode, int level) => mode == GameMode.Normal && level <= 9 ? 3 : 6;

    /// <summary>
    /// The board size for a normal or daily-challenge level: as wide as the longest word and at least 6,
    /// 7 or 8 columns by level; ceiling(1.3 × columns + <paramref name="delta"/>) rows, one more row for
    /// every word past six.
    /// </summary>
    public static (int columns, int rows) CalculateGameSize(IReadOnlyList<WordData> list, int level, int delta)
    {
        var longest = 0;
        foreach (var word in list)
        {
            longest = Math.Max(longest, word.Length);
        }

        var minimumColumns = level < 5 ? 6 : level < 10 ? 7 : 8;
        var columns = Math.Max(longest, minimumColumns);
        var height = (int)Math.Ceiling(columns * 1.3 + delta);
        var rows = list.Count < 7 ? height : list.Count + height - 6;
        return (columns, rows);
    }
}
