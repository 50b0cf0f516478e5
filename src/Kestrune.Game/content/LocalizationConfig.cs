namespace Kestrune;

/// <summary>The configured languages and the one used when none is chosen.</summary>
internal sealed class LocalizationConfig
{
    public SystemLanguageEx defaultLanguage = SystemLanguageEx.English;
    public List<Kestrune.Localization.LanguageInfo> languages = [];
}
