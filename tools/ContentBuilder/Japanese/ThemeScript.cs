using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Japanese;

/// <summary>
/// One script per Japanese theme: the script most of its words are written in (hiragana on a tie) is the theme's
/// rule, and words in the other script leave it, so a board never mixes ねこ with ライオン.
/// </summary>
internal static class ThemeScript
{
    /// <summary>
    /// One script per clue: themes with one clue share a pool of words (a written list and CLDR may both have 果物),
    /// so the rule is decided over all their words together and each theme keeps the words in that script.
    /// </summary>
    public static IReadOnlyList<Theme> OneRulePerClue(IEnumerable<Theme> themes, ICollection<string>? dropped = null)
    {
        var list = themes.ToList();
        var rules = list.GroupBy(t => t.Clue, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => KatakanaRule(g.SelectMany(t => t.Words)), StringComparer.Ordinal);
        return [.. list.Select(t => Keep(t, rules[t.Clue], dropped))];
    }

    public static Theme OneRule(Theme theme, ICollection<string>? dropped = null) => Keep(theme, KatakanaRule(theme.Words), dropped);

    private static bool KatakanaRule(IEnumerable<string> words)
    {
        var list = words.ToList();
        return list.Count(Kana.IsKatakana) > list.Count(Kana.IsHiragana);
    }

    private static Theme Keep(Theme theme, bool katakana, ICollection<string>? dropped)
    {
        Func<string, bool> keeps = katakana ? Kana.IsKatakana : Kana.IsHiragana;
        foreach (var word in theme.Words.Where(w => !keeps(w)))
        {
            dropped?.Add(word);
        }
        return theme with { Words = [.. theme.Words.Where(keeps)] };
    }
}
