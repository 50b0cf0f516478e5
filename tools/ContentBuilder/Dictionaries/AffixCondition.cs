namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// The condition of one affix rule: a sequence of positions, each a literal character, any character (.)
/// or a bracketed set ([abc], or [^abc] for any character but those). A suffix condition must match the
/// end of the word it is applied to, a prefix condition its start.
/// </summary>
internal sealed class AffixCondition
{
    private readonly Position[] positions;

    private AffixCondition(Position[] positions) => this.positions = positions;

    public static AffixCondition Any { get; } = new([]);

    public static AffixCondition Parse(string pattern)
    {
        if (pattern == ".")
        {
            return Any;
        }
        var positions = new List<Position>();
        var i = 0;
        while (i < pattern.Length)
        {
            var c = pattern[i];
            if (c == '.')
            {
                positions.Add(new Position(null, Negated: false));
                i++;
            }
            else if (c == '[')
            {
                var end = pattern.IndexOf(']', i + 1);
                if (end < 0)
                {
                    throw new FormatException($"unclosed '[' in affix condition '{pattern}'");
                }
                var negated = end > i + 1 && pattern[i + 1] == '^';
                var start = negated ? i + 2 : i + 1;
                positions.Add(new Position(pattern[start..end], negated));
                i = end + 1;
            }
            else
            {
                positions.Add(new Position(c.ToString(), Negated: false));
                i++;
            }
        }
        return new AffixCondition([.. positions]);
    }

    /// <summary>The characters the first (or last) position allows; null when it allows any character or is negated.</summary>
    public string? EdgeCharacters(bool first) =>
        positions.Length == 0 ? null : (first ? positions[0] : positions[^1]) is { Negated: false } p ? p.Characters : null;

    /// <summary>Whether the condition matches the end of <paramref name="word"/>.</summary>
    public bool MatchesEnd(string word)
    {
        if (positions.Length > word.Length)
        {
            return false;
        }
        var offset = word.Length - positions.Length;
        for (var i = 0; i < positions.Length; i++)
        {
            if (!positions[i].Accepts(word[offset + i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the condition matches the start of <paramref name="word"/>.</summary>
    public bool MatchesStart(string word)
    {
        if (positions.Length > word.Length)
        {
            return false;
        }
        for (var i = 0; i < positions.Length; i++)
        {
            if (!positions[i].Accepts(word[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <param name="Characters">The characters of the position; null for any character.</param>
    private readonly record struct Position(string? Characters, bool Negated)
    {
        public bool Accepts(char c) => Characters is null || Characters.Contains(c) != Negated;
    }
}
