using System.Text.Json;

namespace Kestrune.Tests.Meta;

/// <summary>The localisation tables of the repository's packaged resources.</summary>
internal static class PackagedTexts
{
    /// <summary>Makes the packaged table of <paramref name="language"/> the current one.</summary>
    public static void Use(SystemLanguageEx language) =>
        Localization.LocalizationManager.Instance.SetLocalization(language, Of(language), CurrentLanguage.Info);

    public static Dictionary<string, string> Of(SystemLanguageEx language)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "resources", "Kestrune", "Localizations")))
        {
            dir = dir.Parent;
        }

        var path = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no resources folder above the tests"),
            "resources", "Kestrune", "Localizations", language + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty("localization").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }
}
