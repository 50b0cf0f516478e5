using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// The language the player plays in now, and its configured record. The localization side sets it when
/// the language is chosen or switched; the profile and content lookups read it.
/// </summary>
internal static class CurrentLanguage
{
    public static SystemLanguageEx Value { get; set; } = SystemLanguageEx.English;

    private static LanguageInfo? info;

    /// <summary>
    /// The configured record of the current language: the one set, else the configuration's entry for
    /// <see cref="Value"/>; null when neither exists.
    /// </summary>
    public static LanguageInfo? Info
    {
        get => info is { } set && set.language == Value ? set : FindConfigured(Value);
        set => info = value;
    }

    /// <summary>Sets the language and its record together.</summary>
    public static void Set(LanguageInfo language)
    {
        info = language;
        Value = language.language;
    }

    // A plain loop: views may ask every frame, and a lambda capturing the language would allocate.
    private static LanguageInfo? FindConfigured(SystemLanguageEx language)
    {
        if (GameConfig.Instance?.config?.gameConfig.localization.languages is not { } languages)
        {
            return null;
        }

        foreach (var entry in languages)
        {
            if (entry.language == language)
            {
                return entry;
            }
        }

        return null;
    }
}
