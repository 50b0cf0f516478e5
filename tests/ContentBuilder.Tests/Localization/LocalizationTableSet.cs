using System.Text.Json;

namespace Talvoro.ContentBuilder.Tests.Localization;

/// <summary>The localisation tables of the content sources: one JSON document per language, read as key → text.</summary>
internal static class LocalizationTableSet
{
    /// <summary>The languages the game ships, by the name their table file carries.</summary>
    public static readonly string[] Languages =
    [
        "English", "French", "German", "Spanish", "Italian", "Portuguese", "Dutch",
        "Russian", "Polish", "Turkish", "Swedish", "Indonesian", "Arabic", "Thai", "Korean", "Japanese",
    ];

    public static string Folder { get; } = FindFolder();

    public static string PathOf(string language) => Path.Combine(Folder, language + ".json");

    /// <summary>Reads one table; a file that is not a JSON object with a <c>localization</c> object of strings fails with its name.</summary>
    public static IReadOnlyDictionary<string, string> Load(string language) => Parse(File.ReadAllText(PathOf(language)), language);

    public static IReadOnlyDictionary<string, string> Parse(string json, string name)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object
            || !document.RootElement.TryGetProperty("localization", out var entries)
            || entries.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{name}: the table must be an object with a \"localization\" object");
        }

        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                throw new InvalidDataException($"{name}: the text of \"{entry.Name}\" is not a string");
            }

            if (!table.TryAdd(entry.Name, entry.Value.GetString()!))
            {
                throw new InvalidDataException($"{name}: the key \"{entry.Name}\" appears twice");
            }
        }

        return table;
    }

    private static string FindFolder()
    {
        for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, "Talvoro.slnx")))
            {
                return Path.Combine(directory.FullName, "tools", "ContentBuilder", "localization");
            }
        }

        throw new DirectoryNotFoundException($"no repository root (Talvoro.slnx) above {AppContext.BaseDirectory}");
    }
}
