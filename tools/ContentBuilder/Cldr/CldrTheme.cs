using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>Makes a theme from the words CLDR yields for one group: usable words only, each once.</summary>
internal static class CldrTheme
{
    /// <summary>Groups that keep fewer words than this are too thin to play and are dropped.</summary>
    public const int MinimumWords = 5;

    public static Theme? Make(string clue, IEnumerable<string> words, WordRules rules)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = words.Select(rules.Spell).Where(rules.IsWord).Where(w => seen.Add(rules.Key(w))).ToArray();
        return kept.Length >= MinimumWords ? new Theme(clue, kept) : null;
    }
}
