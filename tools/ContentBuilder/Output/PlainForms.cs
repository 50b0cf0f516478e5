using System.Text;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Output;

/// <summary>The plain text of a level list, before packaging: kept beside the packaged content for reading and diffing.</summary>
internal static class PlainForms
{
    /// <summary>One level a line, "WORD;WORD;WORD---Clue", LF line ends.</summary>
    public static string LevelList(IEnumerable<PlainLevel> levels)
    {
        var text = new StringBuilder();
        foreach (var level in levels)
        {
            text.Append(string.Join(';', level.Words)).Append("---").Append(level.Clue).Append('\n');
        }
        return text.ToString();
    }
}
