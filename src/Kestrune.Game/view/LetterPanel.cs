using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Core;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The board of one game: the framed window in which the rows scroll up. It scales the rows to the grid
/// width, keeps the registry of rows on screen by grid row, reports rows entering and leaving full view,
/// forwards the controller's board effects to the right row, computes the scroll progress the game saves,
/// and runs the low-time light with the letter tips that pulse with it.
/// </summary>
internal sealed class LetterPanel : Component
{
    private readonly Dictionary<int, LetterLineItem> lineItems = new();
    private readonly List<int> showRows = new();
    private readonly List<int> frameRows = new();
    private readonly List<(int Row, float Y)> sortBuffer = new();
    private readonly OrderedSet<Vector2Int> currentTipsLetters = new();
    private readonly OrderedSet<Vector2Int> targetTipsLetters = new();
    private readonly List<int> tipsColumns = new();
    private readonly List<int> columnBuffer = new();
    private GameMode gameMode;
    private float letterScale = 1f;
    private float scrollSpeed;
    private bool isShowLight;
    private bool lightLooping;
    private float lightPhase;
    private bool enableInput = true;
    private bool started;

    public Image background { get; set; } = null!;

    /// <summary>The letter area; rows lay out 120-unit letters inside it and it is scaled to the board's width.</summary>
    public Node area { get; set; } = null!;

    /// <summary>The reference rectangle of the saved scroll progress.</summary>
    public Node letterArea { get; set; } = null!;

    public ScrollPanel scrollPanel { get; set; } = null!;

    public Image imageLight { get; set; } = null!;

    public PanelFader groupItem { get; set; } = null!;

    public CanvasGroup inputGroup { get; set; } = null!;

    public IPlayRules? Rules { get; set; }

    public IPlayerStore? Player { get; set; }

    /// <summary>Height of the play canvas and of the advertising banner, for the banner offset.</summary>
    public float CanvasHeight { get; set; } = Scene.ReferenceResolution.Y;

    public float BannerHeight { get; set; }

    public float InitSpeed { get; private set; }

    public float LetterSize => letterScale * Letter.size;

    public float LetterScale => letterScale;

    public RectTransform RectTransform => Rect;

    public bool IsShowLight => isShowLight;

    public bool IsPaused => scrollPanel.IsPaused;

    /// <summary>Raised with the grid row that became the lowest completely visible row.</summary>
    public event Action<int>? OnNewRowShow;

    /// <summary>Raised with the grid row that stopped being the highest completely visible row.</summary>
    public event Action<int>? OnOldRowHide;

    public IReadOnlyDictionary<int, LetterLineItem> LineItems => lineItems;

    public float ScrollSpeed
    {
        get => scrollSpeed;
        set
        {
            scrollSpeed = value;
            scrollPanel.ChangeSpeed(value, true);
        }
    }

    public bool EnableInput
    {
        get => enableInput;
        set
        {
            enableInput = value;
            inputGroup.BlocksRaycasts = value;
            inputGroup.Interactable = value;
        }
    }

    public void Init(GameMode mode, GameCore game)
    {
        gameMode = mode;
        if (mode == GameMode.Challenge)
        {
            Rect.AnchoredPosition -= new Vector2(0f, 50f);
            Resize(bottomKept: true, 150f);
        }
        float bannerOffset = BannerHeight - MathF.Max(0f, (CanvasHeight - 1920f) * 0.5f);
        if (bannerOffset > 0f)
        {
            Resize(bottomKept: false, -bannerOffset);
        }
        var areaSize = area.Rect.Size;
        letterScale = areaSize.X / (Letter.size * Math.Max(1, game.dataWidth));
        area.Rect.SetSize(areaSize / letterScale);
        area.Rect.LocalScale = new Vector2(letterScale);
        groupItem.OnHideComplete = DestroySelf;
        groupItem.OnShowComplete = () =>
        {
            var controller = GameController.Instance;
            controller?.GameUIShowComplete();
            controller?.TimeResume(GamePauseSource.GameUIShow);
        };
        PrepareLetterLayouts(game);
        var progress = game.progress ?? GameProgressData.InitData();
        scrollPanel.Init(progress.index, progress.offset);
        UpdateInitSpeed(true);
    }

    /// <summary>The style of this board's letters: the theme's, made smaller where the script's widest letter would crowd its cell.</summary>
    public TextStyle LetterStyle { get; private set; } = PlayTheme.LetterStyle;

