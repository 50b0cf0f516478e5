/*
 * Collects the faults of a translation as messages instead of throwing, so one run shows them all.
 * Problems walks the English keys, passes each pair of texts to TextProblems, then looks for keys
 * that only the translation has. Messages begin with the quoted key, which the tests match as a
 * prefix.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Talvoro.ContentBuilder.Tests.Localization;

/// <summary>
/// Compares a translated table with the English one: the same keys, no empty text, NFC text, a valid composite format
/// with the same placeholders ({0}, {1:D2} ...) and the same rich-text tags as the English text.
/// </summary>
internal static partial class LocalizationTableCheck
{
    public static IReadOnlyList<string> Problems(IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> table)
    {
        var problems = new List<string>();
        foreach (var (key, englishText) in english)
        {
            if (!table.TryGetValue(key, out var text))
            {
                problems.Add($"\"{key}\": missing");
                continue;
            }

            problems.AddRange(TextProblems(key, englishText, text));
        }

        // The loop above sees only English keys, so a mistyped key in the translation surfaces
        // here.
        problems.AddRange(table.Keys.Where(k => !english.ContainsKey(k)).Select(k => $"\"{k}\": not a key of the English table"));
        return problems;
    }

    private static IEnumerable<string> TextProblems(string key, string englishText, string text)
    {
        // Stops at once, since an empty text would otherwise also be reported for its lost
        // placeholders or tags.
        if (string.IsNullOrWhiteSpace(text))
        {
            yield return $"\"{key}\": empty text";
            yield break;
        }

        if (!text.IsNormalized(NormalizationForm.FormC))
        {
            yield return $"\"{key}\": not in NFC";
        }

        // Placeholders are compared only in a valid format; "Niveau {0" would otherwise be
        // reported twice. The NFC and tag checks are independent, so one text can still give
        // several messages.
        if (!IsValidFormat(text))
        {
            yield return $"\"{key}\": not a valid composite format: {text}";
        }
        else if (!Placeholders(text).SequenceEqual(Placeholders(englishText)))
        {
            yield return $"\"{key}\": placeholders {string.Join(" ", Placeholders(text))} differ from English {string.Join(" ", Placeholders(englishText))}";
        }

        if (!Tags(text).SequenceEqual(Tags(englishText)))
        {
            yield return $"\"{key}\": rich-text tags differ from English";
        }
    }

    /// <summary>The text can be formatted with values; a stray brace would throw when the game inserts them.</summary>
    private static bool IsValidFormat(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Doubled braces stand for literal ones and are removed first: "{1:D2} {{min}} {0:D2}" leaves
    /// {0:D2} and {1:D2} after sorting. Sorting lets a translation reorder its placeholders, while
    /// repeats still count.
    /// </summary>
    private static List<string> Placeholders(string text) =>
        [.. PlaceholderPattern().Matches(text.Replace("{{", "", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal))
            .Select(m => m.Value).Order(StringComparer.Ordinal)];

    private static List<string> Tags(string text) =>
        [.. TagPattern().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    /// <summary>
    /// The match runs to the closing brace, so {0} and {0:D2} count as different placeholders.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Covers opening and closing forms of these four tags, with any value after "=" as part of the
    /// match, so a changed colour counts as a difference.
    /// </summary>
    [GeneratedRegex(@"</?(?:color|size|b|i)(?:=[^>]*)?>")]
    private static partial Regex TagPattern();
}
