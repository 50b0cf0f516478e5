namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// One rule of an affix class: remove <see cref="Strip"/> from the word's end (suffix) or start (prefix),
/// then add <see cref="Add"/>, when <see cref="Condition"/> holds for the word. The affixed form carries
/// <see cref="Continuation"/> flags, which allow further affixes or mark the form (needs another affix,
/// circumfix, compound only).
/// </summary>
internal sealed class AffixEntry(bool isPrefix, string strip, string add, AffixCondition condition, int[] continuation)
{
    public bool IsPrefix { get; } = isPrefix;

    public string Strip { get; } = strip;

    public string Add { get; } = add;

    public AffixCondition Condition { get; } = condition;

    public int[] Continuation { get; } = continuation;

    /// <summary>
    /// Applies the rule to <paramref name="word"/>. Something of the word must remain after stripping,
    /// unless <paramref name="fullStrip"/> allows stripping the whole word.
    /// </summary>
    public bool TryApply(string word, bool fullStrip, out string form)
    {
        form = "";
        var remaining = word.Length - Strip.Length;
        if (remaining < 0 || (remaining == 0 && !fullStrip))
        {
            return false;
        }
        if (IsPrefix)
        {
            if (!word.StartsWith(Strip, StringComparison.Ordinal) || !Condition.MatchesStart(word))
            {
                return false;
            }
            form = string.Concat(Add, word.AsSpan(Strip.Length));
            return true;
        }
        if (!word.EndsWith(Strip, StringComparison.Ordinal) || !Condition.MatchesEnd(word))
        {
            return false;
        }
        form = string.Concat(word.AsSpan(0, remaining), Add);
        return true;
    }

    /// <summary>The length the affixed form of <paramref name="word"/> would have, whether or not the rule applies.</summary>
    public int ResultLength(string word) => word.Length - Strip.Length + Add.Length;

    /// <summary>
    /// The characters a word must end with (suffix) or start with (prefix) for the rule to apply, from the
    /// stripped text or the condition; null when any character will do.
    /// </summary>
    public string? EdgeCharacters()
    {
        if (Strip.Length > 0)
        {
            return (IsPrefix ? Strip[0] : Strip[^1]).ToString();
        }
        return Condition.EdgeCharacters(first: IsPrefix);
    }
}
