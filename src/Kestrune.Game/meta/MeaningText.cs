using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The rich text of a word's meanings on the dictionary pages: each part of speech as a heading in the
/// accent colour, its meanings numbered under it, a blank line between groups.
/// </summary>
internal static class MeaningText
{
    public static string Body(IReadOnlyList<MeaningGroup> groups, Color heading)
    {
        var text = new StringBuilder();
        var colour = string.Create(CultureInfo.InvariantCulture, $"#{heading.R:X2}{heading.G:X2}{heading.B:X2}");
        foreach (var group in groups)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }

            if (group.PartOfSpeech.Length > 0)
            {
                text.Append("<color=").Append(colour).Append('>').Append(group.PartOfSpeech).Append("</color>\n");
            }

            for (var i = 0; i < group.Meanings.Count; i++)
            {
                text.Append((group.FirstNumber + i).ToString(CultureInfo.InvariantCulture)).Append(". ").Append(group.Meanings[i]).Append('\n');
            }
        }

        return text.ToString().TrimEnd('\n');
    }
}
