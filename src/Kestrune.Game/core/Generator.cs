using Kestrune.Extensions;

namespace Kestrune.Scroll.Core;

/// <summary>
/// Builds the letter grid of one game: every target word gets a row of its own, written left to right
/// at a random column with the chosen spacing between word rows; every other cell gets a weighted
/// random filler letter that does not complete a second copy of any target word.
/// One object serves one generation.
/// </summary>
internal sealed class Generator
{
    private readonly FillLetterTable drawTable = new();
    private readonly List<int> rowCandidates = [];
    private readonly List<(Vector2Int point, Direction direction)> pathCandidates = [];

    public Generator(IEnumerable<WordData> words)
        : this(words, new GenerateSettings())
    {
    }

    public Generator(IEnumerable<WordData> words, GenerateSettings settings)
    {
        generateSettings = settings;

        // The words are placed in a random order: draw them one by one out of a linked list.
        var remaining = new LinkedList<WordData>(words);
        generateWordDatas = new List<GenerateWordData>(remaining.Count);
        while (remaining.Count > 0)
        {
            var node = remaining.GetNode(settings.Random.Next(remaining.Count));
            generateWordDatas.Add(new GenerateWordData(node.Value, node.Value.GetLetterDatas()));
            remaining.Remove(node);
        }

        emptyRows = new OrderedSet<int>(Enumerable.Range(0, Math.Max(0, settings.TargetRow)));
    }

    /// <summary>The words in the order in which they are placed.</summary>
    public List<GenerateWordData> generateWordDatas { get; }

    public GenerateSettings generateSettings { get; }

    /// <summary>The rows that hold a word.</summary>
    public Dictionary<int, LetterData[]> rowLetterDatas { get; } = [];

    /// <summary>Start cell of every placed word, by word number.</summary>
    public Dictionary<int, Vector2Int> wordMaps { get; } = [];

    public OrderedSet<int> emptyRows { get; }

    /// <summary>Preferred rows for the next word.</summary>
    public OrderedSet<int> vaildRows { get; } = [];

    /// <summary>Why the last <see cref="Generate"/> or <see cref="FillBlank"/> returned false.</summary>
    public GenerateFailure Failure { get; private set; }

    private Random Random => generateSettings.Random;

    /// <summary>
    /// Places every word and, when <paramref name="fillBlank"/> is true, fills the blanks. False when a
    /// word cannot be placed, when filling gives up or when cancellation was requested; <see cref="Failure"/> says which.
    /// </summary>
    public bool Generate(CancellationToken token, out LetterData[,]? letterDatas, out Dictionary<int, Vector2Int>? maps, bool fillBlank)
    {
        letterDatas = null;
        maps = null;
        Failure = GenerateFailure.None;
        foreach (var word in generateWordDatas)
        {
            if (!TryFillWord(word))
            {
                Failure = GenerateFailure.WordNotPlaced;
                return false;
            }
        }

        var grid = GetLetterDatas();
        if (fillBlank)
        {
            if (!FillBlank(token, grid, out var filled))
            {
                return false;
            }

            grid = filled!;
        }

        letterDatas = grid;
        maps = wordMaps;
        if (token.IsCancellationRequested)
        {
            Failure = GenerateFailure.Cancelled;
            return false;
        }

        return true;
    }

    /// <summary>
    /// Fills a copy of <paramref name="source"/>, starting from scratch after every failed attempt, up to
    /// <see cref="GenerateSettings.MaxFillAttempts"/> attempts. Cancellation is read between attempts.
    /// </summary>
    public bool FillBlank(CancellationToken token, LetterData[,] source, out LetterData[,]? letterDatas)
    {
        letterDatas = null;
        for (var attempt = 1; ; attempt++)
        {
            var ok = TryFillAllBlank(source, out var grid);
            if (token.IsCancellationRequested)
            {
                Failure = GenerateFailure.Cancelled;
                return false;
            }

            if (ok)
            {
                letterDatas = grid;
                return true;
            }

            // An empty table fails the same way every time; retrying cannot help.
            if (attempt >= generateSettings.MaxFillAttempts || generateSettings.FillLetters.Count == 0)
            {
                Failure = GenerateFailure.FillAttemptsExhausted;
                return false;
            }
        }
    }

    internal bool TryFillWord(GenerateWordData word)
    {
        if (word.letterDatas.Count > generateSettings.TargetColumn || !FindFillPath(word))
        {
            return false;
        }

        var (point, direction) = pathCandidates[Random.Next(pathCandidates.Count)];
        FillWord(word, point, direction);
        return true;
    }

