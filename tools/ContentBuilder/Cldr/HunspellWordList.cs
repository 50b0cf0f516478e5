using System.Text;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// The stems of a hunspell <c>.dic</c> file: the first line is the entry count, every other line a word with
/// optional affix flags after '/'. Enough for a language without affixes, such as Thai.
/// </summary>
internal static class HunspellWordList
{
    public static HashSet<string> Read(TextReader dic)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        var first = true;
        while (dic.ReadLine() is { } line)
        {
            if (first)
            {
                first = false;
                if (int.TryParse(line.Trim(), out _))
                {
                    continue;
                }
            }
            var slash = line.IndexOf('/');
            var word = (slash >= 0 ? line[..slash] : line).Trim();
            if (word.Length > 0)
            {
                words.Add(word.Normalize(NormalizationForm.FormC));
            }
        }
        return words;
    }
}
