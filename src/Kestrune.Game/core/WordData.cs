namespace Kestrune;

/// <summary>
/// One target word of a level. The number, not the text, identifies a word: two entries may carry the
/// same text under different numbers. The word's letters are split into text elements once.
/// </summary>
internal sealed class WordData : ICloneable
{
    private readonly string[] letters;

    public WordData(string content, int index)
    {
        this.content = content;
        this.index = index;
        letters = TextElements.Split(content);
    }

    private WordData(WordData source)
    {
        content = source.content;
        index = source.index;
        letters = source.letters;
    }

    public string content { get; }

    public int index { get; }

    /// <summary>The number of cells the word takes on the board (its text elements).</summary>
    public int Length => letters.Length;

    /// <summary>The word's interned text elements in order.</summary>
    public IReadOnlyList<string> Letters => letters;

    /// <summary>One new cell per text element: the letter, this word's number and the letter's place.</summary>
    public List<LetterData> GetLetterDatas()
    {
        var cells = new List<LetterData>(letters.Length);
        for (var k = 0; k < letters.Length; k++)
        {
            cells.Add(new LetterData(letters[k], index, k));
        }

        return cells;
    }

    public WordData Clone() => new(this);

    object ICloneable.Clone() => Clone();
}
