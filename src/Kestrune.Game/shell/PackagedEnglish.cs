using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// Texts of the packaged English table as the fallback of <see cref="Texts"/>, for screens whose texts are keys of
/// the localization tables: the current language's text when a source is plugged in, else the English one.
/// </summary>
internal static class PackagedEnglish
{
    private static readonly Lazy<Dictionary<string, string>> english = new(() => LocalizationTable.Load(SystemLanguageEx.English));

    public static string Text(string key) => Texts.Get(key, english.Value.GetValueOrDefault(key, key));
}
