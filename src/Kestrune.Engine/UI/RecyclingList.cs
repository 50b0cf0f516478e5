using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>
/// A vertical list of <see cref="Count"/> items in a scroll view's content that only keeps cells for the
/// items in view (plus a margin): cells leaving the view are deactivated and reused for items coming in.
/// The content is anchored to the top of the viewport and sized to all items. Items may differ in height
/// (<see cref="ItemHeight"/>); call <see cref="InvalidateSizes"/> when heights change.
/// </summary>
public sealed class RecyclingList : Component
{
    private readonly List<(int Index, Node Cell)> live = new();
    private readonly Stack<Node> pool = new();
    private float[] tops = Array.Empty<float>();
    private int count;
    private bool sizesValid;

    public ScrollView? Scroll { get; set; }

    /// <summary>Builds an empty cell under the given parent (the content).</summary>
    public Func<Node, Node>? CreateCell { get; set; }

    /// <summary>Fills a cell for an item index; called whenever a cell starts showing another item.</summary>
    public Action<Node, int>? BindCell { get; set; }

    /// <summary>Called when a cell stops showing an item, before it is deactivated and kept for reuse.</summary>
    public Action<Node, int>? ReturnCell { get; set; }

    /// <summary>The height of an item; 100 units each when not set.</summary>
    public Func<int, float>? ItemHeight { get; set; }

    public float Spacing { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Extra units above and below the view in which cells are kept ready.</summary>
    public float Margin { get; set; } = 100f;

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            InvalidateSizes();
            Refresh();
        }
    }

    /// <summary>The cells now in use with the items they show, in no particular order.</summary>
    public IReadOnlyList<(int Index, Node Cell)> LiveCells => live;

    public Node? CellFor(int index)
    {
        foreach (var (i, cell) in live)
        {
            if (i == index)
            {
                return cell;
            }
        }
        return null;
    }

    /// <summary>The distance from the content's top to item <paramref name="index"/>'s top.</summary>
    public float TopOf(int index)
    {
        EnsureSizes();
        return tops[Math.Clamp(index, 0, count)];
    }

    public void InvalidateSizes() => sizesValid = false;

    /// <summary>Recycles every cell and binds the visible items again (after the data changed).</summary>
    public void Refresh()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            Recycle(i);
        }
        UpdateCells();
    }

    /// <summary>Scrolls so item <paramref name="index"/>'s top is at the view's top (as far as the content allows).</summary>
    public void ScrollTo(int index)
    {
        var content = Scroll?.Content;
        if (content == null)
        {
            return;
        }
        float viewHeight = (Scroll!.Viewport ?? Scroll.Rect).Height;
        float max = Math.Max(0f, content.Height - viewHeight);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(TopOf(index), 0f, max));
        Scroll.StopMovement();
        UpdateCells();
    }

    protected internal override void Awake() => Scroll ??= Node.GetComponent<ScrollView>();

    protected internal override void LateUpdate() => UpdateCells();

    private void UpdateCells()
    {
        var content = Scroll?.Content;
        if (content == null || CreateCell == null)
        {
            return;
        }
        EnsureSizes();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, tops[count] + PaddingBottom); // as wide as the view
        float viewHeight = (Scroll!.Viewport ?? Scroll.Rect).Height;
        float from = content.AnchoredPosition.Y - Margin;
        float to = content.AnchoredPosition.Y + viewHeight + Margin;
        int first = FirstBelow(from);
        int last = first;
        while (last < count && tops[last] < to)
        {
            last++;
        }
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Index < first || live[i].Index >= last)
            {
                Recycle(i);
            }
        }
        for (int index = first; index < last; index++)
        {
            var cell = CellFor(index);
            if (cell == null)
            {
                cell = pool.Count > 0 ? pool.Pop() : CreateCell(content.Node);
                cell.SetActive(true);
                live.Add((index, cell));
                Place(cell, index);
                BindCell?.Invoke(cell, index);
            }
            else
            {
                Place(cell, index);
            }
        }
    }

    private void Place(Node cell, int index)
    {
        var rt = cell.Rect;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(0f, Height(index));
        rt.AnchoredPosition = new Vector2(0f, -tops[index]);
    }

    private void Recycle(int liveIndex)
    {
        var (index, cell) = live[liveIndex];
        live.RemoveAt(liveIndex);
        ReturnCell?.Invoke(cell, index);
        cell.SetActive(false);
        pool.Push(cell);
    }

    /// <summary>The first item whose bottom lies below <paramref name="offset"/> from the content's top.</summary>
    private int FirstBelow(float offset)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (tops[mid] + Height(mid) <= offset)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        return lo;
    }

    private float Height(int index) => ItemHeight?.Invoke(index) ?? 100f;

    private void EnsureSizes()
    {
        if (sizesValid && tops.Length == count + 1)
        {
            return;
        }
        if (tops.Length != count + 1)
        {
            tops = new float[count + 1];
        }
        float y = PaddingTop;
        for (int i = 0; i < count; i++)
        {
            tops[i] = y;
            y += Height(i) + (i < count - 1 ? Spacing : 0f);
        }
        tops[count] = y;
        sizesValid = true;
    }
}
