using System.Text;
using System.Text.RegularExpressions;

namespace Kestrune.Localization;

/// <summary>
/// Checks a language's text table against the reference table (English): every key of the reference is
/// there, every text is a well-formed composite format, and each text uses the same placeholders as the
/// reference text of its key (a missing {0} loses a number; an extra {1} would have nothing to fill it).
/// </summary>
internal static partial class TextTableCheck
{
    public static List<string> Check(string tableName, IReadOnlyDictionary<string, string> table, IReadOnlyDictionary<string, string> reference)
    {
        var problems = new List<string>();
        foreach (var key in reference.Keys.Where(key => !table.ContainsKey(key)).Order(StringComparer.Ordinal))
        {
            problems.Add($"{tableName}: text \"{key}\" is missing (it would show as TEXT ERROR)");
        }

        foreach (var (key, text) in table.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            if (Placeholders(text) is not { } used)
            {
                problems.Add($"{tableName}: text \"{key}\" has a malformed placeholder: {text}");
            }
            else if (reference.TryGetValue(key, out var referenceText) && Placeholders(referenceText) is { } expected && !used.SetEquals(expected))
            {
                problems.Add($"{tableName}: text \"{key}\" uses placeholders {Show(used)} where the reference uses {Show(expected)}");
            }
        }

        return problems;
    }

    /// <summary>The argument numbers a composite format uses, or null when it is malformed.</summary>
    public static SortedSet<int>? Placeholders(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
        }
        catch (FormatException)
        {
            return null;
        }

        var unescaped = text.Replace("{{", "", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal);
        return new SortedSet<int>(PlaceholderPattern().Matches(unescaped).Select(match => int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)));
    }

    private static string Show(SortedSet<int> numbers) => numbers.Count == 0 ? "none" : string.Join(' ', numbers.Select(n => "{" + n + "}"));

    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex PlaceholderPattern();
}
