namespace Kestrune.Localization;

/// <summary>A language's first-game tutorial: the word to find and where its message box goes ((0, 0): computed).</summary>
internal sealed class GuideData
{
    public string word = string.Empty;
    public GuidePosition position = new();
}
