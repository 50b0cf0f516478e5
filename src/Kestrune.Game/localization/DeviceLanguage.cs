using System.Globalization;

namespace Kestrune.Localization;

/// <summary>
/// The language of the player's desktop: the runtime's user-interface culture, else (when that is the
/// invariant culture, as under a bare "C" locale) the first of <c>LC_ALL</c>, <c>LC_MESSAGES</c> and
/// <c>LANG</c> that names a language; <see cref="SystemLanguageEx.Unknown"/> when none is known to the game.
/// </summary>
internal static class DeviceLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    private static SystemLanguageEx? cached;

    /// <summary>The desktop's language, worked out once per process.</summary>
    public static SystemLanguageEx Current => cached ??= Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    /// <summary>The language of <paramref name="culture"/>, else of the locale variables read through <paramref name="environment"/>.</summary>
    public static SystemLanguageEx Detect(CultureInfo culture, Func<string, string?> environment)
    {
        var fromCulture = FromCultureName(culture.Name);
        if (fromCulture != SystemLanguageEx.Unknown)
        {
            return fromCulture;
        }

        foreach (var variable in LocaleVariables)
        {
            var value = environment(variable);
            if (!string.IsNullOrEmpty(value))
            {
                // "pt_BR.UTF-8@euro" names Portuguese; "C" and "POSIX" name no language, so the next variable is asked.
                var language = FromCultureName(value.Split('.', '@')[0].Replace('_', '-'));
                if (language != SystemLanguageEx.Unknown)
                {
                    return language;
                }
            }
        }

        return SystemLanguageEx.Unknown;
    }

    /// <summary>The game's language for a culture or locale name ("ar-EG", "zh-Hant", "th"), or Unknown.</summary>
    public static SystemLanguageEx FromCultureName(string name)
    {
        var parts = name.Split('-');
        var code = parts[0].ToLowerInvariant();
        if (code == "zh")
        {
            var traditional = parts.Skip(1).Any(part => part.Equals("Hant", StringComparison.OrdinalIgnoreCase)
                || part.ToUpperInvariant() is "TW" or "HK" or "MO");
            return traditional ? SystemLanguageEx.ChineseTraditional : SystemLanguageEx.ChineseSimplified;
        }

        return code switch
        {
            "hi" => SystemLanguageEx.Hindi,
            "af" => SystemLanguageEx.Afrikaans,
            "ar" => SystemLanguageEx.Arabic,
            "eu" => SystemLanguageEx.Basque,
            "be" => SystemLanguageEx.Belarusian,
            "bg" => SystemLanguageEx.Bulgarian,
            "ca" => SystemLanguageEx.Catalan,
            "cs" => SystemLanguageEx.Czech,
            "da" => SystemLanguageEx.Danish,
            "nl" => SystemLanguageEx.Dutch,
            "en" => SystemLanguageEx.English,
            "et" => SystemLanguageEx.Estonian,
            "fo" => SystemLanguageEx.Faroese,
            "fi" => SystemLanguageEx.Finnish,
            "fr" => SystemLanguageEx.French,
            "de" => SystemLanguageEx.German,
            "el" => SystemLanguageEx.Greek,
            "he" or "iw" => SystemLanguageEx.Hebrew,
            "hu" => SystemLanguageEx.Hungarian,
            "is" => SystemLanguageEx.Icelandic,
            "id" or "in" => SystemLanguageEx.Indonesian,
            "it" => SystemLanguageEx.Italian,
            "ja" => SystemLanguageEx.Japanese,
            "ko" => SystemLanguageEx.Korean,
            "lv" => SystemLanguageEx.Latvian,
            "lt" => SystemLanguageEx.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguageEx.Norwegian,
            "pl" => SystemLanguageEx.Polish,
            "pt" => SystemLanguageEx.Portuguese,
            "ro" => SystemLanguageEx.Romanian,
            "ru" => SystemLanguageEx.Russian,
            "sr" or "hr" or "bs" or "sh" => SystemLanguageEx.SerboCroatian,
            "sk" => SystemLanguageEx.Slovak,
            "sl" => SystemLanguageEx.Slovenian,
            "es" => SystemLanguageEx.Spanish,
            "sv" => SystemLanguageEx.Swedish,
            "th" => SystemLanguageEx.Thai,
            "tr" => SystemLanguageEx.Turkish,
            "uk" => SystemLanguageEx.Ukrainian,
            "vi" => SystemLanguageEx.Vietnamese,
            _ => SystemLanguageEx.Unknown,
        };
    }
}
