using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Themes;

/// <summary>
/// Words taken out of the themes of one clue (<c>themes/exclusions/&lt;Language&gt;.txt</c>, lines of
/// <c>clue&lt;TAB&gt;word word ...</c>). Sourced themes sometimes pick a word that is right for the language but
/// wrong for the clue ("foot" among sports, "school" among clothes, from the keywords of an emoji); the word
/// stays a bonus word and may still answer other clues.
/// </summary>
internal sealed class ThemeExclusions
{
    private readonly Dictionary<string, HashSet<string>> byClue;

    private ThemeExclusions(Dictionary<string, HashSet<string>> byClue) => this.byClue = byClue;

    public static ThemeExclusions None { get; } = new(new Dictionary<string, HashSet<string>>(StringComparer.Ordinal));

    /// <summary>Reads the file when it exists; words compare in their level form.</summary>
    public static ThemeExclusions Read(string path, LevelText text)
    {
        if (!File.Exists(path))
        {
            return None;
        }
        var byClue = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var line in TabbedLines.Read(path, "clue<TAB>word word ..."))
        {
            if (!byClue.TryGetValue(line.Key, out var words))
            {
                byClue[line.Key] = words = new HashSet<string>(StringComparer.Ordinal);
            }
            foreach (var word in line.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                words.Add(text.LevelForm(word));
            }
        }
        return new ThemeExclusions(byClue);
    }

    /// <summary>The theme without the words excluded from its clue.</summary>
    public Theme Apply(Theme theme, LevelText text) =>
        byClue.TryGetValue(theme.Clue, out var excluded)
            ? theme with { Words = [.. theme.Words.Where(word => !excluded.Contains(text.LevelForm(word)))] }
            : theme;
}
