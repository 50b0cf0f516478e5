namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// Reads a hunspell dictionary file (.dic): a first line with the word count, then one word per line with
/// its flags after an unescaped '/' and optional morphological fields after white space.
/// </summary>
internal static class DicFile
{
    public static List<DicEntry> Load(string path, AffixFile affixes) =>
        Parse(HunspellEncoding.ReadAll(path, affixes.Encoding), affixes, path);

    public static List<DicEntry> Parse(string text, AffixFile affixes, string origin = "dictionary file")
    {
        var entries = new List<DicEntry>();
        var lines = text.Split('\n');
        for (var n = 1; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            var end = line.IndexOfAny([' ', '\t']);
            var field = end < 0 ? line : line[..end];
            if (field.Length == 0)
            {
                continue;
            }
            var slash = FindFlagSlash(field);
            var word = (slash < 0 ? field : field[..slash]).Replace("\\/", "/", StringComparison.Ordinal);
            try
            {
                entries.Add(new DicEntry(word, slash < 0 ? [] : affixes.ParseFlags(field[(slash + 1)..])));
            }
            catch (FormatException e)
            {
                throw new FormatException($"{origin}, line {n + 1}: {e.Message}");
            }
        }
        return entries;
    }

    private static int FindFlagSlash(string field)
    {
        for (var i = 1; i < field.Length; i++)
        {
            if (field[i] == '/' && field[i - 1] != '\\')
            {
                return i;
            }
        }
        return -1;
    }
}
