using Kestrune;
using Kestrune.Strategy;
using Talvoro.ContentBuilder.Japanese;
using Talvoro.ContentBuilder.Sources;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Themes for one language from open CLDR data: emoji names grouped by emoji subgroup, country names by
/// continent, month and weekday names. Every word is a single word of 3 to 10 letters (2 to 10 syllables in Korean and Japanese, Japanese
/// in kana, one script per theme); Thai words must
/// also be in the Thai word list, since Thai names run words together without spaces.
/// </summary>
internal static class CldrThemes
{
    public static IReadOnlyList<Theme> Build(SystemLanguageEx language, SourceCache cache)
    {
        var locale = CldrLocale.For(language);
        var sources = new CldrSources(cache);
        var rules = language switch
        {
            SystemLanguageEx.Thai => new WordRules(locale.Culture, CldrSources.ThaiDictionary()),
            // Korean and Japanese words may have two syllables; Japanese names written with kanji take their kana reading.
            SystemLanguageEx.Korean => new WordRules(locale.Culture, minLength: GameStrategy.GetBonusLimitLength(language)),
            SystemLanguageEx.Japanese => JapaneseRules(locale, cache),
            _ => new WordRules(locale.Culture),
        };
        var emoji = EmojiCatalog.Parse(sources.EmojiData(), sources.EmojiGroups());
        var annotations = Cldr.EmojiAnnotations.Parse(sources.DerivedEmojiAnnotations(locale.Code), sources.EmojiAnnotations(locale.Code));
        IReadOnlyList<Theme> themes =
        [
            .. EmojiThemes.Build(language, emoji, annotations, rules),
            .. CountryThemes.Build(language, sources.TerritoryContainment(), sources.Territories(locale.Code), locale.Code, rules),
            .. CalendarThemes.Build(language, sources.Gregorian(locale.Code), locale.Code, rules),
        ];
        return language == SystemLanguageEx.Japanese ? [.. themes.Select(t => ThemeScript.OneRule(t))] : themes;
    }

    private static WordRules JapaneseRules(CldrLocale locale, SourceCache cache)
    {
        var dictionary = Ipadic.Load(cache);
        return new WordRules(locale.Culture, minLength: GameStrategy.GetBonusLimitLength(locale.Language), spelling: w => dictionary.KanaForm(w) ?? "");
    }
}
