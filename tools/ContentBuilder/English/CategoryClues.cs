using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.English;

/// <summary>
/// The written override table for English category names. Each line of the file is
/// <c>key&lt;TAB&gt;clue</c>, where the key names a category by its head lemma and sense number ("edible_fruit#1");
/// a clue of "-" drops the category. Categories without a line take their head lemma as the clue.
/// </summary>
internal sealed class CategoryClues
{
    public const string Dropped = "-";
    private readonly Dictionary<string, string> clues;

    private CategoryClues(Dictionary<string, string> clues) => this.clues = clues;

    public static CategoryClues Load(string path)
    {
        var clues = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in TabbedLines.Read(path, "key<TAB>clue"))
        {
            if (!clues.TryAdd(line.Key, line.Value))
            {
                throw new FormatException($"{path}:{line.Number}: '{line.Key}' is listed twice");
            }
        }
        return new CategoryClues(clues);
    }

    /// <summary>The written clue of a category, "-" for a dropped one, or null when the table has no line for it.</summary>
    public string? For(string key) => clues.GetValueOrDefault(key);

    public IEnumerable<string> Keys => clues.Keys;
}