    /// <summary>
    /// Sizes the board's letters and sets each once, so rows scrolling in later find their letters laid out.
    /// Wide letters (Arabic ش ض س) would nearly touch their neighbours at the size that suits Latin capitals,
    /// so the size is chosen by the widest letter of the board: every letter keeps a margin inside its cell.
    /// </summary>
    private void PrepareLetterLayouts(GameCore game)
    {
        var engine = Scene?.TextEngine;
        if (engine == null)
        {
            return;
        }
        float widest = 0f;
        foreach (var cell in game.letterDatas)
        {
            if (!cell.IsEmpty)
            {
                widest = Math.Max(widest, engine.Measure(cell.content, PlayTheme.LetterStyle, float.PositiveInfinity).X);
            }
        }
        float room = Letter.size * PlayTheme.LetterCellShare;
        LetterStyle = widest > room ? PlayTheme.LetterStyle with { FontSize = PlayTheme.LetterStyle.FontSize * room / widest } : PlayTheme.LetterStyle;
        var box = new Vector2(Letter.size, Letter.size);
        foreach (var cell in game.letterDatas)
        {
            if (!cell.IsEmpty)
            {
                engine.Layout(cell.content, LetterStyle, box, Scene!.PixelScale);
            }
        }
    }

    public void Show() => groupItem.Show();

    public void Hide() => groupItem.Hide();

    public void UpdateInitSpeed(bool force)
    {
        float defaultSpeed = Rules?.DefaultScrollSpeed ?? 0f;
        float saved = Player?.LoadScrollSpeed(defaultSpeed) ?? defaultSpeed;
        InitSpeed = Rules?.GetScrollSpeed(gameMode, saved) ?? saved;
        ScrollSpeed = InitSpeed;
    }

    public void PauseScroll() => scrollPanel.PauseScroll();

    /// <summary>Stops the board where it is while a word is picked out (the time bar keeps running), or lets it go on.</summary>
    public void HoldScroll(bool hold) => scrollPanel.IsHeld = hold;

    public bool IsHeld => scrollPanel.IsHeld;

    public void ResumeScroll()
    {
        UpdateInitSpeed(false);
        scrollPanel.ResumeScroll();
    }

    public void RegisterLineItem(int index, LetterLineItem item) => lineItems.TryAdd(index, item);

    /// <summary>Takes a row out of the registry, if it is the one registered there.</summary>
    public void CancelRegisterLineItem(int index, LetterLineItem item)
    {
        if (lineItems.TryGetValue(index, out var registered) && registered == item)
        {
            lineItems.Remove(index);
        }
    }

    /// <summary>The rows on screen (completely visible ones only when <paramref name="showComplete"/>), highest first.</summary>
    public List<int> GetShowRow(bool showComplete)
    {
        var rows = new List<int>();
        FillShowRows(showComplete, rows);
        return rows;
    }

    /// <summary>Fills <paramref name="rows"/> with what <see cref="GetShowRow"/> answers, without making a list.</summary>
    public void FillShowRows(bool showComplete, List<int> rows)
    {
        rows.Clear();
        sortBuffer.Clear();
        GetAreaEdges(out float top, out float bottom, out float letterHeight);
        foreach (var pair in lineItems)
        {
            float y = pair.Value.Rect.Position.Y;
            if (showComplete && !(y <= top + 0.5f && y >= bottom + letterHeight - 0.5f))
            {
                continue;
            }
            sortBuffer.Add((pair.Key, y));
        }
        // Insertion sort: a handful of rows, and no allocation.
        for (int i = 1; i < sortBuffer.Count; i++)
        {
            var item = sortBuffer[i];
            int j = i - 1;
            while (j >= 0 && sortBuffer[j].Y < item.Y)
            {
                sortBuffer[j + 1] = sortBuffer[j];
                j--;
            }
            sortBuffer[j + 1] = item;
        }
        foreach (var (row, _) in sortBuffer)
        {
            rows.Add(row);
        }
    }

    /// <summary>The letter area's top and bottom edges on the canvas and one letter's height there.</summary>
    private void GetAreaEdges(out float top, out float bottom, out float letterHeight)
    {
        var m = area.Rect.WorldMatrix;
        var r = area.Rect.Rect;
        top = m.Transform(new Vector2(0f, r.YMax)).Y;
        bottom = m.Transform(new Vector2(0f, r.YMin)).Y;
        letterHeight = m.TransformVector(new Vector2(0f, Letter.size)).Y;
    }

