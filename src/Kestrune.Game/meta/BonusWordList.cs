using Kestrune.Scroll.Core;

namespace Kestrune;

/// <summary>
/// The bonus words found in the current game, in the order found, each with its meaning where the
/// part-of-speech dictionary has one. Meanings are read through the dictionary's locked accessor, so a
/// table still being filled by its thread is never read half-built.
/// </summary>
internal static class BonusWordList
{
    /// <summary>The bonus words found in <paramref name="game"/>; none without a game.</summary>
    public static List<string> Words(GameCore? game) => [.. game?.bonusWords ?? []];

    /// <summary>The meaning groups of <paramref name="word"/>; empty when the dictionary has none (or is not loaded).</summary>
    public static List<MeaningGroup> Meanings(string word)
    {
        var dictionary = WordDictionary.Instance;
        if (dictionary is null || !dictionary.TryGetMeanings(LanguageCulture.ToLower(word, CurrentLanguage.Value), out var meanings) || meanings is null)
        {
            return [];
        }

        return MeaningGroups.From(meanings);
    }
}
