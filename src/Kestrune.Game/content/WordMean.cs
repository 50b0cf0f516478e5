namespace Kestrune.Scroll.Data;

/// <summary>A word and its numbered meaning lines, ready to show.</summary>
internal sealed class WordMean(string word, List<string> means)
{
    public string word = word;
    public List<string> means = means;
}