    /// <summary>The grid row whose top is nearest above the letter area's top, and how far above it is.</summary>
    public void GetProgress(out int index, out float offset)
    {
        index = 0;
        offset = float.MaxValue;
        var toArea = letterArea.Rect.WorldMatrix.Invert();
        float top = letterArea.Rect.Rect.YMax;
        foreach (var pair in lineItems)
        {
            float y = toArea.Transform(pair.Value.Rect.Position).Y - top;
            if (y >= -0.001f && y < offset)
            {
                index = pair.Key;
                offset = Math.Max(0f, y);
            }
        }
        if (offset == float.MaxValue)
        {
            offset = 0f;
        }
    }

    protected internal override void Start()
    {
        FillShowRows(true, showRows);
        started = true;
    }

    protected internal override void Update()
    {
        if (started && !scrollPanel.IsPaused)
        {
            FillShowRows(true, frameRows);
            if (frameRows.Count > 0)
            {
                int oldFirst = showRows.Count > 0 ? showRows[0] : int.MinValue;
                int oldLast = showRows.Count > 0 ? showRows[^1] : int.MinValue;
                if (frameRows[0] != oldFirst && oldFirst != int.MinValue)
                {
                    OnOldRowHide?.Invoke(oldFirst);
                }
                if (frameRows[^1] != oldLast)
                {
                    OnNewRowShow?.Invoke(frameRows[^1]);
                }
                showRows.Clear();
                showRows.AddRange(frameRows);
            }
        }
        UpdateLight();
        DrawTips();
    }

    public void UpdateLineItems(int line)
    {
        if (lineItems.TryGetValue(line, out var row))
        {
            row.ForceUpdateLetters();
        }
    }

    public void EndAllSelect()
    {
        // Ending a drag judges it, which may remove rows from the registry: walk a copy.
        foreach (var row in lineItems.Values.ToArray())
        {
            row.EndSelect();
        }
    }

    public void RemoveLetters(OrderedSet<Vector2Int> selectLetters, string lineLetters, IReadOnlyList<Vector2>? targets, float size, bool bonusCoin)
    {
        if (!TryGetRow(selectLetters, out var row, out var columns))
        {
            if (string.IsNullOrEmpty(lineLetters) || selectLetters.Count == 0)
            {
                return;
            }
            FillShowRows(true, frameRows);
            if (frameRows.Count == 0 || !lineItems.TryGetValue(frameRows[^1], out var stand))
            {
                return;
            }
            stand.RemoveLetters(Columns(selectLetters), targets, size, bonusCoin, lineLetters);
            return;
        }
        row!.RemoveLetters(columns, targets, size, bonusCoin, null);
        row.ForceUpdateLetters();
    }

    public void CollectLetters(OrderedSet<Vector2Int> selectLetters)
    {
        if (TryGetRow(selectLetters, out var row, out var columns))
        {
            row!.CollectLetters(columns);
        }
    }

    public void VibrationLetters(OrderedSet<Vector2Int> selectLetters)
    {
        if (TryGetRow(selectLetters, out var row, out var columns))
        {
            row!.VibrationLetters(columns);
        }
    }

    public void ShakeLetters(OrderedSet<Vector2Int> selectLetters)
    {
        if (TryGetRow(selectLetters, out var row, out var columns))
        {
            row!.ShakeLetters(columns);
        }
    }

    public bool SetLetterHint(Vector2Int point, out Vector2 position, out float size, out RectTransform? target)
    {
        size = LetterSize;
        if (lineItems.TryGetValue(point.x, out var row) && row.SetLetterHint(point.y, out position, out target))
        {
            return true;
        }
        position = Vector2.Zero;
        target = null;
        return false;
    }

    public void ClearLetterHint(IEnumerable<Vector2Int>? cells)
    {
        if (cells == null)
        {
            foreach (var row in lineItems.Values)
            {
                row.ClearLetterHint();
            }
            return;
        }
        foreach (var cell in cells)
        {
            if (lineItems.TryGetValue(cell.x, out var row))
            {
                row.ClearLetterHint();
            }
            return;
        }
    }

    public Vector2 GetLetterPosition(Vector2Int cell) =>
        lineItems.TryGetValue(cell.x, out var row) && row.GetPosition(cell.y, out var position) ? position : Vector2.Zero;

    /// <summary>Shows the keyboard's focus on <paramref name="cell"/> wherever its row is on screen, or nowhere.</summary>
    public void SetFocus(Vector2Int? cell)
    {
        foreach (var pair in lineItems)
        {
            pair.Value.SetFocus(cell is { } c && c.x == pair.Key ? c.y : -1);
        }
    }

