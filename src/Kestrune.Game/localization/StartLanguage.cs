namespace Kestrune.Localization;

/// <summary>
/// The language the game starts in: the saved one, else the desktop's, else the configured default; a
/// language the configuration does not enable falls back to the default too. The choice is saved.
/// </summary>
internal static class StartLanguage
{
    public static SystemLanguageEx Choose(LocalizationConfig config, SystemLanguageEx deviceLanguage)
    {
        var wanted = DataManager.LoadLanguage(deviceLanguage);
        var language = config.languages.Any(info => info.languageEnable && info.language == wanted) ? wanted : config.defaultLanguage;
        DataManager.SaveLanguage(language);
        return language;
    }
}
