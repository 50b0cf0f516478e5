using Kestrune.Scroll.Core;

namespace Kestrune;

/// <summary>
/// The main dictionary's pages: one word a page, the current page, its dot among the others and whether
/// the previous and next buttons show. A list without words has no current page and shows its empty state.
/// </summary>
internal sealed class DictionaryPager
{
    public DictionaryPager(IReadOnlyList<string> words)
    {
        lookupWords = words;
    }

    /// <summary>The words of the level of <paramref name="game"/>, lower case, in the level's order; none without a game.</summary>
    public static List<string> LevelWords(GameCore? game) =>
        game is null ? [] : [.. game.wordDatas.Select(word => LanguageCulture.ToLower(word.content, CurrentLanguage.Value)).Distinct()];

    /// <summary>Raised with the new page after the current page changed.</summary>
    public event Action<int>? OnPageChange;

    public IReadOnlyList<string> lookupWords { get; }

    /// <summary>The current page, 0 … words − 1; 0 with no words.</summary>
    public int curIdx { get; private set; }

    public bool IsEmpty => lookupWords.Count == 0;

    /// <summary>The dots and the buttons show only with more than one word.</summary>
    public bool ShowsOperatePanel => lookupWords.Count > 1;

    public bool ShowsPrevious => ShowsOperatePanel && curIdx > 0;

    public bool ShowsNext => ShowsOperatePanel && curIdx < lookupWords.Count - 1;

    /// <summary>The current word, or null with no words.</summary>
    public string? CurrentWord => IsEmpty ? null : lookupWords[curIdx];

    /// <summary>A drag or a button reached <paramref name="page"/>; pages outside the list are ignored.</summary>
    public void OnScrollIndexChange(int page)
    {
        if (page < 0 || page >= lookupWords.Count || page == curIdx)
        {
            return;
        }

        curIdx = page;
        OnPageChange?.Invoke(page);
    }

    public void Previous() => OnScrollIndexChange(curIdx - 1);

    public void Next() => OnScrollIndexChange(curIdx + 1);
}
