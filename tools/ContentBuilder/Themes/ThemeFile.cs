namespace Talvoro.ContentBuilder.Themes;

/// <summary>
/// Reads a theme list (<c>themes/&lt;Language&gt;.txt</c>): each line that is neither empty nor a '#' comment is
/// <c>clue&lt;TAB&gt;word word ...</c>.
/// </summary>
internal static class ThemeFile
{
    public static IReadOnlyList<Theme> Read(string path)
    {
        var themes = new List<Theme>();
        var number = 0;
        foreach (var raw in File.ReadLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var tab = line.IndexOf('\t');
            var words = tab < 0 ? [] : line[(tab + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (tab <= 0 || words.Length == 0)
            {
                throw new FormatException($"{path}:{number}: expected 'clue<TAB>word word ...', got '{line}'");
            }
            themes.Add(new Theme(line[..tab].Trim(), words));
        }
        return themes;
    }
}
