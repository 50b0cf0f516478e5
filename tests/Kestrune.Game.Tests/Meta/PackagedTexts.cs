/*
 * Reads a language's text table from the repository's resources folder, found by searching upwards
 * from the test binaries, and can install it as the text source.
 */
using System.Text.Json;

namespace Kestrune.Tests.Meta;

/// <summary>The localisation tables of the repository's packaged resources.</summary>
internal static class PackagedTexts
{
    /// <summary>Makes the packaged table of <paramref name="language"/> the screens' text source; a key it lacks fails the test.</summary>
    public static void Use(SystemLanguageEx language, bool rightToLeft = false) => Texts.Source = new Table(Of(language), rightToLeft);

    public static Dictionary<string, string> Of(SystemLanguageEx language)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs until a folder holds the localisations; past the root, dir becomes null and
        // building the path throws.
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "resources", "Kestrune", "Localizations")))
        {
            dir = dir.Parent;
        }

        var path = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no resources folder above the tests"),
            "resources", "Kestrune", "Localizations", language + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // ToDictionary copies the strings at once, before the document is disposed, and throws on
        // a repeated key.
        return document.RootElement.GetProperty("localization").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }

    private sealed class Table(Dictionary<string, string> texts, bool rightToLeft) : ITextSource
    {
        public bool RightToLeft => rightToLeft;

        /// <summary>
        /// The fallback is ignored on purpose of the check: a missing key throws instead of being
        /// covered up.
        /// </summary>
        public string Get(string key, string fallback) =>
            texts.TryGetValue(key, out var text) ? text : throw new KeyNotFoundException("the packaged table has no text " + key);
    }
}
