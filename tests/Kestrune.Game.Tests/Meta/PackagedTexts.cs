using System.Text.Json;

namespace Kestrune.Tests.Meta;

/// <summary>The localisation tables of the repository's packaged resources, as a key-to-format lookup.</summary>
internal static class PackagedTexts
{
    public static Func<string, string> Of(SystemLanguageEx language)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "resources", "Kestrune", "Localizations")))
        {
            dir = dir.Parent;
        }

        var path = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no resources folder above the tests"),
            "resources", "Kestrune", "Localizations", language + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var table = document.RootElement.GetProperty("localization").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
        return key => table.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException($"{language} has no text {key}");
    }
}
