using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// One chapter card of the list, recycled as the list scrolls: the title, the level range and the medal or
/// lock of its header, and when expanded one button per level with its tip, lock and current-level marker.
/// Its height moves between the collapsed and the expanded height; the list lays the cards out by it.
/// </summary>
internal sealed class LevelItem : Component
{
    private Tweener<float>? heightTween;
    private LevelItemInfo? info;


    public ChapterSelectView View { get; set; } = null!;

    public ChapterPageContent Page { get; set; } = null!;

    public Button expandButton { get; set; } = null!;

    /// <summary>Clips the level buttons while the card's height moves.</summary>
    public RectMask mask { get; set; } = null!;

    public Text title { get; set; } = null!;

    public Text titleLevel { get; set; } = null!;

    /// <summary>The card's own surface, which slides in when the list appears.</summary>
    public RectTransform board { get; set; } = null!;

    public CanvasGroup boardGroup { get; set; } = null!;

    /// <summary>The card's own surface, under the level buttons.</summary>
    public Image boardSurface { get; set; } = null!;

    /// <summary>The header's picture: a theme's chapter picture, hidden when the theme has none.</summary>
    public Image headerPicture { get; set; } = null!;

    /// <summary>The area of the level buttons.</summary>
    public Node content { get; set; } = null!;

    public Node imageTitleUnlock { get; set; } = null!;

    public Node imageMedal { get; set; } = null!;

    public Button[] levelButtons { get; set; } = [];

    public Text[] tipTexts { get; set; } = [];

    public Node[] lockImages { get; set; } = [];

    public CanvasGroup[] currentMarkers { get; set; } = [];

    public Node[] lines { get; set; } = [];

    /// <summary>The chapter shown; -1 while the card is not bound.</summary>
    public int index { get; private set; } = -1;

    /// <summary>The height the card moves to.</summary>
    public float Height { get; private set; } = ChapterPageContent.CollapseHeight;

    /// <summary>The card's height now, which the list lays it out by.</summary>
    public float CurrentHeight { get; private set; } = ChapterPageContent.CollapseHeight;

    public bool IsExpanded => info?.isExpand ?? false;

    /// <summary>Wires the expand button and the level buttons; the card's builder calls it once.</summary>
    public void Wire()
    {
        expandButton.OnClick.AddListener(OnClickExpand);
        for (int i = 0; i < levelButtons.Length; i++)
        {
            int button = i;
            levelButtons[i].OnClick.AddListener(() => OnClickLevel(button));
        }
    }

    /// <summary>The list binds the card to chapter <paramref name="chapter"/>.</summary>
    public void ScrollCellIndex(int chapter)
    {
        index = chapter;
        info = View.GetLevelItemInfo(chapter);
        Node.Name = info.title;
        GenerateUI(info);
        if (View.IsLastItem(chapter))
        {
            Page.SetBannerPaddingEnable(true);
        }

        Page.AddLevelItem(chapter, this);
    }

    /// <summary>The list takes the card back for reuse.</summary>
    public void ScrollCellReturn()
    {
        if (index < 0)
        {
            return;
        }

        heightTween?.Kill(complete: true);
        if (View.IsLastItem(index))
        {
            Page.SetBannerPaddingEnable(false);
        }

        Page.RemoveLevelItem(index, this);
        index = -1;
        info = null;
    }

    public void OnClickExpand()
    {
        if (info is null)
        {
            return;
        }

        bool expand = !info.isExpand;
        if (expand)
        {
            Expand(false);
        }
        else
        {
            Collapse(false);
        }

        View.SetItemExpand(index, expand);
        Page.StartLevelAnimationHandle(index);
    }

    public void OnClickLevel(int button) => View.OnClickLevel(index, button);

    public void Expand(bool isImmediate)
    {
        if (info is null || info.isExpand)
        {
            return;
        }

        info.isExpand = true;
        SetMask(true);
        SetButtonsShown(true);
        boardSurface.Enabled = true;
        MoveHeight(ChapterPageContent.ExpandHeight, isImmediate);
    }

    public void Collapse(bool isImmediate)
    {
        if (info is null || !info.isExpand)
        {
            return;
        }

        info.isExpand = false;
        SetMask(true);
        MoveHeight(ChapterPageContent.CollapseHeight, isImmediate);
    }

    public bool IsCurrent() => index >= 0 && View.IsCurrent(index);

    /// <summary>Only the button of the level played last carries the marker, and only in its chapter.</summary>
    public void UpdateCurrent()
    {
        int current = IsCurrent() ? View.CurrentButton : -1;
        for (int i = 0; i < currentMarkers.Length; i++)
        {
            currentMarkers[i].Alpha = i == current ? 1f : 0f;
        }
    }

