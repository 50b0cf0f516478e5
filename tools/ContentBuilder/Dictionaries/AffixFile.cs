using System.Globalization;
using System.Text;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// The parts of a hunspell affix file (.aff) that word expansion needs: the flag format, flag aliases (AF),
/// the prefix and suffix classes with their rules, and the flags that mark words and affixes as needing
/// another affix, forbidden, compound-only or circumfix, and the output conversions (OCONV) that turn stored
/// spellings into written ones (the Dutch ĳ ligature into ij). Compounding, suggestions and input conversions
/// are not read.
/// </summary>
internal sealed class AffixFile
{
    private readonly List<int[]> aliases = [];
    private readonly List<(string From, string To)> outputConversions = [];
    private bool aliasCountSeen;
    private bool outputCountSeen;

    public Encoding Encoding { get; private set; } = HunspellEncoding.ForName("UTF-8");

    public FlagMode FlagMode { get; private set; } = FlagMode.Char;

    public Dictionary<int, AffixClass> Prefixes { get; } = [];

    public Dictionary<int, AffixClass> Suffixes { get; } = [];

    public int? NeedAffix { get; private set; }

    public int? ForbiddenWord { get; private set; }

    public int? OnlyInCompound { get; private set; }

    public int? Circumfix { get; private set; }

    /// <summary>Whether a rule may strip the whole word (FULLSTRIP).</summary>
    public bool FullStrip { get; private set; }

    /// <summary>Whether any rule strips or adds a combining mark (Unicode categories Mn, Mc, Me).</summary>
    public bool HasCombiningMarks =>
        Prefixes.Values.Concat(Suffixes.Values).SelectMany(c => c.Entries).Any(e => HasCombiningMark(e.Add) || HasCombiningMark(e.Strip));

    /// <summary>Whether an output conversion can make a form shorter than it was generated.</summary>
    public bool OutputMayShorten => outputConversions.Exists(c => c.To.Length < c.From.Length);

