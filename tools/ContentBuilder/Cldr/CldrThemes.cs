using Kestrune;
using Talvoro.ContentBuilder.Sources;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Themes for one language from open CLDR data: emoji names grouped by emoji subgroup, country names by
/// continent, month and weekday names. Every word is a single word of 3 to 10 letters; Thai words must
/// also be in the Thai word list, since Thai names run words together without spaces.
/// </summary>
internal static class CldrThemes
{
    public static IReadOnlyList<Theme> Build(SystemLanguageEx language, SourceCache cache)
    {
        var locale = CldrLocale.For(language);
        var sources = new CldrSources(cache);
        var rules = new WordRules(locale.Culture, language == SystemLanguageEx.Thai ? CldrSources.ThaiDictionary() : null);
        var emoji = EmojiCatalog.Parse(sources.EmojiData(), sources.EmojiGroups());
        var annotations = Cldr.EmojiAnnotations.Parse(sources.DerivedEmojiAnnotations(locale.Code), sources.EmojiAnnotations(locale.Code));
        return
        [
            .. EmojiThemes.Build(language, emoji, annotations, rules),
            .. CountryThemes.Build(language, sources.TerritoryContainment(), sources.Territories(locale.Code), locale.Code, rules),
            .. CalendarThemes.Build(language, sources.Gregorian(locale.Code), locale.Code, rules),
        ];
    }
}
