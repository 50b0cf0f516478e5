using Kestrune.Extensions;

namespace Kestrune.Scroll.Core;

/// <summary>Selection, word check and removal.</summary>
internal sealed partial class GameCore
{
    /// <summary>
    /// The selection for a drag from <paramref name="start"/> to <paramref name="end"/>: the drag snaps to
    /// one of the eight straight or diagonal lines, and the selection is the gap-free run from the start
    /// cell along it, at most as long as the drag, ending early at the grid edge or an empty cell.
    /// </summary>
    public void UpdateSelectPoints(Vector2Int start, Vector2Int end)
    {
        var dr = end.x - start.x;
        var dc = end.y - start.y;
        var count = Math.Max(Math.Abs(dr), Math.Abs(dc)) + 1;
        var direction = Direction.None;
        if (dc > Math.Abs(dr) / 2)
        {
            direction |= Direction.Right;
        }
        else if (dc < -(Math.Abs(dr) / 2))
        {
            direction |= Direction.Left;
        }

        if (dr > Math.Abs(dc) / 2)
        {
            direction |= Direction.Down;
        }
        else if (dr < -(Math.Abs(dc) / 2))
        {
            direction |= Direction.Up;
        }

        var step = DirectionVector.GetVector(direction);
        SelectPoints.Clear();
        var p = start;
        for (var i = 0; i < count; i++, p += step)
        {
            if (!letterDatas.IsValid(p) || letterDatas[p.x, p.y].IsEmpty)
            {
                break;
            }

            SelectPoints.Add(p);
        }

        UpdateSelectWord();
    }

    /// <summary>Selects the cells of target word <paramref name="index"/> in letter order.</summary>
    public void SetSelectPoints(int index)
    {
        SelectPoints = GetWordPoints(index).ToOrderedSet();
        UpdateSelectWord();
    }

    /// <summary>Makes <paramref name="points"/> itself the selection.</summary>
    public void SetSelectPoints(OrderedSet<Vector2Int> points)
    {
        SelectPoints = points;
        UpdateSelectWord();
    }

    public void ClearSelectPoints()
    {
        if (SelectPoints.Count == 0)
        {
            return;
        }

        SelectPoints.Clear();
        UpdateSelectWord();
    }

    /// <summary>The whole row of the first selected cell, one text element per column and " " for an empty cell; "" without a selection.</summary>
    public string GetSelectLineLetters()
    {
        if (SelectPoints.Count == 0)
        {
            return "";
        }

        var row = SelectPoints.GetValue(0).x;
        return ReadCells(Enumerable.Range(0, letterDatas.GetLength(1)).Select(column => new Vector2Int(row, column)), stopAtEmpty: false);
    }

    /// <summary>
    /// Whether the selection is a word to accept. Without <paramref name="hashSet"/> it must be exactly the
    /// cells of one target word in reading order, in a row that has lost no word yet, and not found before.
    /// With a set (challenge mode), any word of the set counts wherever it stands, however often when
    /// <paramref name="challengeMode"/> is true.
    /// </summary>
    public bool CheckSelectWord(IReadOnlySet<string>? hashSet, bool challengeMode)
    {
        if (hashSet is null)
        {
            hashSet = GetWordHashSet(wordDatas);
            if (!CheckSeleceRow())
            {
                return false;
            }

            var first = SelectPoints.GetValue(0);
            var word = letterDatas.IsValid(first) ? letterDatas[first.x, first.y].index : -1;
            if (SelectPoints.Count != GetWordLength(word))
            {
                return false;
            }

            foreach (var point in SelectPoints)
            {
                if (!letterDatas.IsValid(point) || letterDatas[point.x, point.y].index != word)
                {
                    return false;
                }
            }
        }

        return hashSet.Contains(SelectWord) && (challengeMode || !removed.Contains(SelectWord));
    }

    /// <summary>
    /// Removes the selected word: its cells become empty and the rest of its row turns into filler
    /// letters, so the row never offers a target word again. The board does not close the gap.
    /// </summary>
    public void RemoveSelectWord(bool challengeMode)
    {
        if (SelectPoints.Count > 0 && letterDatas.IsValid(SelectPoints.GetValue(0)))
        {
            if (!removed.Add(SelectWord))
            {
                extraRemovedCount++;
            }

            RemoveLetters(SelectPoints);
            var row = SelectPoints.GetValue(0).x;
            for (var column = 0; column < letterDatas.GetLength(1); column++)
            {
                var cell = letterDatas[row, column];
                if (!cell.IsEmpty)
                {
                    cell.SetFillBlank();
                }
            }
        }

        if (removed.Count == TargetWordCount && !challengeMode)
        {
            isWin = true;
        }
    }

    /// <summary>False without a selection; else whether the row of the first selected cell is still whole.</summary>
    internal bool CheckSeleceRow() =>
        SelectPoints.Count > 0 && (uint)SelectPoints.GetValue(0).x < (uint)letterDatas.GetLength(0) && !HasEmpty(SelectPoints.GetValue(0).x);

    internal bool HasEmpty(int row)
    {
        for (var column = 0; column < letterDatas.GetLength(1); column++)
        {
            if (letterDatas[row, column].IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads the selection's letters in selection order, stopping before the first empty cell.</summary>
    internal void UpdateSelectWord() => SelectWord = ReadCells(SelectPoints, stopAtEmpty: true);

    private void RemoveLetters(OrderedSet<Vector2Int> points)
    {
        foreach (var point in points)
        {
            if (letterDatas.IsValid(point))
            {
                letterDatas[point.x, point.y].SetEmpty();
            }
        }
    }
}
