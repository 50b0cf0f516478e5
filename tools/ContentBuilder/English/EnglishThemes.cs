using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Themes;

namespace Talvoro.ContentBuilder.English;

/// <summary>
/// Turns WordNet categories into English themes: the clue comes from the override table, or from the head lemma
/// when that is a single common word ("Birds"); categories with a technical head and no override are left out,
/// and so are categories whose word set repeats another's.
/// </summary>
internal sealed class EnglishThemes(EnglishCategories categories, CategoryClues clues, ScowlTiers tiers, LevelText text)
{
    /// <summary>The rarest SCOWL tier a head lemma may have to name its category without an override.</summary>
    public const int ClueTier = 35;

    /// <summary>The category key of each theme <see cref="Build"/> returned, in the same order.</summary>
    public IReadOnlyList<string> Keys { get; private set; } = [];

    public IReadOnlyList<Theme> Build(out IReadOnlyList<EnglishCategory> unnamed)
    {
        var keys = new List<string>();
        var pluralizer = new Pluralizer(w => tiers.Tier(w) != ScowlTiers.Unknown);
        var themes = new List<Theme>();
        var skipped = new List<EnglishCategory>();
        var wordSets = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in categories.Find(clues.Keys.ToHashSet(StringComparer.Ordinal)))
        {
            var clue = clues.For(category.Key);
            if (clue == CategoryClues.Dropped)
            {
                continue;
            }
            var head = category.Head.Lemmas[0];
            if (clue is null)
            {
                if (head.Contains('_') || head.Contains('-') || tiers.Tier(head) > ClueTier)
                {
                    skipped.Add(category);
                    continue;
                }
                clue = pluralizer.ClueOf(head);
            }
            // The head word itself is no target ("Dogs" must not ask for DOG), nor is a compound that spells a word
            // of the clue or head out ("Boats" must not ask for TUGBOAT).
            var roots = ClueRoots(clue, head);
            var words = category.Words
                .Where(w => !string.Equals(w, head, StringComparison.Ordinal) && !roots.Any(r => w.Contains(r, StringComparison.Ordinal)))
                .Select(text.LevelForm)
                .ToList();
            if (words.Count < EnglishCategories.MinimumWords || !wordSets.Add(string.Join(';', words.Order(StringComparer.Ordinal))))
            {
                continue;
            }
            themes.Add(new Theme(clue, words));
            keys.Add(category.Key);
        }
        unnamed = skipped;
        Keys = keys;
        return themes;
    }

    /// <summary>Words shorter than this are not looked for inside answers: "art" is no clue to CARTOON.</summary>
    public const int MinimumRootLength = 4;

    /// <summary>
    /// The lower-case words of a clue and of its WordNet head, with the singular forms a plural clue word may have
    /// ("Berries": berries, berrie, berry), each at least <see cref="MinimumRootLength"/> letters long.
    /// </summary>
    public static IReadOnlyList<string> ClueRoots(string clue, string head)
    {
        var roots = new SortedSet<string>(StringComparer.Ordinal);
        var words = clue.ToLowerInvariant().Split(' ', '-', '\'', ',').Concat(head.Split('_', '-'));
        foreach (var word in words.Select(w => new string([.. w.Where(char.IsLetter)])))
        {
            roots.Add(word);
            if (word.EndsWith("ies", StringComparison.Ordinal))
            {
                roots.Add(word[..^3] + "y");
            }
            if (word.EndsWith("es", StringComparison.Ordinal))
            {
                roots.Add(word[..^2]);
            }
            if (word.EndsWith('s'))
            {
                roots.Add(word[..^1]);
            }
        }
        return [.. roots.Where(r => r.Length >= MinimumRootLength)];
    }

    /// <summary>The rarity class of a level word: 0 for SCOWL 10 up to 5 for SCOWL 55.</summary>
    public int Rarity(string levelWord) => tiers.Tier(levelWord.ToLowerInvariant()) switch
    {
        <= 10 => 0,
        <= 20 => 1,
        <= 35 => 2,
        <= 40 => 3,
        <= 50 => 4,
        _ => 5,
    };
}
