using System.Text.Json;
using Kestrune.Engine.Storage;
using Kestrune.Manage;

namespace Kestrune.Localization;

/// <summary>
/// Reads a language's text table: the packaged JSON document "Kestrune/Localizations/NAME" with one
/// member, <c>localization</c>, mapping each text key to its text. A missing or damaged table reads as
/// empty, with a logged warning, so every text of it shows as missing rather than the game failing.
/// </summary>
internal static class LocalizationTable
{
    public static Dictionary<string, string> Load(SystemLanguageEx language)
    {
        var path = $"{FileManager.Resource.localizations}/{language}";
        var bytes = PackagedResources.LoadBytes(path);
        if (bytes is null)
        {
            LogManager.Warning($"the text table {path} is missing");
            return [];
        }

        try
        {
            return Parse(bytes);
        }
        catch (JsonException e)
        {
            LogManager.Warning($"the text table {path} is damaged: {e.Message}");
            return [];
        }
    }

    /// <exception cref="JsonException">not a text table</exception>
    public static Dictionary<string, string> Parse(ReadOnlySpan<byte> json)
    {
        using var document = JsonDocument.Parse(json.ToArray());
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("localization", out var texts) || texts.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("expected an object with a \"localization\" object");
        }

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in texts.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String)
            {
                table[entry.Name] = entry.Value.GetString()!;
            }
        }

        return table;
    }
}
