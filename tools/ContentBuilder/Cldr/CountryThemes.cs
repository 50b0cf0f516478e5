using System.Text.Json;
using Kestrune;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// Country names by continent: CLDR territory containment (<c>supplemental/territoryContainment.json</c>)
/// walked down from each continent to its two-letter territories, named from the language's
/// <c>territories.json</c>. Dependent territories and special areas are left out; names of more than one
/// word drop out through the word rules.
/// </summary>
internal static class CountryThemes
{
    private static readonly (string Region, string Key)[] Continents =
    [
        ("150", "europe"), ("002", "africa"), ("142", "asia"), ("019", "americas"), ("009", "oceania"),
    ];

    // Territories that are not countries of their own: dependencies, overseas regions, special areas.
    private static readonly HashSet<string> NotCountries =
    [
        "AC", "AI", "AQ", "AS", "AW", "AX", "BL", "BM", "BQ", "BV", "CC", "CK", "CP", "CQ", "CW", "CX", "DG", "EA",
        "EH", "FK", "FO", "GF", "GG", "GI", "GL", "GP", "GS", "GU", "HK", "HM", "IC", "IM", "IO", "JE", "KY", "MF",
        "MO", "MP", "MQ", "MS", "NC", "NF", "NU", "PF", "PM", "PN", "PR", "RE", "SH", "SJ", "SX", "TA", "TC", "TF",
        "TK", "UM", "VG", "VI", "WF", "YT",
    ];

    public static IReadOnlyList<Theme> Build(
        SystemLanguageEx language, string containmentJson, string territoriesJson, string localeCode, WordRules rules)
    {
        var containment = ReadContainment(containmentJson);
        var names = ReadNames(territoriesJson, localeCode);
        var themes = new List<Theme>();
        foreach (var (region, key) in Continents)
        {
            var countries = Territories(region, containment)
                .Where(code => !NotCountries.Contains(code))
                .Select(code => names.GetValueOrDefault(code))
                .OfType<string>();
            if (CldrTheme.Make(CldrClues.For(language, key), countries, rules) is { } theme)
            {
                themes.Add(theme);
            }
        }
        return themes;
    }

    /// <summary>The territories under a region, depth first in the file's order; a code without an entry of its own is a territory.</summary>
    private static IEnumerable<string> Territories(string region, Dictionary<string, string[]> containment)
    {
        foreach (var part in containment.GetValueOrDefault(region, []))
        {
            if (containment.ContainsKey(part))
            {
                foreach (var code in Territories(part, containment))
                {
                    yield return code;
                }
            }
            else
            {
                yield return part;
            }
        }
    }

    private static Dictionary<string, string[]> ReadContainment(string json)
    {
        using var document = JsonDocument.Parse(json);
        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var table = document.RootElement.GetProperty("supplemental").GetProperty("territoryContainment");
        foreach (var entry in table.EnumerateObject())
        {
            // "150-status-grouping" and the like describe other views of a region; the plain key is the tree.
            if (entry.Name.Contains('-') || !entry.Value.TryGetProperty("_contains", out var contains))
            {
                continue;
            }
            result[entry.Name] = contains.EnumerateArray().Select(c => c.GetString() ?? "").ToArray();
        }
        return result;
    }

    private static Dictionary<string, string> ReadNames(string json, string localeCode)
    {
        using var document = JsonDocument.Parse(json);
        var territories = document.RootElement.GetProperty("main").GetProperty(localeCode)
            .GetProperty("localeDisplayNames").GetProperty("territories");
        return territories.EnumerateObject()
            .Where(p => !p.Name.Contains("-alt-", StringComparison.Ordinal))
            .ToDictionary(p => p.Name, p => p.Value.GetString() ?? "", StringComparer.Ordinal);
    }
}
