namespace Kestrune;

/// <summary>
/// One board cell: the letter shown (one interned text element, <see cref="TextElements.Empty"/> when the
/// letter was removed), the number of the target word it belongs to and its place in that word
/// (both −1 for filler letters and empty cells).
/// </summary>
internal sealed class LetterData : ICloneable
{
    public LetterData()
    {
        content = TextElements.Empty;
    }

    public LetterData(string content, int index, int position)
    {
        this.content = TextElements.Intern(content);
        this.index = index;
        this.position = position;
    }

    /// <summary>The cell's text element; always an interned string, so cells compare by reference.</summary>
    public string content { get; private set; }

    public int index { get; private set; } = -1;

    public int position { get; private set; } = -1;

    public bool IsEmpty => ReferenceEquals(content, TextElements.Empty);

    /// <summary>True for filler letters and for empty cells alike.</summary>
    public bool IsFillBlank => index == -1;

    public void SetContent(string content, int index, int position)
    {
        this.content = TextElements.Intern(content);
        this.index = index;
        this.position = position;
    }

    public void SetFillBlankLetter(string letter) => SetContent(letter, -1, -1);

    /// <summary>Keeps the letter but detaches it from its word, so it reads as a filler letter.</summary>
    public void SetFillBlank()
    {
        index = -1;
        position = -1;
    }

    public void SetEmpty()
    {
        content = TextElements.Empty;
        index = -1;
        position = -1;
    }

    public bool IsLetter(int index, int position) => this.index == index && this.position == position;

    public LetterData Clone() => new() { content = content, index = index, position = position };

    object ICloneable.Clone() => Clone();

    /// <summary>A grid of <paramref name="size"/> (rows, columns), filled in row-major order; without a function the cells stay null.</summary>
    public static LetterData[,] GenerateLetterDataArray(Vector2Int size, Func<int, int, LetterData>? initFunc)
    {
        var grid = new LetterData[size.x, size.y];
        if (initFunc is not null)
        {
            for (var row = 0; row < size.x; row++)
            {
                for (var column = 0; column < size.y; column++)
                {
                    grid[row, column] = initFunc(row, column);
                }
            }
        }

        return grid;
    }

    /// <summary>An array of <paramref name="length"/> cells, filled in order; without a function the cells stay null.</summary>
    public static LetterData[] GenerateLetterDataArray(int length, Func<int, LetterData>? initFunc)
    {
        var cells = new LetterData[length];
        if (initFunc is not null)
        {
            for (var i = 0; i < length; i++)
            {
                cells[i] = initFunc(i);
            }
        }

        return cells;
    }
}
