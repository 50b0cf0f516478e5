using System.Globalization;

namespace Kestrune;

/// <summary>
/// The culture whose case rules a language's words follow. Level words and lookups change case with the
/// language's own rules (Turkish dotted and dotless i), never with the rules of the player's machine.
/// </summary>
internal static class LanguageCulture
{
    public static CultureInfo Get(SystemLanguageEx language) => CultureInfo.GetCultureInfo(language switch
    {
        SystemLanguageEx.Hindi => "hi",
        SystemLanguageEx.Afrikaans => "af",
        SystemLanguageEx.Arabic => "ar",
        SystemLanguageEx.Basque => "eu",
        SystemLanguageEx.Belarusian => "be",
        SystemLanguageEx.Bulgarian => "bg",
        SystemLanguageEx.Catalan => "ca",
        SystemLanguageEx.Chinese or SystemLanguageEx.ChineseSimplified => "zh-Hans",
        SystemLanguageEx.ChineseTraditional => "zh-Hant",
        SystemLanguageEx.Czech => "cs",
        SystemLanguageEx.Danish => "da",
        SystemLanguageEx.Dutch => "nl",
        SystemLanguageEx.English => "en",
        SystemLanguageEx.Estonian => "et",
        SystemLanguageEx.Faroese => "fo",
        SystemLanguageEx.Finnish => "fi",
        SystemLanguageEx.French => "fr",
        SystemLanguageEx.German => "de",
        SystemLanguageEx.Greek => "el",
        SystemLanguageEx.Hebrew => "he",
        SystemLanguageEx.Hungarian => "hu",
        SystemLanguageEx.Icelandic => "is",
        SystemLanguageEx.Indonesian => "id",
        SystemLanguageEx.Italian => "it",
        SystemLanguageEx.Japanese => "ja",
        SystemLanguageEx.Korean => "ko",
        SystemLanguageEx.Latvian => "lv",
        SystemLanguageEx.Lithuanian => "lt",
        SystemLanguageEx.Norwegian => "nb",
        SystemLanguageEx.Polish => "pl",
        SystemLanguageEx.Portuguese => "pt",
        SystemLanguageEx.Romanian => "ro",
        SystemLanguageEx.Russian => "ru",
        SystemLanguageEx.SerboCroatian => "sr-Latn",
        SystemLanguageEx.Slovak => "sk",
        SystemLanguageEx.Slovenian => "sl",
        SystemLanguageEx.Spanish => "es",
        SystemLanguageEx.Swedish => "sv",
        SystemLanguageEx.Thai => "th",
        SystemLanguageEx.Turkish => "tr",
        SystemLanguageEx.Ukrainian => "uk",
        SystemLanguageEx.Vietnamese => "vi",
        _ => "",
    });

    /// <summary>Upper case in the language's rules; German ß becomes capital ẞ as in the level words.</summary>
    public static string ToUpper(string word, SystemLanguageEx language)
    {
        var upper = word.ToUpper(Get(language));
        return language == SystemLanguageEx.German ? upper.Replace('ß', 'ẞ') : upper;
    }

    public static string ToLower(string word, SystemLanguageEx language) => word.ToLower(Get(language));
}
