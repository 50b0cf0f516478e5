/*
 * Create reads the built-in configuration, empties its language list and adds one entry for each
 * argument. The first argument becomes the default language and the indexes follow the argument
 * order from 0. Without arguments the list stays empty and the default is English.
 */
using Kestrune.Control;
using Kestrune.Localization;

namespace Kestrune.Tests.Content;

/// <summary>
/// The configuration the content builder writes (the built-in one compiled into the game), with entries for the
/// asked languages in place of its own.
/// </summary>
internal static class TestConfig
{
    public static ConfigClass Create(params SystemLanguageEx[] languages)
    {
        var config = BuiltInConfiguration.Read();
        config.gameConfig.localization.languages.Clear();
        config.gameConfig.localization.defaultLanguage = languages.Length > 0 ? languages[0] : SystemLanguageEx.English;
        var index = 0;
        foreach (var language in languages)
        {
            // The names and the region code are derived from the enum name: Turkish gives "TU",
            // which is not its real region code, so tests should not rely on it as one.
            config.gameConfig.localization.languages.Add(new LanguageInfo
            {
                languageEnable = true,
                name = language.ToString(),
                twoLetterISORegionName = language.ToString()[..2].ToUpperInvariant(),
                localName = language.ToString(),
                textHorizontalReverse = language is SystemLanguageEx.Arabic or SystemLanguageEx.Hebrew,
                language = language,
                index = index++,
                chapter = 1,
                meanEnable = language == SystemLanguageEx.English,
                challengeEnable = true,
                guideData = new GuideData { word = "CAT", position = new GuidePosition { x = 0, y = 120.5f } },
            });
        }

        return config;
    }
}
