namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// Generates every form a hunspell dictionary accepts for one word: the word itself, its suffixed forms
/// (a suffix and a second suffix allowed by the first one's continuation flags), and prefixed forms of all
/// of these where both affixes allow a cross product. Prefixes allowed by a suffix and suffixes allowed by
/// a prefix are followed too. A form is kept only when its affixes satisfy the needs-affix and circumfix
/// rules and none of them is for compounds only. Compounds are not generated.
/// With a <c>maxLength</c>, only forms of at most that many characters are generated, and chains of
/// affixes that can no longer get that short are abandoned early (a verb's long enclitic forms).
/// </summary>
internal sealed class AffixExpander(AffixFile affixes, int maxLength = int.MaxValue)
{
    private readonly int maxPrefixStrip = MaxStrip(affixes.Prefixes.Values);
    private readonly int maxSuffixStrip = MaxStrip(affixes.Suffixes.Values);

    /// <summary>Whether the word itself is forbidden or only used inside compounds; such words yield nothing.</summary>
    public bool IsExcluded(DicEntry entry) =>
        Has(entry.Flags, affixes.ForbiddenWord) || Has(entry.Flags, affixes.OnlyInCompound);

    public bool IsForbidden(DicEntry entry) => Has(entry.Flags, affixes.ForbiddenWord);

    /// <summary>The forms of <paramref name="entry"/>, possibly with repeats.</summary>
    public List<string> Expand(DicEntry entry)
    {
        var forms = new List<string>();
        if (IsExcluded(entry))
        {
            return forms;
        }
        var root = entry.Word;
        Keep(forms, root, [], entry.Flags);
        var suffixed = new List<(string Form, AffixEntry[] Chain, AffixClass First)>();
        foreach (var flag in entry.Flags)
        {
            if (!affixes.Suffixes.TryGetValue(flag, out var suffixClass))
            {
                continue;
            }
            foreach (var first in suffixClass.Candidates(root))
            {
                if (TooLong(first.ResultLength(root) - maxSuffixStrip - maxPrefixStrip) ||
                    !first.TryApply(root, affixes.FullStrip, out var once))
                {
                    continue;
                }
                suffixed.Add((once, [first], suffixClass));
                foreach (var next in first.Continuation)
                {
                    if (!affixes.Suffixes.TryGetValue(next, out var secondClass))
                    {
                        continue;
                    }
                    foreach (var second in secondClass.Candidates(once))
                    {
                        if (!TooLong(second.ResultLength(once) - maxPrefixStrip) && second.TryApply(once, affixes.FullStrip, out var twice))
                        {
                            suffixed.Add((twice, [first, second], suffixClass));
                        }
                    }
                }
            }
        }
        foreach (var (form, chain, first) in suffixed)
        {
            Keep(forms, form, chain, entry.Flags);
            AddPrefixed(forms, form, chain, first, entry.Flags, chain.SelectMany(a => a.Continuation));
        }
        AddPrefixed(forms, root, [], null, entry.Flags, []);
        return forms;
    }

    private void AddPrefixed(
        List<string> forms, string form, AffixEntry[] suffixes, AffixClass? firstSuffix, int[] rootFlags, IEnumerable<int> allowedBySuffixes)
    {
        foreach (var flag in rootFlags.Concat(allowedBySuffixes).Distinct())
        {
            if (!affixes.Prefixes.TryGetValue(flag, out var prefixClass))
            {
                continue;
            }
            if (firstSuffix is not null && !(prefixClass.CrossProduct && firstSuffix.CrossProduct))
            {
                continue;
            }
            foreach (var prefix in prefixClass.Candidates(form))
            {
                if (!TooLong(prefix.ResultLength(form)) && prefix.TryApply(form, affixes.FullStrip, out var prefixed))
                {
                    Keep(forms, prefixed, [.. suffixes, prefix], rootFlags);
                }
                if (firstSuffix is null && prefixClass.CrossProduct)
                {
                    AddSuffixesAllowedByPrefix(forms, form, prefix, rootFlags);
                }
            }
        }
    }

    private void AddSuffixesAllowedByPrefix(List<string> forms, string root, AffixEntry prefix, int[] rootFlags)
    {
        foreach (var flag in prefix.Continuation)
        {
            if (Array.IndexOf(rootFlags, flag) >= 0 || !affixes.Suffixes.TryGetValue(flag, out var suffixClass) || !suffixClass.CrossProduct)
            {
                continue;
            }
            foreach (var suffix in suffixClass.Candidates(root))
            {
                if (!TooLong(suffix.ResultLength(root) - maxPrefixStrip) &&
                    suffix.TryApply(root, affixes.FullStrip, out var suffixed) &&
                    prefix.TryApply(suffixed, affixes.FullStrip, out var both))
                {
                    Keep(forms, both, [suffix, prefix], rootFlags);
                }
            }
        }
    }

    private bool TooLong(int length) => length > maxLength;

    private static int MaxStrip(IEnumerable<AffixClass> classes) =>
        classes.SelectMany(c => c.Entries).Select(e => e.Strip.Length).DefaultIfEmpty(0).Max();

    private void Keep(List<string> forms, string form, AffixEntry[] applied, int[] rootFlags)
    {
        if (!TooLong(form.Length) && IsValid(applied, rootFlags))
        {
            forms.Add(form);
        }
    }

    private bool IsValid(AffixEntry[] applied, int[] rootFlags)
    {
        var needy = 0;
        var circumfix = false;
        var circumfixPrefix = false;
        var circumfixSuffix = false;
        foreach (var affix in applied)
        {
            if (Has(affix.Continuation, affixes.OnlyInCompound))
            {
                return false;
            }
            if (Has(affix.Continuation, affixes.NeedAffix))
            {
                needy++;
            }
            if (Has(affix.Continuation, affixes.Circumfix))
            {
                circumfix = true;
                circumfixPrefix |= affix.IsPrefix;
                circumfixSuffix |= !affix.IsPrefix;
            }
        }
        if (Has(rootFlags, affixes.NeedAffix) && applied.Length == 0)
        {
            return false;
        }
        // An affix that needs another affix is satisfied by any affix without that need.
        if (needy > 0 && needy == applied.Length)
        {
            return false;
        }
        return !circumfix || (circumfixPrefix && circumfixSuffix);
    }

    private static bool Has(int[] flags, int? flag) => flag is { } f && Array.IndexOf(flags, f) >= 0;
}
