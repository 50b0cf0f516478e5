using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.Levels;

/// <summary>
/// Fills level slots from themes along the difficulty ramp. For each slot it takes, from the theme whose next
/// suitable words are easiest, as many words as the slot asks for; a theme is not used again within the next
/// <see cref="ClueGap"/> levels, a word appears in at most <paramref name="wordUseLimit"/> levels, no level repeats
/// another's word set, no level holds a word inside another of its words or two forms of one word (by
/// <c>familyKeys</c>), and the first <see cref="EarlyChapters"/> chapters take only words of frequency rank up to
/// <see cref="Words.FrequencyRanks.EarlyBound"/> (by <c>rank</c>). Themes are taken in the given order
/// when they tie, so the same input always gives the same levels. The first <c>preferredCount</c> themes (the
/// hand-written ones) are preferred where they fit.
/// </summary>
internal sealed class LevelAssembler(Func<string, int> rarity, int wordUseLimit, Func<string, IReadOnlyList<string>>? familyKeys = null, Func<string, int>? rank = null, int earlyBound = Words.FrequencyRanks.EarlyBound)
{
    /// <summary>The first chapters take only words within this frequency rank; no relaxing lifts the bound.</summary>
    public const int EarlyChapters = 3;

    /// <summary>How much easier a hand-written theme counts than a sourced one, so it wins where both fit.</summary>
    public const double PreferredBonus = 3;

    /// <summary>Levels between two uses of the same clue, and the gap allowed when nothing else fits.</summary>
    public const int ClueGap = 12;
    public const int ShortClueGap = 3;

    public IReadOnlyList<PlainLevel> Assemble(IReadOnlyList<Theme> themes, int preferredCount, int maximumLevels, IProgress<string>? progress = null)
    {
        // Themes with the same clue share one pool: their words answer the same clue, and a level may mix them.
        var groups = themes
            .Select((theme, index) => (theme, index))
            .GroupBy(x => x.theme.Clue, StringComparer.Ordinal)
            .Select(g => (Theme: new Theme(g.Key, [.. g.SelectMany(x => x.theme.Words)]), Preferred: g.First().index < preferredCount))
            .ToList();
        preferredCount = groups.Count(g => g.Preferred);
        themes = [.. groups.Select(g => g.Theme)];
        var pools = themes
            .Select(t => t.Words.Distinct(StringComparer.Ordinal)
                .OrderBy(rarity).ThenBy(LevelText.Cells).ThenBy(w => w, StringComparer.Ordinal).ToList())
            .ToArray();
        var lastUse = new Dictionary<string, int>(StringComparer.Ordinal);
        var uses = new Dictionary<string, int>(StringComparer.Ordinal);
        var wordSets = new HashSet<string>(StringComparer.Ordinal);
        var levels = new List<PlainLevel>();
        while (levels.Count < maximumLevels)
        {
            var shape = DifficultyRamp.For(levels.Count);
            var level = Fill(themes, preferredCount, pools, shape, levels.Count, lastUse, uses, wordSets);
            if (level is null)
            {
                var left = pools.Sum(p => p.Count(w => uses.GetValueOrDefault(w) < wordUseLimit));
                progress?.Report($"themes run out at {levels.Count} levels ({left} words left in themes too small for a level)");
                break;
            }
            levels.Add(level);
            lastUse[level.Clue] = levels.Count - 1;
            foreach (var word in level.Words)
            {
                uses[word] = uses.GetValueOrDefault(word) + 1;
            }
            if (levels.Count % 100 == 0)
            {
                progress?.Report($"{levels.Count} levels");
            }
        }
        return levels;
    }

    private PlainLevel? Fill(
        IReadOnlyList<Theme> themes,
        int preferredCount,
        List<string>[] pools,
        LevelShape shape,
        int slot,
        Dictionary<string, int> lastUse,
        Dictionary<string, int> uses,
        HashSet<string> wordSets)
    {
        // Relax step by step: fewer words (down to the shape's minimum), then rarer words, then longer words,
        // and last a shorter gap between two levels of the same clue.
        for (var relax = 0; relax <= 7; relax++)
        {
            var gap = relax < 7 ? ClueGap : ShortClueGap;
            var count = Math.Max(shape.MinimumWordCount, shape.WordCount - relax);
            var maximumRarity = shape.MaximumRarity + Math.Max(0, relax - 2);
            var maximumLength = Math.Min(LevelText.MaximumLength, shape.MaximumLength + Math.Max(0, relax - 4));
            List<string>? best = null;
            var bestTheme = -1;
            var bestScore = double.MaxValue;
            for (var t = 0; t < themes.Count; t++)
            {
                if (lastUse.TryGetValue(themes[t].Clue, out var used) && slot - used <= gap)
                {
                    continue;
                }
                var words = Pick(pools[t], count, maximumLength, maximumRarity, uses, slot < EarlyChapters * DifficultyRamp.ChapterLevelCount);
                if (words is null)
                {
                    continue;
                }
                var score = words.Average(w => rarity(w) * 4.0 + LevelText.Cells(w)) - (t < preferredCount ? PreferredBonus : 0);
                if (score < bestScore && !wordSets.Contains(SetKey(words)))
                {
                    best = words;
                    bestTheme = t;
                    bestScore = score;
                }
            }
            if (best is not null)
            {
                wordSets.Add(SetKey(best));
                foreach (var word in best)
                {
                    pools[bestTheme].Remove(word);
                }
                return new PlainLevel(best, themes[bestTheme].Clue);
            }
        }
        return null;
    }

    private List<string>? Pick(List<string> pool, int count, int maximumLength, int maximumRarity, Dictionary<string, int> uses, bool early)
    {
        var chosen = new List<string>(count);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in pool)
        {
            if (rarity(word) > maximumRarity)
            {
                // The pool is sorted by rarity: nothing after this word is common enough.
                break;
            }
            if (LevelText.Cells(word) > maximumLength || uses.GetValueOrDefault(word) >= wordUseLimit
                || (early && rank is not null && rank(word) > earlyBound))
            {
                continue;
            }
            var wordKeys = familyKeys?.Invoke(word) ?? [];
            if (wordKeys.Any(keys.Contains))
            {
                // Two forms of one word (CASA and CASE) would answer the clue twice.
                continue;
            }
            // A word inside another (CAT in CATFISH) would be found twice on one board.
            if (chosen.Any(c => c.Contains(word, StringComparison.Ordinal) || word.Contains(c, StringComparison.Ordinal)))
            {
                continue;
            }
            chosen.Add(word);
            keys.UnionWith(wordKeys);
            if (chosen.Count == count)
            {
                return chosen;
            }
        }
        return null;
    }

    private static string SetKey(IEnumerable<string> words) => string.Join(';', words.Order(StringComparer.Ordinal));
}