    public static bool HasCombiningMark(string text)
    {
        foreach (var c in text)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
            {
                return true;
            }
        }
        return false;
    }

    public static AffixFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var encoding = HunspellEncoding.Detect(bytes);
        var file = Parse(HunspellEncoding.ReadAll(path, encoding), path);
        file.Encoding = encoding;
        return file;
    }

    /// <summary>Parses affix file text; <paramref name="origin"/> names it in error messages.</summary>
    public static AffixFile Parse(string text, string origin = "affix file")
    {
        var file = new AffixFile();
        var remaining = new Dictionary<(bool, int), int>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var parts = lines[n].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || parts[0].StartsWith('#'))
            {
                continue;
            }
            try
            {
                file.ReadLine(parts, remaining);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{origin}, line {n + 1}: {e.Message}");
            }
        }
        return file;
    }

    /// <summary>
    /// Applies the output conversions to a generated form: at each position the longest matching pattern
    /// is replaced, left to right.
    /// </summary>
    public string ConvertOutput(string form)
    {
        if (outputConversions.Count == 0)
        {
            return form;
        }
        var builder = new StringBuilder(form.Length);
        var i = 0;
        while (i < form.Length)
        {
            var best = -1;
            for (var k = 0; k < outputConversions.Count; k++)
            {
                var from = outputConversions[k].From;
                if ((best < 0 || from.Length > outputConversions[best].From.Length) && form.AsSpan(i).StartsWith(from, StringComparison.Ordinal))
                {
                    best = k;
                }
            }
            if (best < 0)
            {
                builder.Append(form[i]);
                i++;
            }
            else
            {
                builder.Append(outputConversions[best].To);
                i += outputConversions[best].From.Length;
            }
        }
        return builder.ToString();
    }

    /// <summary>The flags of a dictionary word or affix continuation, resolving an AF alias number.</summary>
    public int[] ParseFlags(string text)
    {
        if (text.Length == 0)
        {
            return [];
        }
        if (aliases.Count > 0 && text.All(char.IsAsciiDigit))
        {
            var index = int.Parse(text, CultureInfo.InvariantCulture);
            if (index < 1 || index > aliases.Count)
            {
                throw new FormatException($"flag alias {index} is not defined (the file has {aliases.Count})");
            }
            return aliases[index - 1];
        }
        return ParseFlagList(text);
    }

    private int[] ParseFlagList(string text)
    {
        switch (FlagMode)
        {
            case FlagMode.Long:
                if (text.Length % 2 != 0)
                {
                    throw new FormatException($"long flags '{text}' have an odd number of characters");
                }
                var pairs = new int[text.Length / 2];
                for (var i = 0; i < pairs.Length; i++)
                {
                    pairs[i] = (text[2 * i] << 16) | text[(2 * i) + 1];
                }
                return pairs;
            case FlagMode.Number:
                return [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ParseNumber)];
            case FlagMode.Utf8:
                return [.. text.EnumerateRunes().Select(r => r.Value)];
            default:
                return [.. text.Select(c => (int)c)];
        }
    }

    private static int ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a numeric flag");

    private int SingleFlag(string text)
    {
        var flags = ParseFlagList(text);
        return flags.Length == 1 ? flags[0] : throw new FormatException($"'{text}' is not a single flag");
    }

    private void ReadLine(string[] parts, Dictionary<(bool, int), int> remaining)
    {
        switch (parts[0])
        {
            case "FLAG" when parts.Length > 1:
                FlagMode = parts[1].ToUpperInvariant() switch
                {
                    "LONG" => FlagMode.Long,
                    "NUM" => FlagMode.Number,
                    "UTF-8" => FlagMode.Utf8,
                    var other => throw new FormatException($"unknown flag format '{other}'"),
                };
                break;
            case "AF" when parts.Length > 1:
                // The first AF line gives the number of aliases; each following one defines the next alias.
                if (aliasCountSeen)
                {
                    aliases.Add(ParseFlagList(parts[1]));
                }
                aliasCountSeen = true;
                break;
            case "OCONV" when parts.Length > 1:
                // Like AF: a count line first, then one "from to" pair per line.
                if (outputCountSeen && parts.Length > 2)
                {
                    outputConversions.Add((parts[1], parts[2]));
                }
                outputCountSeen = true;
                break;
            case "NEEDAFFIX" when parts.Length > 1:
                NeedAffix = SingleFlag(parts[1]);
                break;
            case "FORBIDDENWORD" when parts.Length > 1:
                ForbiddenWord = SingleFlag(parts[1]);
                break;
            case "ONLYINCOMPOUND" when parts.Length > 1:
                OnlyInCompound = SingleFlag(parts[1]);
                break;
            case "CIRCUMFIX" when parts.Length > 1:
                Circumfix = SingleFlag(parts[1]);
                break;
            case "FULLSTRIP":
                FullStrip = true;
                break;
            case "PFX" or "SFX":
                ReadAffix(parts, remaining);
                break;
        }
    }

    private void ReadAffix(string[] parts, Dictionary<(bool, int), int> remaining)
    {
        if (parts.Length < 4)
        {
            throw new FormatException($"{parts[0]} line has {parts.Length} fields, expected at least 4");
        }
        var isPrefix = parts[0] == "PFX";
        var flag = SingleFlag(parts[1]);
        var classes = isPrefix ? Prefixes : Suffixes;
        if (!remaining.TryGetValue((isPrefix, flag), out var left) || left == 0)
        {
            // A header: flag, cross product (Y/N) and the number of rules that follow.
            if (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            {
                throw new FormatException($"{parts[0]} {parts[1]} header has no rule count ('{parts[3]}')");
            }
            if (!classes.TryGetValue(flag, out var existing))
            {
                classes[flag] = new AffixClass(flag, isPrefix, parts[2] == "Y");
            }
            else if (existing.CrossProduct != (parts[2] == "Y"))
            {
                throw new FormatException($"{parts[0]} {parts[1]} is declared twice with different cross products");
            }
            remaining[(isPrefix, flag)] = count;
            return;
        }
        remaining[(isPrefix, flag)] = left - 1;
        var strip = parts[2] == "0" ? "" : parts[2];
        var (add, continuation) = SplitAdd(parts[3]);
        var condition = parts.Length > 4 && !parts[4].StartsWith('#') ? parts[4] : ".";
        classes[flag].Add(new AffixEntry(isPrefix, strip, add, AffixCondition.Parse(condition), continuation));
    }

    private (string Add, int[] Continuation) SplitAdd(string field)
    {
        var slash = field.IndexOf('/');
        var add = slash < 0 ? field : field[..slash];
        var continuation = slash < 0 ? [] : ParseFlags(field[(slash + 1)..]);
        return (add == "0" ? "" : add, continuation);
    }
}
