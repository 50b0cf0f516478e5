namespace Kestrune;

/// <summary>The configured languages and the one used when none is chosen.</summary>
public sealed class LocalizationConfig
{
    public SystemLanguageEx defaultLanguage = SystemLanguageEx.English;
    public List<Kestrune.Localization.LanguageInfo> languages = [];
}
