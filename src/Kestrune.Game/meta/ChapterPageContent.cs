using System.Collections;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The scrolling list of chapter cards, made afresh each time the chapter screen appears: it binds recycled
/// cards to chapters, slides the cards in when it appears, keeps a touched card in view while card heights
/// move, and adds the banner's height below the last card. It ignores touches until its cards have come in
/// and while a card's height moves.
/// </summary>
internal sealed class ChapterPageContent : Component
{
    public const float ExpandHeight = 1240f;
    public const float CollapseHeight = 205f;
    public const float levelItemAnimationDuration = 0.5f;

    /// <summary>The show animation of one card, the wait between two cards and the wait after the last.</summary>
    public const float CardShowDuration = 0.5f;
    public const float CardShowInterval = 0.1f;
    public const float CardShowTail = 0.4f;

    private readonly Dictionary<int, LevelItem> liveItems = [];
    private readonly List<int> showOrder = [];
    private bool bannerPadding;
    private float templatePaddingBottom;
    private Routine? follow;

    public ChapterSelectView View { get; set; } = null!;

    public ScrollView scroll { get; set; } = null!;

    public RecyclingList list { get; set; } = null!;

    /// <summary>The viewport's group, which blocks touches on the list while it is closed to them.</summary>
    public CanvasGroup viewportGroup { get; set; } = null!;

    /// <summary>How long the screen fades in; the cards wait for it before they slide in.</summary>
    public float FadeInDuration { get; set; } = 0.5f;

    public float bannerHeight { get; private set; }

    /// <summary>Whether the list takes touches now.</summary>
    public bool IsScrollEnabled => viewportGroup.BlocksRaycasts;

    /// <summary>True from the start of the show animation until its last card has come in.</summary>
    public bool IsShowing { get; private set; }

    public IReadOnlyDictionary<int, LevelItem> LiveItems => liveItems;

    /// <summary>Wires the recycling list to the cards; the list's builder calls it once.</summary>
    public void Wire(Func<Node, LevelItem> createCard)
    {
        templatePaddingBottom = list.PaddingBottom;
        list.CreateCell = parent => createCard(parent).Node;
        list.BindCell = (cell, index) => cell.GetComponent<LevelItem>()!.ScrollCellIndex(index);
        list.ReturnCell = (cell, _) => cell.GetComponent<LevelItem>()!.ScrollCellReturn();
        list.ItemHeight = HeightOf;
    }

    /// <summary>Shows <paramref name="chapterCount"/> chapters from chapter <paramref name="initIndex"/> at the top, then slides the cards in.</summary>
    public void Init(int chapterCount, int initIndex)
    {
        liveItems.Clear();
        bannerHeight = View.BannerOffset();
        list.Count = chapterCount;
        list.ScrollTo(Math.Max(initIndex, 0));
        StartRoutine(InitialCheck());
    }

    public void EnableScrollArea(bool enable)
    {
        viewportGroup.BlocksRaycasts = enable;
        viewportGroup.Interactable = enable;
    }

    public void StopMovement() => scroll.StopMovement();

    public void AddLevelItem(int index, LevelItem item) => liveItems[index] = item;

    public void RemoveLevelItem(int index, LevelItem item)
    {
        if (liveItems.TryGetValue(index, out var live) && live == item)
        {
            liveItems.Remove(index);
        }
    }

    /// <summary>Card <paramref name="index"/> expands and every other card on screen collapses.</summary>
    public void ExpandIndex(int index)
    {
        foreach (var (chapter, item) in liveItems)
        {
            if (chapter == index)
            {
                item.Expand(false);
            }
            else
            {
                item.Collapse(false);
            }
        }
    }

    public void StartLevelAnimationHandle(int index)
    {
        StopRoutine(follow);
        follow = StartRoutine(LevelAnimationHandle(index));
    }

    public void SetBannerPaddingEnable(bool enable)
    {
        if (bannerPadding == enable)
        {
            return;
        }

        bannerPadding = enable;
        list.PaddingBottom = templatePaddingBottom + (enable ? bannerHeight : 0f);
        RefreshScrollRect();
    }

    /// <summary>Lays the cards out again after a height changed.</summary>
    public void RefreshScrollRect() => list.InvalidateSizes();

    private float HeightOf(int index)
    {
        if (liveItems.TryGetValue(index, out var item))
        {
            return item.CurrentHeight;
        }

        return index == View.expandIndex ? ExpandHeight : CollapseHeight;
    }

    private IEnumerator InitialCheck()
    {
        yield return null;
        list.Refresh();
        yield return ShowAnimation();
        View.SetLevelContentScrollEnable(true);
    }

    private IEnumerator ShowAnimation()
    {
        IsShowing = true;
        bool rightToLeft = CurrentLanguage.Info?.textHorizontalReverse ?? false;
        showOrder.Clear();
        showOrder.AddRange(liveItems.Keys);
        showOrder.Sort();
        foreach (int chapter in showOrder)
        {
            var item = liveItems[chapter];
            item.boardGroup.Alpha = 0f;
            float width = item.board.Width;
            // The cards slide in from the reading start as they fade in; with reduce motion they only fade in.
            float from = ReducedMotion.On ? 0f : rightToLeft ? width : -width;
            item.board.AnchoredPosition = new Vector2(from, item.board.AnchoredPosition.Y);
        }

        yield return new WaitForSeconds(FadeInDuration);
        for (int i = 0; i < showOrder.Count; i++)
        {
            if (liveItems.TryGetValue(showOrder[i], out var item))
            {
                item.boardGroup.FadeTo(1f, CardShowDuration / 2f).SetEase(Ease.InOutSine);
                item.board.AnchorPosXTo(0f, CardShowDuration).SetEase(Ease.OutBack);
            }

            yield return new WaitForSeconds(i + 1 < showOrder.Count ? CardShowInterval : CardShowTail);
        }

        IsShowing = false;
    }

    /// <summary>
    /// Keeps card <paramref name="index"/> in view while heights move: an expanding card whose content with
    /// every later card collapsed fills the view is brought to the top of the view; one that leaves room below
    /// is moved so that the list's end meets the view's bottom; a collapsing card stays where it is.
    /// </summary>
    private IEnumerator LevelAnimationHandle(int index)
    {
        StopMovement();
        View.SetLevelContentScrollEnable(false);
        var content = scroll.Content!;
        float viewHeight = (scroll.Viewport ?? scroll.Rect).Height;
        var item = liveItems.GetValueOrDefault(index);
        float cardHeight = item?.Height ?? HeightOf(index);
        float need = bannerHeight + cardHeight + list.PaddingTop + templatePaddingBottom
            + (list.Spacing + CollapseHeight) * (list.Count - index - 1);
        bool topAlign = need >= viewHeight;
        float startTop = list.TopOf(index) - content.AnchoredPosition.Y;
        float targetTop = item is { IsExpanded: false } ? startTop : topAlign ? list.Spacing : viewHeight - need;
        for (float time = 0f; time < levelItemAnimationDuration;)
        {
            yield return null;
            time = MathF.Min(time + (Scene?.Time.DeltaTime ?? 0f), levelItemAnimationDuration);
            float eased = Easing.Evaluate(Ease.InOutSine, time / levelItemAnimationDuration);
            float viewTop = MathHelper.Lerp(startTop, targetTop, eased);
            float bottom = list.TopOf(list.Count) + list.PaddingBottom;
            float y = Math.Clamp(list.TopOf(index) - viewTop, 0f, MathF.Max(0f, bottom - viewHeight));
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        }

        View.SetLevelContentScrollEnable(true);
    }
}