    /// <summary>Collects the candidate placements (start point, direction) of the word into <see cref="pathCandidates"/>.</summary>
    private bool FindFillPath(GenerateWordData word)
    {
        pathCandidates.Clear();
        if (!FindFillRow(out var row))
        {
            return false;
        }

        foreach (var direction in generateSettings.Directions)
        {
            foreach (var point in GetVaildPoints(row, word.letterDatas.Count, direction))
            {
                pathCandidates.Add((point, direction));
            }
        }

        return pathCandidates.Count > 0;
    }

    internal bool FindFillRow(out int row)
    {
        // The first two words go into the top rows; the count is capped at the board height so that
        // a board shorter than the visible count still keeps every word on it.
        var visibleRows = Math.Min(generateSettings.VisiableRowCount, generateSettings.TargetRow);
        if (wordMaps.Count == 0)
        {
            if (generateSettings.StartRow is { } startRow)
            {
                row = startRow;
                return startRow >= 0 && startRow < generateSettings.TargetRow;
            }

            if (visibleRows > 0)
            {
                row = Random.Next(visibleRows);
                return true;
            }
        }
        else if (wordMaps.Count == 1)
        {
            var firstRow = wordMaps.First().Value.x;
            rowCandidates.Clear();
            for (var r = 0; r < visibleRows; r++)
            {
                if (IsRowVaild(r, firstRow))
                {
                    rowCandidates.Add(r);
                }
            }

            if (rowCandidates.Count > 0)
            {
                row = rowCandidates[Random.Next(rowCandidates.Count)];
                return true;
            }
        }
        else if (vaildRows.Count > 0)
        {
            row = vaildRows.GetValue(Random.Next(vaildRows.Count));
            return true;
        }

        if (emptyRows.Count > 0)
        {
            row = emptyRows.GetValue(Random.Next(emptyRows.Count));
            return true;
        }

        row = -1;
        return false;
    }

    internal bool IsRowVaild(int row1, int row2)
    {
        var distance = Math.Abs(row1 - row2);
        return generateSettings.MinRowInterval <= distance && distance <= generateSettings.MaxRowInterval;
    }

    /// <summary>The start cells in <paramref name="row"/> that keep a word of <paramref name="length"/> letters inside the row.</summary>
    internal PointRun GetVaildPoints(int row, int length, Direction direction)
    {
        var start = 0;
        var end = generateSettings.TargetColumn;
        if ((direction & Direction.Left) != 0)
        {
            start = length - 1;
        }

        if ((direction & Direction.Right) != 0)
        {
            end = generateSettings.TargetColumn - (length - 1);
        }

        return end > start ? new PointRun(new Vector2Int(row, start), new Vector2Int(0, 1), end - start) : PointRun.Empty;
    }

    private void FillWord(GenerateWordData word, Vector2Int point, Direction direction)
    {
        var columns = generateSettings.TargetColumn;
        var cells = LetterData.GenerateLetterDataArray(columns, _ => new LetterData());
        var step = DirectionVector.GetVector(direction).y;
        var number = word.wordData.index;
        for (var k = 0; k < word.letterDatas.Count; k++)
        {
            cells[point.y + k * step].SetContent(word.letterDatas[k].content, number, k);
        }

        rowLetterDatas.TryAdd(point.x, cells);
        emptyRows.Remove(point.x);
        wordMaps[number] = point;
        UpdateVaildRows(point.x);
    }

    /// <summary>
    /// Refreshes the preferred rows after a word went into <paramref name="insertRow"/>: rows within the
    /// interval bounds of the new row, and not closer than the minimum interval to the nearest word rows
    /// on either side, become preferred; the others in that span stop being preferred.
    /// </summary>
    private void UpdateVaildRows(int insertRow)
    {
        var lastRow = generateSettings.TargetRow - 1;
        var max = generateSettings.MaxRowInterval;
        var min = generateSettings.MinRowInterval;
        var low = (int)Math.Clamp((long)insertRow - max, 0, lastRow);
        var high = (int)Math.Clamp((long)insertRow + max, 0, lastRow);
        for (var r = insertRow - 1; r >= low; r--)
        {
            if (rowLetterDatas.ContainsKey(r))
            {
                low = r + min;
                break;
            }
        }

        for (var r = insertRow + 1; r <= high; r++)
        {
            if (rowLetterDatas.ContainsKey(r))
            {
                high = r - min;
                break;
            }
        }

        vaildRows.Remove(insertRow);
        for (var r = low; r <= high; r++)
        {
            if (IsRowVaild(r, insertRow))
            {
                vaildRows.Add(r);
            }
            else
            {
                vaildRows.Remove(r);
            }
        }
    }

