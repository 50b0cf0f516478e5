using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder.Themes;

/// <summary>
/// Checks theme words before they become level words: each must be a playable word (3 to 10 cells of letters, 2 to 10 in Korean and Japanese),
/// in the language's bonus dictionary and allowed as a level word by the block list. Accepted words come back in
/// board form; the others are collected so the build can report them. A word that is, or is a form of, a word of
/// the clue is left out: the clue must not give an answer away.
/// </summary>
internal sealed class ThemeChecker(LevelText text, IReadOnlySet<string> dictionary, Func<string, BlockVerdict> judge, WordFamilies? families = null)
{
    private readonly SortedSet<string> unknown = new(StringComparer.Ordinal);
    private readonly SortedSet<string> rejected = new(StringComparer.Ordinal);
    private readonly Dictionary<BlockSource, SortedSet<string>> blockedBy = new()
    {
        [BlockSource.Written] = new(StringComparer.Ordinal),
        [BlockSource.SecondSource] = new(StringComparer.Ordinal),
    };

    /// <summary>A theme needs this many good words to make a level.</summary>
    public const int MinimumWords = 3;

    /// <summary>Theme words kept out of the levels by each block source, in dictionary form.</summary>
    public IReadOnlyDictionary<BlockSource, SortedSet<string>> BlockedBy => blockedBy;

    /// <summary>Words not found in the dictionary, in dictionary form.</summary>
    public IReadOnlyCollection<string> Unknown => unknown;

    /// <summary>Words that are block-listed or cannot be shown on a board.</summary>
    public IReadOnlyCollection<string> Rejected => rejected;

    /// <summary>The theme with only its good words, in board form and without repeats; null when fewer than three remain.</summary>
    public Theme? Check(Theme theme)
    {
        var words = new List<string>();
        var clue = text.DictionaryForm(theme.Clue);
        var clueWords = WordFamilies.ClueWords(theme.Clue, text.DictionaryForm).ToList();
        foreach (var word in theme.Words)
        {
            var entry = text.DictionaryForm(word);
            var board = text.LevelForm(word);
            if (entry == clue || (families?.InClue(entry, theme.Clue, text.DictionaryForm) ?? clueWords.Contains(entry)))
            {
                // The clue itself is no answer: "Law" must not ask for LAW.
                continue;
            }
            var verdict = judge(entry);
            if (verdict.IsNoTarget || !LevelText.IsPlayable(board, text.MinimumCells))
            {
                rejected.Add(entry);
                foreach (var source in blockedBy.Keys.Where(s => verdict.IsNoTarget && verdict.Source.HasFlag(s)))
                {
                    blockedBy[source].Add(entry);
                }
            }
            else if (!dictionary.Contains(entry))
            {
                unknown.Add(entry);
            }
            else if (!words.Contains(board))
            {
                words.Add(board);
            }
        }
        return words.Count >= MinimumWords ? theme with { Words = words } : null;
    }
}
