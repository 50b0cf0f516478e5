using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Themes;

/// <summary>
/// Reads a theme list (<c>themes/&lt;Language&gt;.txt</c>): each line that is neither empty nor a '#' comment is
/// <c>clue&lt;TAB&gt;word word ...</c>.
/// </summary>
internal static class ThemeFile
{
    public static IReadOnlyList<Theme> Read(string path) =>
    [
        .. TabbedLines.Read(path, "clue<TAB>word word ...")
            .Select(line => new Theme(line.Key, line.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))),
    ];
}
