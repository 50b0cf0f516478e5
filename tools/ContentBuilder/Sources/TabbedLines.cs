namespace Talvoro.ContentBuilder.Sources;

/// <summary>
/// Reads the builder's hand-written tables: UTF-8 lines of <c>key&lt;TAB&gt;value</c>; empty lines and lines
/// starting with '#' are skipped. A line without a key or a value stops the build with its file and line number.
/// </summary>
internal static class TabbedLines
{
    /// <summary>One table line: its 1-based number, its key and its value, both trimmed.</summary>
    public readonly record struct Line(int Number, string Key, string Value);

    public static IEnumerable<Line> Read(string path, string expected)
    {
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
            var key = tab < 0 ? "" : line[..tab].Trim();
            var value = tab < 0 ? "" : line[(tab + 1)..].Trim();
            if (key.Length == 0 || value.Length == 0)
            {
                throw new FormatException($"{path}:{number}: expected '{expected}', got '{line}'");
            }
            yield return new Line(number, key, value);
        }
    }
}
