using System.Text.Json;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// The emoji list of emojibase (<c>en/data.json</c>) with each emoji's subgroup name from
/// <c>meta/groups.json</c>, in the list's order. Skin-tone variants are nested in the list and not read;
/// entries without a subgroup (regional indicators, components) are left out.
/// </summary>
internal static class EmojiCatalog
{
    public static IReadOnlyList<EmojiEntry> Parse(string dataJson, string groupsJson)
    {
        using var groups = JsonDocument.Parse(groupsJson);
        var subgroups = groups.RootElement.GetProperty("subgroups").EnumerateObject()
            .ToDictionary(p => int.Parse(p.Name, System.Globalization.CultureInfo.InvariantCulture), p => p.Value.GetString() ?? "");
        using var data = JsonDocument.Parse(dataJson);
        var entries = new List<EmojiEntry>();
        foreach (var item in data.RootElement.EnumerateArray())
        {
            if (!item.TryGetProperty("subgroup", out var subgroup) || !subgroups.TryGetValue(subgroup.GetInt32(), out var name))
            {
                continue;
            }
            var emoji = EmojiAnnotations.StripVariationSelector(item.GetProperty("emoji").GetString() ?? "");
            entries.Add(new EmojiEntry(emoji, name));
        }
        return entries;
    }
}
