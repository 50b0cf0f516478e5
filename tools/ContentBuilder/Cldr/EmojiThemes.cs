/*
 * Filters the emoji list for each theme definition, looks up the annotations, picks words from
 * their names and lets CldrTheme.Make drop groups with fewer than five distinct words.
 */
using Kestrune;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>Themes from emoji names: one theme per entry of <see cref="EmojiThemeTable"/>, words in emoji-list order.</summary>
internal static class EmojiThemes
{
    public static IReadOnlyList<Theme> Build(
        SystemLanguageEx language, IReadOnlyList<EmojiEntry> emoji, EmojiAnnotations annotations, WordRules rules)
    {
        // Built once for all themes, as its constructor counts keyword use over the whole
        // language.
        var picker = new NameWordPicker(rules, annotations);
        var themes = new List<Theme>();
        foreach (var definition in EmojiThemeTable.Themes)
        {
            // Emoji without an annotation give null here, which OfType removes.
            var group = emoji
                .Where(e => definition.Subgroups.Contains(e.Subgroup) && EmojiThemeTable.Takes(e.Emoji))
                .Select(e => annotations.Find(e.Emoji))
                .OfType<EmojiAnnotation>()
                .ToArray();
            var words = picker.Words(group, definition.Phrases);
            if (CldrTheme.Make(CldrClues.For(language, definition.Key), words, rules) is { } theme)
            {
                themes.Add(theme);
            }
        }
        return themes;
    }
}
