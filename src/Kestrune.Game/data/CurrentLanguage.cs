using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// The language the player plays in now, and its configured record. The localization side sets it when
/// the language is chosen or switched; the profile and content lookups read it.
/// </summary>
public static class CurrentLanguage
{
    public static SystemLanguageEx Value { get; set; } = SystemLanguageEx.English;

    /// <summary>The configured record of the current language, or null before one is set.</summary>
    public static LanguageInfo? Info { get; set; }

    /// <summary>Sets the language and its record together.</summary>
    public static void Set(LanguageInfo language)
    {
        Info = language;
        Value = language.language;
    }
}