    /// <summary>The placed rows on a full-size grid, new empty cells elsewhere; 0 × 0 when no row holds a word.</summary>
    private LetterData[,] GetLetterDatas()
    {
        if (rowLetterDatas.Count == 0)
        {
            return new LetterData[0, 0];
        }

        return LetterData.GenerateLetterDataArray(
            new Vector2Int(generateSettings.TargetRow, generateSettings.TargetColumn),
            (row, column) => rowLetterDatas.TryGetValue(row, out var cells) ? cells[column] : new LetterData());
    }

    private bool TryFillAllBlank(LetterData[,] source, out LetterData[,] grid)
    {
        var rows = source.GetLength(0);
        var columns = source.GetLength(1);
        grid = LetterData.GenerateLetterDataArray(new Vector2Int(rows, columns), (row, column) => source[row, column].Clone());
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (source[row, column].IsEmpty && !TryFillBlank(grid, new Vector2Int(row, column)))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Draws letters without replacement from a fresh copy of the table until one fits the cell.</summary>
    private bool TryFillBlank(LetterData[,] grid, Vector2Int point)
    {
        generateSettings.FillLetters.CopyTo(drawTable);
        while (drawTable.Count > 0)
        {
            var letter = drawTable.RemoveRandomLetter(Random);
            if (CheckFillBlankVaild(grid, point, letter))
            {
                grid[point.x, point.y].SetFillBlankLetter(letter);
                return true;
            }
        }

        return false;
    }

    /// <summary>False when writing <paramref name="letter"/> at <paramref name="point"/> would complete a copy of a target word.</summary>
    internal bool CheckFillBlankVaild(LetterData[,] grid, Vector2Int point, string letter)
    {
        foreach (var word in generateWordDatas)
        {
            foreach (var direction in generateSettings.Directions)
            {
                foreach (var start in GetFillBlankCheckPoints(word.letterDatas.Count, point, direction))
                {
                    if (CompareLetters(grid, word.letterDatas, start, point, letter, direction))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    /// <summary>The start cells of every placement of a word of <paramref name="length"/> letters in <paramref name="direction"/> that covers <paramref name="point"/> and stays inside the row.</summary>
    internal PointRun GetFillBlankCheckPoints(int length, Vector2Int point, Direction direction)
    {
        var span = length - 1;
        var left = point.y;
        var right = generateSettings.TargetColumn - point.y - 1;
        var step = DirectionVector.GetVector(direction);
        var first = point;
        var last = point;
        if (direction == Direction.Right)
        {
            (first, last) = RangeRule(point, step, span, left, right);
        }
        else if (direction == Direction.Left)
        {
            (first, last) = RangeRule(point, step, span, right, left);
        }

        var along = new Vector2Int(step.x * (last.x - first.x), step.y * (last.y - first.y));
        if (along.x < 0 || along.y < 0)
        {
            return PointRun.Empty;
        }

        return new PointRun(first, step, Math.Max(along.x, along.y) + 1);
    }

    private static (Vector2Int first, Vector2Int last) RangeRule(Vector2Int point, Vector2Int step, int span, int before, int after)
    {
        var first = point - step * Math.Min(before, span);
        var last = after < span ? point - step * (span - after) : point;
        return (first, last);
    }

    /// <summary>
    /// Whether the word reads from <paramref name="start"/> once <paramref name="fillContent"/> stands at
    /// <paramref name="fillPoint"/>. Cells hold interned text, so letters compare by reference; blank cells
    /// hold the empty text and never match.
    /// </summary>
    private static bool CompareLetters(LetterData[,] grid, List<LetterData> wordLetters, Vector2Int start, Vector2Int fillPoint, string fillContent, Direction direction)
    {
        var step = DirectionVector.GetVector(direction);
        var p = start;
        for (var k = 0; k < wordLetters.Count; k++, p += step)
        {
            var content = p == fillPoint ? fillContent : grid[p.x, p.y].content;
            if (!ReferenceEquals(content, wordLetters[k].content))
            {
                return false;
            }
        }

        return true;
    }
}
