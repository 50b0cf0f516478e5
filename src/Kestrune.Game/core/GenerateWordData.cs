namespace Kestrune;

/// <summary>The generator's work record for one word: the word and its letters as cells.</summary>
internal sealed class GenerateWordData(WordData wordData, List<LetterData> letterDatas)
{
    public WordData wordData { get; } = wordData;

    public List<LetterData> letterDatas { get; } = letterDatas;
}
