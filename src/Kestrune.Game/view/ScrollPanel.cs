using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The endless upward scroller of the board. Scroll line n sits at (0, −n × row height) in the moving
/// content; only the lines that meet the viewport have a row view, and rows leaving the top are reused for
/// the lines entering at the bottom, so scrolling creates nothing.
/// </summary>
internal sealed class ScrollPanel : Component
{
    private readonly Queue<LetterLineItem> itemQueue = new();
    private readonly Dictionary<int, LetterLineItem> lineItems = new();
    private readonly List<int> staleLines = new();
    private Tween? sequenceSpeed;
    private float scrollSpeed;
    private float itemHeight;
    private float viewHeight;

    /// <summary>The row template (a detached row view).</summary>
    public LetterLineItem? origin { get; set; }

    public Node viewport { get; set; } = null!;

    public Node content { get; set; } = null!;

    /// <summary>Asked for a row view when the pool is empty; the view is returned to the pool later.</summary>
    public ViewObjectPoolManager Pool { get; set; } = ViewObjectPoolManager.Instance;

    public bool IsPaused { get; set; }

    /// <summary>Held while the player picks out a word, apart from the pauses of the time bar.</summary>
    public bool IsHeld { get; set; }

    public float ScrollSpeed => scrollSpeed;

    public float ItemHeight => itemHeight;

    /// <summary>Line number → row view, for the rows on screen.</summary>
    public IReadOnlyDictionary<int, LetterLineItem> LineItems => lineItems;

    /// <summary>Row views created by this panel since it was set up (from the pool or new).</summary>
    public int RowsTaken { get; private set; }

    public void Init(int currentLine, float offset)
    {
        itemQueue.Clear();
        lineItems.Clear();
        int count = origin?.LimitCount ?? 0;
        for (int i = 0; i < count; i++)
        {
            var row = TakeRow();
            if (row == null)
            {
                break;
            }
            row.SetEnable(false);
            itemQueue.Enqueue(row);
        }
        itemHeight = itemQueue.Count > 0 ? itemQueue.Peek().PreferredHeight : LetterLineItem.RowHeight;
        viewHeight = viewport.Rect.Height;
        content.Rect.AnchorMin = new Vector2(0f, 1f);
        content.Rect.AnchorMax = new Vector2(1f, 1f);
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.SizeDelta = new Vector2(0f, itemHeight);
        content.Rect.AnchoredPosition = new Vector2(0f, itemHeight * currentLine + offset);
        UpdateItems();
    }

    /// <summary>Sets the speed in letter units per second, eased over one second (in-out quad) when <paramref name="smooth"/>.</summary>
    public void ChangeSpeed(float speed, bool smooth)
    {
        sequenceSpeed?.Kill();
        sequenceSpeed = null;
        if (smooth && Scene != null)
        {
            sequenceSpeed = Tweens.To(() => scrollSpeed, v => scrollSpeed = v, speed, 1f).SetEase(Ease.InOutQuad).SetLink(Node);
        }
        else
        {
            scrollSpeed = speed;
        }
    }

    public void PauseScroll() => IsPaused = true;

    public void ResumeScroll() => IsPaused = false;

    protected internal override void Update()
    {
        if (scrollSpeed > 0f && !IsPaused && !IsHeld)
        {
            var p = content.Rect.AnchoredPosition;
            content.Rect.AnchoredPosition = new Vector2(p.X, p.Y + scrollSpeed * Time.DeltaTime);
            UpdateItems();
        }
    }

    /// <summary>Gives every line that meets the viewport a row and takes the rows of the others back.</summary>
    public void UpdateItems()
    {
        if (itemHeight <= 0f)
        {
            return;
        }
        float y = content.Rect.AnchoredPosition.Y;
        int topLine = (int)MathF.Floor(y / itemHeight);
        int bottomLine = (int)MathF.Ceiling((y + viewHeight) / itemHeight) - 1;
        staleLines.Clear();
        foreach (var pair in lineItems)
        {
            if (pair.Key < topLine || pair.Key > bottomLine)
            {
                staleLines.Add(pair.Key);
            }
        }
        foreach (var line in staleLines)
        {
            var row = lineItems[line];
            row.ScrollCellReturn();
            row.SetEnable(false);
            itemQueue.Enqueue(row);
            lineItems.Remove(line);
        }
        for (int line = topLine; line <= bottomLine; line++)
        {
            if (lineItems.ContainsKey(line))
            {
                continue;
            }
            var row = itemQueue.Count > 0 ? itemQueue.Dequeue() : TakeRow();
            if (row == null)
            {
                return;
            }
            row.SetEnable(true);
            row.ScrollCellIndex(line);
            row.Rect.AnchoredPosition = new Vector2(0f, -line * itemHeight);
            lineItems[line] = row;
        }
    }

    /// <summary>Returns every row, idle or shown, to the pool.</summary>
    public void ClearItems()
    {
        foreach (var row in itemQueue)
        {
            Pool.RecycleObject(row);
        }
        foreach (var row in lineItems.Values)
        {
            row.ScrollCellReturn();
            Pool.RecycleObject(row);
        }
        itemQueue.Clear();
        lineItems.Clear();
    }

    private LetterLineItem? TakeRow()
    {
        var row = Pool.GetRecycleableObject(origin);
        if (row == null)
        {
            return null;
        }
        RowsTaken++;
        row.Node.SetParent(content);
        row.Rect.LocalScale = Vector2.One;
        row.Rect.AnchorMin = new Vector2(0f, 1f);
        row.Rect.AnchorMax = new Vector2(1f, 1f);
        row.Rect.Pivot = new Vector2(0.5f, 1f);
        row.Rect.SizeDelta = new Vector2(0f, row.PreferredHeight);
        return row;
    }
}
