using System.Text;
using Kestrune.Extensions;

namespace Kestrune.Scroll.Core;

/// <summary>
/// Answers questions about the current grid: where a target word's cells lie, which complete target
/// words stand in a set of rows, and which run of letters passes a word test. Short-lived: built over
/// the grid for one query and holding no state between queries. Rows are given as lists of row numbers
/// (the rows on screen); rows outside the grid hold nothing.
/// </summary>
internal sealed class Searcher(LetterData[,] letterDatas, SearchSettings searchSettings, Func<int, int> getLength)
{
    /// <summary>(row count, column count) of the grid.</summary>
    public Vector2Int dataSize { get; } = new(letterDatas.GetLength(0), letterDatas.GetLength(1));

    public LetterData[,] letterDatas { get; } = letterDatas;

    public SearchSettings searchSettings { get; } = searchSettings;

    /// <summary>The length of the target word with a number.</summary>
    public Func<int, int> getLength { get; } = getLength;

    /// <summary>Whether <paramref name="row"/> holds a target word with all its letters in place, and which.</summary>
    internal bool SearchIndexInRow(int row, out int index)
    {
        index = -1;
        if ((uint)row >= (uint)dataSize.x)
        {
            return false;
        }

        var current = -1;
        var need = 0;
        var have = 0;
        for (var column = 0; column < dataSize.y; column++)
        {
            var cell = letterDatas[row, column];
            if (cell.index == -1)
            {
                current = -1;
                need = 0;
                have = 0;
                continue;
            }

            if (current == -1)
            {
                current = cell.index;
                need = getLength(current);
            }

            // A cell of another word neither counts nor resets the run.
            if (cell.index == current)
            {
                have++;
            }

            if (have == need)
            {
                index = current;
                return true;
            }
        }

        return false;
    }

    /// <summary>The complete word of the first row from the top that holds one.</summary>
    public bool SearchIndex(out int index)
    {
        for (var row = 0; row < dataSize.x; row++)
        {
            if (SearchIndexInRow(row, out index))
            {
                return true;
            }
        }

        index = -1;
        return false;
    }

    /// <summary>
    /// The listed rows from the last to the first, then the rows after the last listed one, going down
    /// and wrapping to the top, until every row was visited. With no rows listed, the board from the top.
    /// </summary>
    public bool SearchIndex(IReadOnlyList<int> rows, out int index)
    {
        if (rows.Count == 0)
        {
            return SearchIndex(out index);
        }

        if (SearchIndexInRows(rows, out index))
        {
            return true;
        }

        var n = dataSize.x;
        var last = rows[^1];
        for (var i = 1; i < n; i++)
        {
            if (SearchIndexInRow((int)(((long)last + i) % n + n) % n, out index))
            {
                return true;
            }
        }

        index = -1;
        return false;
    }

    /// <summary>The listed rows only, from the last to the first.</summary>
    public bool SearchIndexInRows(IReadOnlyList<int> rows, out int index)
    {
        for (var r = rows.Count - 1; r >= 0; r--)
        {
            if (SearchIndexInRow(rows[r], out index))
            {
                return true;
            }
        }

        index = -1;
        return false;
    }

    /// <summary>
    /// The first complete word in the listed rows (last to first) whose number is in <paramref name="indexs"/>,
    /// or any complete word when it is empty. On failure <paramref name="index"/> is the first complete word met, or −1.
    /// </summary>
    public bool SearchTargetIndexInRows(IReadOnlyList<int> rows, IReadOnlyCollection<int> indexs, out int index)
    {
        var firstMet = -1;
        for (var r = rows.Count - 1; r >= 0; r--)
        {
            if (!SearchIndexInRow(rows[r], out var found))
            {
                continue;
            }

            if (indexs.Count == 0 || indexs.Contains(found))
            {
                index = found;
                return true;
            }

            if (firstMet == -1)
            {
                firstMet = found;
            }
        }

        index = firstMet;
        return false;
    }

    /// <summary>The complete word of each listed row that holds one, added from the last listed row to the first.</summary>
    public OrderedSet<int> SearchAllIndexInRows(IReadOnlyList<int> rows)
    {
        var found = new OrderedSet<int>();
        for (var r = rows.Count - 1; r >= 0; r--)
        {
            if (SearchIndexInRow(rows[r], out var index))
            {
                found.Add(index);
            }
        }

        return found;
    }

    /// <summary>The cells of target word <paramref name="index"/> in letter order, when exactly <paramref name="length"/> of them stand in a run.</summary>
    public bool SearchWord(int index, int length, out List<Vector2Int> result)
    {
        result = [];
        for (var row = 0; row < dataSize.x; row++)
        {
            for (var column = 0; column < dataSize.y; column++)
            {
                foreach (var direction in searchSettings.Directions)
                {
                    if (FollowRun(new Vector2Int(row, column), direction, index, result) && result.Count == length)
                    {
                        return true;
                    }
                }
            }
        }

        result.Clear();
        return false;
    }

    /// <summary>
    /// The first run of letters in the listed rows (in list order; start columns from the left, shorter
    /// runs first) whose text passes <paramref name="func"/>. Runs across an empty cell are skipped.
    /// </summary>
    public bool SearchWord(IReadOnlyList<int> rows, Func<string, bool> func, out OrderedSet<Vector2Int> result)
    {
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            if ((uint)row >= (uint)dataSize.x)
            {
                continue;
            }

            for (var i = 0; i < dataSize.y; i++)
            {
                text.Clear();
                for (var j = i; j < dataSize.y; j++)
                {
                    var cell = letterDatas[row, j];

                    // Every longer run from this start contains the empty cell too.
                    if (cell.IsEmpty)
                    {
                        break;
                    }

                    text.Append(cell.content);
                    if (func(text.ToString()))
                    {
                        result = [];
                        for (var c = i; c <= j; c++)
                        {
                            result.Add(new Vector2Int(row, c));
                        }

                        return true;
                    }
                }
            }
        }

        result = [];
        return false;
    }

    private bool IsVaild(Vector2Int point) => letterDatas.IsValid(point) && !letterDatas[point.x, point.y].IsEmpty;

    /// <summary>Follows the letters of word <paramref name="index"/> in order from <paramref name="start"/>; false when the start cell is not its first.</summary>
    private bool FollowRun(Vector2Int start, Direction direction, int index, List<Vector2Int> run)
    {
        if (!IsVaild(start) || !letterDatas[start.x, start.y].IsLetter(index, 0))
        {
            return false;
        }

        run.Clear();
        run.Add(start);
        var step = DirectionVector.GetVector(direction);
        for (var p = start + step; IsVaild(p) && letterDatas[p.x, p.y].IsLetter(index, run.Count); p += step)
        {
            run.Add(p);
        }

        return true;
    }
}