    public void SetGuide(OrderedSet<Vector2Int> cells)
    {
        int line = cells.Count > 0 ? cells.GetValue(0).x : -1;
        var columns = Columns(cells);
        foreach (var pair in lineItems)
        {
            pair.Value.SetGuide(pair.Key == line, pair.Key == line ? columns : Array.Empty<int>());
        }
    }

    public void ClearGuide()
    {
        foreach (var row in lineItems.Values)
        {
            row.ClearGuide();
        }
    }

    /// <summary>Switches the low-time light on; true if it was off. <paramref name="immediate"/>: the pulse starts from dark.</summary>
    public bool ShowImageLight(out bool immediate)
    {
        immediate = false;
        if (isShowLight)
        {
            return false;
        }
        isShowLight = true;
        if (lightLooping)
        {
            return true;
        }
        immediate = true;
        lightLooping = true;
        lightPhase = 0f;
        imageLight.Alpha = 0f;
        return true;
    }

    public bool HideImageLight()
    {
        if (!isShowLight)
        {
            return false;
        }
        isShowLight = false;
        return true;
    }

    public void UpdateLettersTips(OrderedSet<Vector2Int> cells, bool immediate)
    {
        Copy(cells, targetTipsLetters);
        if (immediate)
        {
            Copy(cells, currentTipsLetters);
        }
    }

    /// <summary>The light fades in and out once a second (in-out sine); the tips move only at its dim moments.</summary>
    private void UpdateLight()
    {
        if (!lightLooping)
        {
            return;
        }
        float before = lightPhase;
        lightPhase += Time.DeltaTime;
        int halves = (int)MathF.Floor(lightPhase) - (int)MathF.Floor(before);
        float local = lightPhase - MathF.Floor(lightPhase);
        bool rising = ((int)MathF.Floor(lightPhase) & 1) == 0;
        float eased = -(MathF.Cos(MathF.PI * local) - 1f) / 2f;
        imageLight.Alpha = rising ? eased : 1f - eased;
        for (int i = 0; i < halves && lightLooping; i++)
        {
            HalfPulseEnd(((int)MathF.Floor(before) + i + 1 & 1) == 0);
        }
    }

    /// <summary>At the end of a half pulse: at a dim moment, stop if switched off, and move the tips.</summary>
    private void HalfPulseEnd(bool dim)
    {
        if (!dim)
        {
            return;
        }
        if (!isShowLight)
        {
            lightLooping = false;
            imageLight.Alpha = 0f;
        }
        foreach (var row in lineItems.Values)
        {
            row.ClearLetterTips();
        }
        Copy(targetTipsLetters, currentTipsLetters);
    }

    private void DrawTips()
    {
        if (currentTipsLetters.Count == 0)
        {
            return;
        }
        int line = currentTipsLetters.GetValue(0).x;
        if (!lineItems.TryGetValue(line, out var row))
        {
            return;
        }
        tipsColumns.Clear();
        foreach (var cell in currentTipsLetters)
        {
            tipsColumns.Add(cell.y);
        }
        row.UpdateLetterTipsAlpha(tipsColumns, imageLight.Alpha);
    }

    private bool TryGetRow(OrderedSet<Vector2Int> cells, out LetterLineItem? row, out List<int> columns)
    {
        row = null;
        columns = columnBuffer;
        if (cells.Count == 0 || !lineItems.TryGetValue(cells.GetValue(0).x, out row))
        {
            return false;
        }
        columns = Columns(cells);
        return true;
    }

    private static List<int> Columns(OrderedSet<Vector2Int> cells)
    {
        var columns = new List<int>(cells.Count);
        foreach (var cell in cells)
        {
            columns.Add(cell.y);
        }
        return columns;
    }

    private static void Copy(OrderedSet<Vector2Int> from, OrderedSet<Vector2Int> to)
    {
        to.Clear();
        foreach (var cell in from)
        {
            to.Add(cell);
        }
    }

    /// <summary>Grows the panel and the letter area by <paramref name="offset"/> in height, keeping the bottom or the top edge.</summary>
    private void Resize(bool bottomKept, float offset)
    {
        foreach (var rect in new[] { Rect, area.Rect })
        {
            var pos = rect.AnchoredPosition;
            float shift = offset * 0.5f * (bottomKept ? 1f : -1f);
            rect.SizeDelta += new Vector2(0f, offset);
            rect.AnchoredPosition = pos + new Vector2(0f, rect == Rect ? shift : 0f);
        }
    }

    private void DestroySelf()
    {
        scrollPanel.ClearItems();
        Node.Destroy();
    }
}
