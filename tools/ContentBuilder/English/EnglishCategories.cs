namespace Talvoro.ContentBuilder.English;

/// <summary>
/// Finds word-search categories in WordNet's noun hierarchy: a synset with the single-word hyponyms one or two levels
/// below it that are common words, spelled in lower case, 3 to 10 letters long, and used in one of their first senses.
/// </summary>
internal sealed class EnglishCategories(WordNet nouns, TagCounts tagCounts, ScowlTiers tiers, IReadOnlySet<string> dictionary, Func<string, bool> isNoTarget)
{
    /// <summary>The rarest SCOWL tier a level word may come from.</summary>
    public const int RarestTier = 55;

    public const int MinimumWords = 5;

    // Lexicographer files of things a player can name and picture: animals, artifacts, body, food, locations,
    // objects, people, phenomena, plants, shapes, substances, time. Acts, attributes, cognition, communication,
    // events, feelings, groups, possessions, quantities and states mostly give abstract groups ("accomplishment",
    // "trait") that read badly as clues; their good categories (sports, dances, emotions, units) are listed in
    // the override table instead.
    private static readonly HashSet<int> ConcreteLexFiles = [5, 6, 8, 13, 15, 17, 18, 19, 20, 25, 27, 28];

    /// <summary>The key naming a category: its head lemma and that lemma's sense number, as in "edible_fruit#1".</summary>
    public string KeyOf(WordNetSynset synset) => $"{synset.Lemmas[0].ToLowerInvariant()}#{nouns.SenseNumber(synset.Lemmas[0].ToLowerInvariant(), synset.Offset)}";

    /// <summary>
    /// Categories with more descendants than this are too general to be clues ("activity", "structure"): their
    /// words one or two levels down are loose kinds of everything.
    /// </summary>
    public const int MostDescendants = 600;

    /// <summary>
    /// Every concrete, specific category, plus those whose keys <paramref name="listed"/> holds whatever their kind
    /// (the override table names a few general or abstract ones that still make good clues, such as colours).
    /// </summary>
    public IEnumerable<EnglishCategory> Find(ISet<string> listed)
    {
        var descendants = new Dictionary<long, int>();
        foreach (var head in nouns.Synsets)
        {
            if (head.Hyponyms.Count == 0)
            {
                continue;
            }
            if (!listed.Contains(KeyOf(head)) && (!ConcreteLexFiles.Contains(head.LexFile) || Descendants(head, descendants) > MostDescendants))
            {
                continue;
            }
            var words = new List<string>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var members = new Members();
            Collect(head, DepthFor(Descendants(head, descendants)), words, seen, members);
            if (words.Count >= MinimumWords && members.Dominant >= MinimumDominantShare * members.Candidates)
            {
                yield return new EnglishCategory(head, KeyOf(head), words);
            }
        }
    }

    private int Descendants(WordNetSynset synset, Dictionary<long, int> known)
    {
        if (known.TryGetValue(synset.Offset, out var count))
        {
            return count;
        }
        known[synset.Offset] = 0;
        count = synset.Hyponyms.Sum(h => 1 + Descendants(nouns.Synset(h), known));
        known[synset.Offset] = count;
        return count;
    }

    /// <summary>Whether a lemma can be a level word of the synset, and how common it is (its SCOWL tier).</summary>
    public bool Qualifies(string lemma, WordNetSynset synset, out int tier)
    {
        tier = ScowlTiers.Unknown;
        if (lemma.Length is < 3 or > 10 || !lemma.All(c => c is >= 'a' and <= 'z'))
        {
            return false;
        }
        if (!dictionary.Contains(lemma) || isNoTarget(lemma) || !tagCounts.IsMainlyNoun(lemma))
        {
            return false;
        }
        // Plural lemmas of a noun that also stands alone ("elements" under weather, "bones" as an instrument,
        // "hooks" for hands) are idioms, not kinds of the category.
        if (lemma.EndsWith('s') && nouns.Senses(lemma[..^1]).Count > 0)
        {
            return false;
        }
        tier = tiers.Tier(lemma);
        if (tier > RarestTier)
        {
            return false;
        }
        return IsDominantSense(lemma, synset);
    }

    /// <summary>
    /// Whether the synset is the lemma's dominant sense: its first sense, or the sense of most of its tagged uses.
    /// A player reads a word in its usual meaning: COT is a bed, not a finger stall; CANARY a bird, not a singer.
    /// </summary>
    public bool IsDominantSense(string lemma, WordNetSynset synset) =>
        nouns.SenseNumber(lemma, synset.Offset) == 1 || tagCounts.IsMostTaggedSense(lemma, synset.Offset);

    /// <summary>
    /// Categories whose members are mostly there in a sense other than their usual one mix senses ("Musicians"
    /// with ADAPTER and CANARY); under this share of single common words in their dominant sense they are dropped.
    /// </summary>
    public const double MinimumDominantShare = 0.5;

    /// <summary>
    /// How many levels of hyponyms below the head a category gathers: four for a specific head (such as "dog" or
    /// "musical instrument"), fewer for broader ones, whose deeper kinds drift away from the clue ("leader" four
    /// levels down reaches "leftist").
    /// </summary>
    public static int DepthFor(int descendants) => descendants switch
    {
        <= 150 => 4,
        <= 300 => 3,
        _ => 2,
    };

    /// <summary>How many member synsets have a single common word, and how many of them in its dominant sense.</summary>
    private sealed class Members
    {
        public int Candidates;
        public int Dominant;
    }

    private void Collect(WordNetSynset synset, int depth, List<string> words, HashSet<string> seen, Members members)
    {
        foreach (var child in synset.Hyponyms)
        {
            var childSynset = nouns.Synset(child);
            Add(childSynset, words, seen, members);
            if (depth > 1)
            {
                Collect(childSynset, depth - 1, words, seen, members);
            }
        }
    }

    // One word per synset: synonyms name the same thing and would make near-duplicate targets.
    private void Add(WordNetSynset synset, List<string> words, HashSet<string> seen, Members members)
    {
        var single = synset.Lemmas.Where(l => l.Length is >= 3 and <= 10 && l.All(c => c is >= 'a' and <= 'z') && dictionary.Contains(l) && tiers.Tier(l) <= RarestTier).ToList();
        if (single.Count > 0)
        {
            members.Candidates++;
            if (single.Any(l => IsDominantSense(l, synset)))
            {
                members.Dominant++;
            }
        }
        string? best = null;
        var bestTier = int.MaxValue;
        foreach (var lemma in synset.Lemmas)
        {
            if (Qualifies(lemma, synset, out var tier) && tier < bestTier && !seen.Contains(lemma))
            {
                best = lemma;
                bestTier = tier;
            }
        }
        if (best is not null)
        {
            seen.Add(best);
            words.Add(best);
        }
    }
}
