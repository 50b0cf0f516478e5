namespace Kestrune;

/// <summary>
/// What a row view is given for one board row. The cells and the three point sets are the puzzle
/// state's own objects, so changes inside them show through; a set that the puzzle state later
/// replaces by a new one is seen only by records built afterwards.
/// </summary>
internal sealed class LetterLineItemData
{
    public int lineIndex { get; init; }

    public required List<LetterData> letterDatas { get; init; }

    public required OrderedSet<Vector2Int> selectLetters { get; init; }

    public required OrderedSet<Vector2Int> hintLetters { get; init; }

    public required OrderedSet<Vector2Int> tipsLetters { get; init; }
}
