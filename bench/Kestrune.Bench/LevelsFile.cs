namespace Kestrune.Bench;

/// <summary>
/// A plain level list: one level per line, its words separated by spaces or tabs. Blank lines and lines
/// starting with '#' are skipped; levels are numbered from 0 in the order of the remaining lines.
/// </summary>
internal static class LevelsFile
{
    public static List<List<string>> Read(string path)
    {
        var levels = new List<List<string>>();
        var lineNumber = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNumber++;
            var text = line.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
            {
                continue;
            }

            levels.Add([.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)]);
        }

        if (levels.Count == 0)
        {
            throw new InvalidDataException($"{path}: no levels in {lineNumber} lines (expected one level per line, words separated by spaces).");
        }

        return levels;
    }
}
