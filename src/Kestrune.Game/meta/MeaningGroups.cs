using Kestrune.Scroll.Data;

namespace Kestrune;

/// <summary>
/// A word's meanings grouped by part of speech for the dictionary pages: items of the same part of speech
/// are joined in order of first appearance, empty meanings are dropped, and the numbering runs on across
/// the groups. The source's bold markup becomes the text's bold tag.
/// </summary>
internal static class MeaningGroups
{
    public static List<MeaningGroup> From(PartOfSpeechMeanings meanings)
    {
        var order = new List<string>();
        var byPart = new Dictionary<string, List<string>>();
        foreach (var item in meanings.meaningItems)
        {
            var part = item.PartOfSpeech ?? string.Empty;
            if (!byPart.TryGetValue(part, out var list))
            {
                byPart[part] = list = [];
                order.Add(part);
            }

            list.AddRange(item.MeaningList.Where(meaning => meaning.Length > 0).Select(Markup));
        }

        var groups = new List<MeaningGroup>();
        var number = 1;
        foreach (var part in order)
        {
            var list = byPart[part];
            if (list.Count > 0)
            {
                groups.Add(new MeaningGroup(part, list, number));
                number += list.Count;
            }
        }

        return groups;
    }

    private static string Markup(string meaning) => meaning.Replace("<strong>", "<b>").Replace("</strong>", "</b>");
}
