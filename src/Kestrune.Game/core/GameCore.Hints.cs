using Kestrune.Extensions;

namespace Kestrune.Scroll.Core;

/// <summary>
/// Hints, tips, locks and word show. The board scrolls, so a help acts only on words on screen: a word
/// whose letters all still stand in one of the rows the caller passes (the rows shown). The state keeps
/// one current hint word and a history of earlier ones (the lock list, most recent last) and switches
/// between them by fixed rules when the current word is off screen.
/// </summary>
internal sealed partial class GameCore
{
    private List<int> LockIndexs => GetLockIndexs();

    /// <summary>The lock list; a state read from a save without one starts from its hint word.</summary>
    public List<int> GetLockIndexs()
    {
        if (lockIndexs is null)
        {
            lockIndexs = [];
            if (hintIndex != -1)
            {
                lockIndexs.Add(hintIndex);
            }
        }

        return lockIndexs;
    }

    /// <summary>Makes <paramref name="index"/> the hint word and the most recent entry of the lock list.</summary>
    public void SetHintIndex(int index)
    {
        if (index == -1 || index == hintIndex)
        {
            return;
        }

        hintIndex = index;
        LockIndexs.RemoveAll(entry => entry == index);
        LockIndexs.Add(index);
    }

    /// <summary>Drops the hint word from the lock list and falls back to the most recent remaining entry.</summary>
    public void UpdateHintIndex()
    {
        var current = hintIndex;
        LockIndexs.RemoveAll(entry => entry == current);
        hintIndex = LockIndexs.Count > 0 ? LockIndexs[^1] : -1;
    }

    public void ClearAllHintIndex()
    {
        hintIndex = -1;
        LockIndexs.Clear();
    }

    public void ClearAllHint()
    {
        ClearAllHintIndex();
        hintDatas = [];
    }

    /// <summary>After a found word: forgets its revealed cells and, when it was the hint word, moves to the previous one.</summary>
    public void ClearHintPoint(string? removedWord, IEnumerable<Vector2Int>? points)
    {
        if (points is not null)
        {
            var gone = points.ToOrderedSet();
            hintDatas = hintDatas.Where(point => !gone.Contains(point)).ToOrderedSet();
        }

        if (hintIndex != -1 && GetWord(hintIndex) == removedWord)
        {
            UpdateHintIndex();
        }
    }

    public int GetHintIndex(IReadOnlyList<int> rows)
    {
        if (hintIndex == -1)
        {
            TryGetHintIndex(rows);
        }

        return hintIndex;
    }

    /// <summary>Makes the first complete word of the shown rows, else the next one below them (wrapping), the hint word.</summary>
    public bool TryGetHintIndex(IReadOnlyList<int> rows)
    {
        if (!GetSearcher().SearchIndex(rows, out var index))
        {
            return false;
        }

        SetHintIndex(index);
        return true;
    }

    /// <summary>The hint word's text, else the first complete word from the top, else "".</summary>
    public string GetHintWord()
    {
        if (hintIndex != -1)
        {
            return GetWord(hintIndex);
        }

        return GetSearcher().SearchIndex(out var index) ? GetWord(index) : "";
    }

    public bool IsFindedInRows(IReadOnlyList<int> rows, IReadOnlyCollection<int> indexs, out int index) =>
        GetSearcher().SearchTargetIndexInRows(rows, indexs, out index);

    public bool IsFindedInRowsUpdateHint(IReadOnlyList<int> rows, IReadOnlyCollection<int> indexs)
    {
        if (!IsFindedInRows(rows, indexs, out var index))
        {
            return false;
        }

        SetHintIndex(index);
        return true;
    }

    /// <summary>Makes the most recent locked word on screen the hint word.</summary>
    public bool IsFindedHintInRows(IReadOnlyList<int> rows) => TrySwitchToLocked(GetAllIndexInRows(rows));

    /// <summary>The numbers of all words on screen, from the last listed row to the first.</summary>
    public OrderedSet<int> GetAllIndexInRows(IReadOnlyList<int> rows) => GetSearcher().SearchAllIndexInRows(rows);