    private void GenerateUI(LevelItemInfo record)
    {
        bool rightToLeft = CurrentLanguage.Info?.textHorizontalReverse ?? false;
        title.Value = record.title;
        titleLevel.Value = record.titleLevel;
        PlaceHeader(rightToLeft);
        var tipAlignment = rightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        for (int i = 0; i < levelButtons.Length; i++)
        {
            bool exists = i < record.genesis.Count;
            bool open = exists && View.IsLevelPlayable(record.genesis[i].level);
            levelButtons[i].Interactable = open;
            tipTexts[i].Value = exists ? record.genesis[i].tips : string.Empty;
            Align(tipTexts[i], tipAlignment);
            tipTexts[i].Node.SetActive(open);
            lockImages[i].SetActive(exists && !open);
            PlaceMarker(currentMarkers[i].Rect, rightToLeft);
        }

        // The state is applied from the opposite one, so the change always runs.
        bool expanded = record.isExpand;
        record.isExpand = !expanded;
        if (expanded)
        {
            Expand(true);
        }
        else
        {
            Collapse(true);
        }

        var state = View.GetChapterState(index);
        imageMedal.SetActive(state == ChapterCardState.Done);
        imageTitleUnlock.SetActive(state == ChapterCardState.Locked);
        UpdateCurrent();
        ShowPicture(ThemeController.Instance?.TryGetLevelSprite(index, out var picture) == true ? picture : null);
    }

    private void PlaceHeader(bool rightToLeft)
    {
        var titleRect = title.Rect;
        float edge = rightToLeft ? 1f : 0f;
        titleRect.AnchorMin = titleRect.AnchorMax = new Vector2(edge, 1f);
        titleRect.Pivot = new Vector2(edge, 0.5f);
        titleRect.AnchoredPosition = new Vector2(rightToLeft ? -20f : 20f, -82f);
        Align(title, rightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);

        var range = titleLevel.Rect;
        range.AnchoredPosition = new Vector2(rightToLeft ? -309f : 309f, range.AnchoredPosition.Y);
        Align(titleLevel, rightToLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);

        PlaceBadge(imageMedal.Rect, rightToLeft);
        PlaceBadge(imageTitleUnlock.Rect, rightToLeft);
    }

    /// <summary>A collapsed card with a picture is the picture alone; the surface shows under the level buttons.</summary>
    private void ShowSurface() => boardSurface.Enabled = !headerPicture.Enabled || Height == ChapterPageContent.ExpandHeight || heightTween is not null;

    /// <summary>Sets an alignment only when it changes: a new alignment makes a new text style.</summary>
    private static void Align(Text text, TextAnchor alignment)
    {
        if (text.Alignment != alignment)
        {
            text.Alignment = alignment;
        }
    }

    /// <summary>The medal and the title lock share the header's corner at the reading end.</summary>
    private static void PlaceBadge(RectTransform badge, bool rightToLeft)
    {
        float side = rightToLeft ? 0f : 1f;
        badge.AnchorMin = badge.AnchorMax = new Vector2(side, 1f);
        badge.Pivot = new Vector2(side, 1f);
        badge.AnchoredPosition = new Vector2(rightToLeft ? 280f : -280f, badge.AnchoredPosition.Y);
    }

    /// <summary>
    /// A theme's chapter picture fills the card's header; the header's texts and lock then take the colour the
    /// theme gives text on its backdrop, as the screen's own title does.
    /// </summary>
    private void ShowPicture(Engine.Rendering.Sprite? picture)
    {
        headerPicture.Sprite = picture;
        headerPicture.Enabled = picture is not null;
        ShowSurface();
        Func<Palette, Color> ink = picture is null ? p => p.CardText : p => p.OnBackground;
        foreach (var node in (ReadOnlySpan<Node>)[title.Node, titleLevel.Node, imageTitleUnlock])
        {
            if (node.GetComponent<ThemedColor>() is { } themed)
            {
                themed.Role = ink;
                themed.Apply(ThemePalette.Current);
            }
        }
    }

    private static void PlaceMarker(RectTransform marker, bool rightToLeft)
    {
        float side = rightToLeft ? 0f : 1f;
        marker.AnchorMin = marker.AnchorMax = new Vector2(side, 0.5f);
        marker.Pivot = new Vector2(side, 0.5f);
        marker.AnchoredPosition = new Vector2(rightToLeft ? 20f : -20f, 0f);
    }

    private void MoveHeight(float target, bool isImmediate)
    {
        Height = target;
        heightTween?.Kill();
        heightTween = null;
        if (isImmediate || Scene is null)
        {
            SetCurrentHeight(target);
            FinishHeight();
            return;
        }

        heightTween = Scene.Tweens.To(() => CurrentHeight, SetCurrentHeight, target, ChapterPageContent.levelItemAnimationDuration)
            .SetEase(Ease.InOutSine).SetTarget(this).SetLink(Node).OnComplete(FinishHeight);
    }

    private void SetCurrentHeight(float height)
    {
        CurrentHeight = height;
        Page.RefreshScrollRect();
    }

    /// <summary>A collapsed card hides its buttons; the mask is needed only while the height moves.</summary>
    private void FinishHeight()
    {
        heightTween = null;
        if (Height == ChapterPageContent.CollapseHeight)
        {
            SetButtonsShown(false);
        }

        SetMask(false);
        ShowSurface();
    }

    private void SetMask(bool enabled) => mask.Enabled = enabled;

    private void SetButtonsShown(bool shown)
    {
        content.SetActive(shown);
        foreach (var line in lines)
        {
            line.SetActive(shown);
        }
    }
}
