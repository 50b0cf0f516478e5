using System.Collections;
using Kestrune.Control;
using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The view of one grid row in the scrolling board: a line of letters with the selection, magnifier and
/// tips bars under them, each with its own outline (<see cref="MarkShape"/>). It turns a drag into a run of
/// columns (mirrored for right-to-left languages), reports it to the game controller every frame, and plays
/// the letter animations the letter panel asks for.
/// Rows are pooled and reused for whatever grid row scrolls into view.
/// </summary>
internal sealed class LetterLineItem : RecycleableBase, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Letter views made with a row; wider grids get more on demand.</summary>
    public const int initLetterCount = 10;

    /// <summary>The row's layout height: one letter.</summary>
    public const float RowHeight = Letter.size;

    /// <summary>
    /// Row names by index, shared by the row views and grown on demand in RowName, so reusing a row
    /// does not build its name again.
    /// </summary>
    private static readonly List<string> rowNames = new();

    private readonly List<Letter> allLetters = new();
    private readonly List<Letter> letters = new(initLetterCount);
    private readonly HashSet<Vector2Int> selectCache = new();
    private readonly HashSet<Vector2Int> hintCache = new();
    private readonly List<int> tipsCache = new();
    private LetterMark? selectMark;
    private LetterMark? hintMark;
    private LetterMark? tipsMark;
    private bool isSelecting;
    private bool enableSelect = true;
    private int startIndex;
    private (int Min, int Max)? guideClamp;
    private Routine? dragRoutine;
    private bool movedOffStart;
    private LetterMark? focusMark;
    private int focusColumn = -1;
    // The keyboard focus: a light square behind the letter, clear on every theme's board.
    private static readonly Color FocusColor = new(255, 255, 255, 110);

    public override string RecycleName => "LetterLineItem";

    public override int LimitCount => 20;

    /// <summary>Builds a new row view under a parent (the template's factory).</summary>
    public Func<Node?, LetterLineItem> Factory { get; set; } = null!;

    /// <summary>Where idle rows wait (the play view's pool container).</summary>
    public Func<Node?> PoolContainer { get; set; } = () => null;

    public Func<Node?, LetterMark> preLetterMark { get; set; } = null!;

    public Func<Node?, Letter> preLetter { get; set; } = null!;

    public Node letterArea { get; set; } = null!;

    public Node markArea { get; set; } = null!;

    public Node tipsArea { get; set; } = null!;

    public CanvasGroup canvasGroup { get; set; } = null!;

    /// <summary>The bars' colours come from the current theme when a bar is made, so pooled rows follow theme changes.</summary>
    public static Color MarkColor => PlayTheme.Mark;

    public static Color HintColor => PlayTheme.Hint;

    public static Color TipsColor => PlayTheme.Tips;

    public float PreferredHeight => RowHeight;

    public LetterLineItemData? ItemData { get; private set; }

    public IReadOnlyList<Letter> Letters => letters;

    /// <summary>
    /// Mirrors only where columns sit on screen and how touches map back to them. Column numbers in
    /// the record, the selection and the caches keep their order.
    /// </summary>
    public bool IsHorizontalReverse { get; private set; }

    /// <summary>
    /// Runs on a template row but builds a separate one through Factory. The first ten letter views
    /// are made here, hidden, so that showing a line of ordinary width creates none. The cast goes
    /// through the base class because C# allows no direct cast from this sealed class to T.
    /// </summary>
    public override T InstantiateViewObject<T>()
    {
        var row = Factory(PoolContainer());
        for (int i = 0; i < initLetterCount; i++)
        {
            row.AddLetterView();
        }
        return (T)(RecycleableBase)row;
    }

    /// <summary>Rows are hidden by transparency while shown by the scroller, so handing one out changes nothing.</summary>
    public override void InitViewObject()
    {
    }

    public override void RecycleViewObject()
    {
        EndSelect();
        SetFocus(-1);
        var container = PoolContainer();
        if (container != null && !container.IsDestroyed)
        {
            Node.SetParent(container);
        }
        Rect.LocalScale = Vector2.One;
    }

    /// <summary>The row now shows scroll line <paramref name="index"/>.</summary>
    public void ScrollCellIndex(int index)
    {
        // A reused view may still carry the guide of the line it showed before.
        ClearGuide();
        var controller = GameController.Instance;
        IsHorizontalReverse = controller?.IsHorizontalReverse ?? false;
        ItemData = controller?.GetLetterLineItemData(index);
        // Without a record the row is neither registered nor redrawn, and the null ItemData makes
        // ScrollCellReturn and ForceUpdateLetters skip their work too.
        if (ItemData == null)
        {
            return;
        }
        Node.Name = RowName(ItemData.lineIndex);
        // The panel keeps the first view registered for a line, so the earlier one has to leave
        // through ScrollCellReturn before this one can take its place.
        controller!.GetLetterPanel()?.RegisterLineItem(ItemData.lineIndex, this);
        // Caches and bars are reset together, before the redraw: empty caches make UpdateLetters
        // build bars for whatever cells the new record holds.
        selectCache.Clear();
        hintCache.Clear();
        tipsCache.Clear();
        DestroyMark(ref selectMark);
        DestroyMark(ref hintMark);
        DestroyMark(ref tipsMark);
        UpdateLetters(true);
    }

    public void ScrollCellReturn()
    {
        // The drag is judged while the row is still registered, because the panel looks up the row
        // for its letter effects in that registry.
        EndSelect();
        if (ItemData != null)
        {
            GameController.Instance?.GetLetterPanel()?.CancelRegisterLineItem(ItemData.lineIndex, this);
        }
    }

    /// <summary>
    /// Shows the row and lets it be touched, or hides it. A hidden row is also switched off, so the rows waiting
    /// in the scroller's queue cost nothing to draw.
    /// </summary>
    public void SetEnable(bool enable)
    {
        canvasGroup.Alpha = enable ? 1f : 0f;
        canvasGroup.BlocksRaycasts = enable;
        Node.SetActive(enable);
    }

    /// <summary>Reloads the row's record and redraws it, animated.</summary>
    public void ForceUpdateLetters()
    {
        if (ItemData == null)
        {
            return;
        }
        // Keeps the old record if the controller is gone or returns none, so ItemData does not
        // fall back to null here.
        ItemData = GameController.Instance?.GetLetterLineItemData(ItemData.lineIndex) ?? ItemData;
        UpdateLetters(false);
    }

    private void UpdateLetters(bool init)
    {
        var data = ItemData!;
        int n = data.letterDatas.Count;
        var panel = GameController.Instance?.GetLetterPanel();
        float scale = panel?.LetterScale ?? 1f;
        var style = panel?.LetterStyle ?? PlayTheme.LetterStyle;
        while (allLetters.Count < n)
        {
            AddLetterView();
        }
        for (int i = 0; i < Math.Max(n, letters.Count); i++)
        {
            if (i < n)
            {
                if (i == letters.Count)
                {
                    var view = allLetters[i];
                    view.SetEnable(true);
                    letters.Add(view);
                }
                var letter = letters[i];
                letter.Rect.AnchoredPosition = LetterAnchor(i, n);
                var cell = data.letterDatas[i];
                if (init)
                {
                    letter.Init(cell.IsEmpty);
                }
                letter.text.Style = style;
                letter.SetText(cell.IsEmpty ? "" : cell.content, !init);
                letter.currentScale = scale;
                if (!cell.IsEmpty)
                {
                    letter.SetSelect(data.selectLetters.Contains(new Vector2Int(data.lineIndex, i)), !init);
                }
            }
            else
            {
                var last = letters[^1];
                letters.RemoveAt(letters.Count - 1);
                last.SetEnable(false);
            }
        }
        if (!SameCells(data.selectLetters, selectCache))
        {
            CopyCells(data.selectLetters, selectCache);
            UpdateMark(ref selectMark, data.selectLetters, MarkColor, MarkShape.Plain, !init);
        }
        if (!SameCells(data.hintLetters, hintCache))
        {
            CopyCells(data.hintLetters, hintCache);
            UpdateMark(ref hintMark, data.hintLetters, HintColor, MarkShape.Magnifier, !init);
        }
    }

    /// <summary>The column under the pointer and whether the pointer is still within two rows of this one.</summary>
    public bool GetTouchIndex(Vector2 canvasPoint, out int index)
    {
        var local = Rect.WorldToLocal(canvasPoint);
        var rect = Rect.Rect;
        int count = Math.Max(1, letters.Count);
        // Distance from the left edge in whole letters: 130 units gives column 1, which in a
        // mirrored row of five becomes 5 - 1 - 1 = 3. Points outside the row are brought back by
        // the clamp below.
        int raw = (int)((local.X - rect.XMin) / Letter.size);
        if (IsHorizontalReverse)
        {
            raw = count - 1 - raw;
        }
        index = guideClamp is { } clamp ? Math.Clamp(raw, clamp.Min, clamp.Max) : Math.Clamp(raw, 0, count - 1);
        return MathF.Abs(local.Y - rect.Center.Y) <= 2 * Letter.size;
    }

    public void OnPointerDown(PointerEvent e)
    {
        StopRoutine(dragRoutine);
        dragRoutine = StartRoutine(Drag());
    }

    /// <summary>
    /// A release ends the drag; a press that never left its letter is a tap instead, which arms that letter
    /// or completes a selection by clicks.
    /// </summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (isSelecting && !movedOffStart && ItemData != null && GameController.Instance is { } controller)
        {
            isSelecting = false;
            StopRoutine(dragRoutine);
            dragRoutine = null;
            controller.TapCell(new Vector2Int(ItemData.lineIndex, startIndex));
            return;
        }
        EndSelect();
    }

    private IEnumerator Drag()
    {
        isSelecting = enableSelect;
        movedOffStart = false;
        GetTouchIndex(TouchPosition, out startIndex);
        while (isSelecting)
        {
            if (GetTouchIndex(TouchPosition, out int current))
            {
                movedOffStart |= current != startIndex;
                if (ItemData != null)
                {
                    int line = ItemData.lineIndex;
                    GameController.Instance?.SetTouchPoint(new Vector2Int(line, startIndex), new Vector2Int(line, Math.Max(startIndex, current)));
                }
            }
            else
            {
                EndSelect();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The pointer through the input gate, or the scene's own pointer where no gate runs.</summary>
    private Vector2 TouchPosition
    {
        get
        {
            if (InputController.Instance is { IsActiveAndEnabled: true })
            {
                var p = InputController.TouchPosition;
                return new Vector2(p.X, p.Y);
            }
            return Scene?.Pointer.Position ?? Vector2.Zero;
        }
    }

    /// <summary>Ends a drag in progress and has the selection judged.</summary>
    public void EndSelect()
    {
        // Release, recycling, scrolling away and the panel can all end the same drag; this guard
        // lets only the first of them reach CheckTouchEnd. The flag is cleared before judging, so
        // a nested call returns here as well.
        if (!isSelecting)
        {
            return;
        }
        isSelecting = false;
        StopRoutine(dragRoutine);
        dragRoutine = null;
        GameController.Instance?.CheckTouchEnd();
    }

    /// <summary>Removes the letters at <paramref name="indexs"/>: flying to <paramref name="targets"/>, or shrinking away.</summary>
    public void RemoveLetters(IReadOnlyList<int> indexs, IReadOnlyList<Vector2>? targets, float size, bool bonusCoin, string? otherLineLetters)
    {
        // With otherLineLetters this row stands in for one that is not registered: copies show
        // that line's letters, taken by column, and this row's own letters are not shrunk.
        bool other = !string.IsNullOrEmpty(otherLineLetters);
        var otherLetters = other ? TextElements.Split(otherLineLetters!) : null;
        int first = -1, last = -1;
        Vector2 firstStart = default, lastStart = default;
        for (int k = 0; k < indexs.Count; k++)
        {
            int c = indexs[k];
            if (c < 0 || c >= letters.Count)
            {
                continue;
            }
            var letter = letters[c];
            var start = letter.Rect.Position;
            if (other)
            {
                // Letters of a line that is off screen start at y = -120, below the canvas's zero
                // line, and keep the x of the matching column here.
                start = new Vector2(start.X, -Letter.size);
            }
            // Targets are matched by position in indexs, so a skipped column does not shift the
            // targets of those after it.
            if (targets != null && k < targets.Count)
            {
                letter.RemoveWord(start, targets[k], size, other && c < otherLetters!.Length ? otherLetters[c] : null);
            }
            else if (!other)
            {
                letter.RemoveWord();
            }
            if (first == -1)
            {
                first = c;
                firstStart = start;
            }
            last = c;
            lastStart = start;
        }
        // One coin per call, however many letters, and only if at least one column was valid. It
        // appears midway between the first and last letters: x of 100 and 340 gives 220.
        if (bonusCoin && first != -1)
        {
            GameController.Instance?.Services?.Player.GetCoin(1);
            PlayGameView.Instance?.PlayCoin((firstStart + lastStart) * 0.5f);
        }
    }

    /// <summary>
    /// Flies copies to the bonus button, or to the middle of the canvas at y = 0 when there is
    /// none. The column is passed as the position, so arrivals are staggered: column 0 takes 0.33
    /// s, column 4 takes 0.53 s.
    /// </summary>
    public void CollectLetters(IReadOnlyList<int> indexs)
    {
        var target = BonusWordBtn.Instance?.Self.Position ?? new Vector2(Scene.ReferenceResolution.X / 2, 0);
        foreach (int c in indexs)
        {
            if (c >= 0 && c < letters.Count)
            {
                letters[c].CollectBonus(c, target);
            }
        }
    }

    public void VibrationLetters(IReadOnlyList<int> indexs)
    {
        foreach (int c in indexs)
        {
            if (c >= 0 && c < letters.Count)
            {
                // Vibration moves the text at right angles to the direction it is given, so the
                // letters jiggle across the row by 12 units.
                letters[c].Vibration(Direction.Right);
            }
        }
    }

    public void ShakeLetters(IReadOnlyList<int> indexs)
    {
        foreach (int c in indexs)
        {
            if (c >= 0 && c < letters.Count)
            {
                letters[c].Shake();
            }
        }
    }

    /// <summary>Draws the tips bar over the columns <paramref name="indexs"/> at the low-time light's transparency.</summary>
    public void UpdateLetterTipsAlpha(IReadOnlyList<int> indexs, float alpha)
    {
        if (indexs.Count == 0)
        {
            return;
        }
        if (tipsMark == null)
        {
            tipsMark = NewMark(tipsArea, TipsColor, MarkShape.Tips);
            tipsCache.Clear();
        }
        if (!SameColumns(indexs, tipsCache))
        {
            tipsCache.Clear();
            for (int i = 0; i < indexs.Count; i++)
            {
                tipsCache.Add(indexs[i]);
            }
            int first = indexs[0], last = indexs[^1];
            int n = Math.Max(letters.Count, 1);
            int offset = IsHorizontalReverse ? -(last - first) : last - first;
            tipsMark.SetStartAndEnd(LetterAnchor(first, n), LetterAnchor(last, n), new Vector2Int(0, offset), false);
        }
        tipsMark.Fade(alpha, false);
    }

    public void ClearLetterTips()
    {
        DestroyMark(ref tipsMark);
        tipsCache.Clear();
    }

    /// <summary>
    /// Gives the place of the hinted letter and redraws the row. The index only picks that letter;
    /// the hint bar itself follows the hint cells of the reloaded record. An index outside the row
    /// returns false and redraws nothing.
    /// </summary>
    public bool SetLetterHint(int index, out Vector2 position, out RectTransform? target)
    {
        if (index < 0 || index >= letters.Count)
        {
            position = Vector2.Zero;
            target = null;
            return false;
        }
        position = letters[index].Rect.Position;
        target = letters[index].Rect;
        ForceUpdateLetters();
        return true;
    }

    public void ClearLetterHint() => ForceUpdateLetters();

    public bool GetPosition(int index, out Vector2 position)
    {
        if (index < 0 || index >= letters.Count)
        {
            position = Vector2.Zero;
            return false;
        }
        position = letters[index].Rect.Position;
        return true;
    }

    /// <summary>Tutorial restriction: whether drags may start here and the columns touches are held to.</summary>
    public void SetGuide(bool select, IReadOnlyList<int> indexs)
    {
        enableSelect = select;
        // Columns 2, 3 and 4 give the range 2 to 4, so a touch on column 6 counts as 4. An empty
        // list leaves touches free within the row.
        guideClamp = indexs.Count > 0 ? (indexs.Min(), indexs.Max()) : null;
    }

    public void ClearGuide()
    {
        guideClamp = null;
        enableSelect = true;
    }

    /// <summary>Where the letter of column <paramref name="column"/> sits in a row of <paramref name="count"/> letters.</summary>
    private Vector2 LetterAnchor(int column, int count)
    {
        // Centre of the slot, measured from the area's left edge with y downwards negative. Column
        // 0 of five sits at (60, -60), or at (540, -60) when mirrored.
        int slot = IsHorizontalReverse ? count - 1 - column : column;
        return new Vector2(Letter.size * (slot + 0.5f), -Letter.size * 0.5f);
    }

    /// <summary>Shows the keyboard's focus on the letter in <paramref name="column"/> of this row, or nowhere (-1).</summary>
    public void SetFocus(int column)
    {
        if (column == focusColumn)
        {
            return;
        }
        focusColumn = column;
        if (column < 0 || ItemData == null)
        {
            DestroyMark(ref focusMark);
            return;
        }
        focusMark ??= NewMark(markArea, FocusColor, MarkShape.Plain);
        var anchor = LetterAnchor(column, Math.Max(letters.Count, 1));
        focusMark.SetStartAndEnd(anchor, anchor, new Vector2Int(0, 0), false);
        focusMark.Fade(1f, false);
    }

    private void AddLetterView()
    {
        var letter = preLetter(letterArea);
        letter.SetEnable(false);
        allLetters.Add(letter);
    }

    private void UpdateMark(ref LetterMark? mark, OrderedSet<Vector2Int> cells, Color color, MarkShape shape, bool anim)
    {
        int line = ItemData!.lineIndex;
        int first = -1, last = -1;
        foreach (var cell in cells)
        {
            if (cell.x != line)
            {
                continue;
            }
            if (first == -1)
            {
                first = cell.y;
            }
            last = cell.y;
        }
        if (first == -1)
        {
            if (mark != null)
            {
                mark.HideAndDestroy(anim);
                mark = null;
            }
            return;
        }
        mark ??= NewMark(markArea, color, shape);
        int n = Math.Max(letters.Count, 1);
        int offset = IsHorizontalReverse ? -(last - first) : last - first;
        mark.SetStartAndEnd(LetterAnchor(first, n), LetterAnchor(last, n), new Vector2Int(0, offset), anim);
    }

    /// <summary>A new mark of <paramref name="shape"/>; its outline takes the board letters' colour, which reads on the board and on every mark.</summary>
    private LetterMark NewMark(Node parent, Color color, MarkShape shape)
    {
        var mark = preLetterMark(parent);
        mark.Color = color;
        mark.DrawScale = GameController.Instance?.GetLetterPanel()?.LetterScale ?? 1f;
        mark.SetShape(shape, PlayTheme.Letter);
        mark.Rect.LocalRotation = IsHorizontalReverse ? 180f : 0f;
        mark.Fade(0f, false);
        return mark;
    }

    private static void DestroyMark(ref LetterMark? mark)
    {
        if (mark != null && !mark.Node.IsDestroyed)
        {
            mark.Node.Destroy();
        }
        mark = null;
    }

    /// <summary>
    /// Both sides hold distinct cells, so equal counts plus containment mean equal sets; order
    /// plays no part.
    /// </summary>
    private static bool SameCells(OrderedSet<Vector2Int> cells, HashSet<Vector2Int> cache)
    {
        if (cells.Count != cache.Count)
        {
            return false;
        }
        foreach (var cell in cells)
        {
            if (!cache.Contains(cell))
            {
                return false;
            }
        }
        return true;
    }

    private static void CopyCells(OrderedSet<Vector2Int> cells, HashSet<Vector2Int> cache)
    {
        cache.Clear();
        foreach (var cell in cells)
        {
            cache.Add(cell);
        }
    }

    /// <summary>
    /// Unlike SameCells this compares order too, since the first and last entries decide where the
    /// tips bar begins and ends.
    /// </summary>
    private static bool SameColumns(IReadOnlyList<int> a, List<int> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }

    private static string RowName(int row)
    {
        if (row < 0)
        {
            return "item" + row;
        }
        lock (rowNames)
        {
            // Fills every gap up to the row asked for, so that list position and name agree: row 3
            // on an empty list adds item0 to item3.
            while (rowNames.Count <= row)
            {
                rowNames.Add("item" + rowNames.Count);
            }
            return rowNames[row];
        }
    }
}