    /// <summary>Whether the magnifier can act on the shown rows, switching the hint word when the current one is off screen.</summary>
    public bool TryHintPoint(IReadOnlyList<int> rows, bool isChallenge, bool changeLock)
    {
        var onScreen = GetAllIndexInRows(rows);
        var first = onScreen.Count > 0 ? onScreen.GetValue(0) : -1;
        if (hintIndex == -1)
        {
            SetHintIndex(first);
            return first != -1;
        }

        if (onScreen.Contains(hintIndex))
        {
            return true;
        }

        if (isChallenge)
        {
            ClearAllHint();
        }
        else if (!changeLock)
        {
            return false;
        }
        else if (TrySwitchToLocked(onScreen))
        {
            return true;
        }

        SetHintIndex(first);
        return first != -1;
    }

    /// <summary>Reveals the next letter of the hint word on the board; true when that was its last letter.</summary>
    public bool AddHintPoint(IReadOnlyList<int> rows)
    {
        var cells = GetWordPoints(hintIndex);
        var revealed = 0;
        foreach (var point in hintDatas)
        {
            if (letterDatas.IsValid(point) && letterDatas[point.x, point.y].index == hintIndex)
            {
                revealed++;
            }
        }

        if (revealed >= cells.Count)
        {
            return false;
        }

        hintDatas.Add(cells[revealed]);
        return GetWordLength(hintIndex) == revealed + 1;
    }

    /// <summary>
    /// The hint item. With <paramref name="index"/> −1 it shows one more letter of the hint word, choosing
    /// the word first; with a word number (a word just found) it marks the whole word as shown.
    /// True when the word is now fully shown.
    /// </summary>
    public bool AddWordShow(IReadOnlyList<int> rows, bool changeLock, bool changeLockWordShow, bool isFindNext, int index)
    {
        var oneLetter = index == -1;
        if (oneLetter)
        {
            var last = GetLastWordShowIndex();
            if (last != -1 && !changeLockWordShow)
            {
                SetHintIndex(last);
            }
            else if (!TryHintPoint(rows, false, changeLock) && (changeLock || hintIndex == -1))
            {
                if (last == -1 || isFindNext)
                {
                    TryGetHintIndex(rows);
                }
                else
                {
                    SetHintIndex(last);
                }
            }

            index = hintIndex;
        }

        var length = GetWordLength(index);
        var shown = wordShowDatas.TryGetValue(index, out var old) && oneLetter ? old + 1 : oneLetter ? 1 : length;
        wordShowDatas[index] = shown;
        return shown == length;
    }

    /// <summary>The most recent lock-list entry that the word area shows letters of, or −1.</summary>
    public int GetLastWordShowIndex()
    {
        for (var i = LockIndexs.Count - 1; i >= 0; i--)
        {
            if (wordShowDatas.ContainsKey(LockIndexs[i]))
            {
                return LockIndexs[i];
            }
        }

        return -1;
    }

    /// <summary>How many letters of the word with this text the word area shows.</summary>
    public int GetWordShowLength(string word) => wordShowDatas.GetValueOrDefault(GetWordIndex(word));

    /// <summary>Keeps the tip while any of its cells is shown; otherwise highlights the first word on screen. True when a new tip was chosen.</summary>
    public bool UpdateTipsIndex(IReadOnlyList<int> rows)
    {
        if (tipsDatas.Count > 0 && CheckTipsInRows(rows))
        {
            return false;
        }

        tipsDatas.Clear();
        var onScreen = GetAllIndexInRows(rows);
        if (onScreen.Count == 0)
        {
            return false;
        }

        foreach (var point in GetWordPoints(onScreen.GetValue(0)))
        {
            tipsDatas.Add(point);
        }

        return true;
    }

    public bool CheckTipsInRows(IReadOnlyList<int> rows)
    {
        foreach (var point in tipsDatas)
        {
            if (rows.Contains(point.x))
            {
                return true;
            }
        }

        return false;
    }

    public void ClearTipsPoint() => tipsDatas.Clear();

    public void CheckTipsNeedClear(IEnumerable<Vector2Int> points) => tipsDatas.ExceptWith(points);

    /// <summary>Walks the lock list from the most recent entry; the first one on screen becomes the hint word.</summary>
    private bool TrySwitchToLocked(OrderedSet<int> onScreen)
    {
        for (var i = LockIndexs.Count - 1; i >= 0; i--)
        {
            if (onScreen.Contains(LockIndexs[i]))
            {
                SetHintIndex(LockIndexs[i]);
                return true;
            }
        }

        return false;
    }
}
