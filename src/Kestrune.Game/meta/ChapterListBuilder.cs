/*
 * Assembles nodes and components in code and puts no chapter data in them, since a recycled card
 * shows different chapters over time. BuildList makes one list and gives its page a factory,
 * through which the recycling list calls BuildCard whenever it needs another cell. BuildCard
 * collects the parts it makes in a LevelItem on the cell's root node, where the page looks it up
 * to bind or return the card. The number of level buttons is read from the view as each card is
 * made, so the view must have been refreshed before the list is built.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// Builds the chapter list and its card template from the screen kit: a masked scroll view with a
/// recycling list, and cards with a header (title, level range, medal or lock) over two columns of level
/// buttons, each with its tip, lock and current-level marker. Sizes are canvas units.
/// </summary>
internal sealed class ChapterListBuilder(ScreenKit kit, ChapterSelectView view)
{
    public const float CardWidth = 1080f - 2 * Spacing.ScreenMargin;
    /// <summary>
    /// The header is as tall as a collapsed card, so a collapsed card has room for its header and
    /// nothing of the level buttons.
    /// </summary>
    public const float HeaderHeight = ChapterPageContent.CollapseHeight;
    public const float ButtonRowHeight = 100f;
    public const int Columns = 2;
    public const float IconSize = 104f;

    /// <summary>A new list filling <paramref name="parent"/>.</summary>
    public ChapterPageContent BuildList(Node parent)
    {
        var root = ScreenKit.Fill(parent, "ChapterPageContent");
        var viewport = ScreenKit.Fill(root, "Viewport");
        viewport.AddComponent<RectMask>();
        // The invisible image gives the viewport a surface of its own to touch, so a drag can also
        // start in the gaps between cards.
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var viewportGroup = viewport.AddComponent<CanvasGroup>();
        var content = new Node("Content", viewport);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.MovementType = MovementType.Elastic;
        var list = viewport.AddComponent<RecyclingList>();
        list.Scroll = scroll;
        list.Spacing = Spacing.M;
        list.PaddingTop = Spacing.M;
        list.PaddingBottom = Spacing.XL;
        list.Margin = ChapterPageContent.CollapseHeight;
        var page = root.AddComponent<ChapterPageContent>();
        page.View = view;
        page.scroll = scroll;
        page.list = list;
        page.viewportGroup = viewportGroup;
        // Wire comes after the list and its paddings are set, because it reads the page's list and
        // keeps the current PaddingBottom as the base to which the banner's height is later added.
        page.Wire(cellParent => BuildCard(cellParent, page));
        return page;
    }

    /// <summary>One card; the list places and sizes it.</summary>
    public LevelItem BuildCard(Node parent, ChapterPageContent page)
    {
        var cell = new Node("LevelItem", parent);
        var mask = cell.AddComponent<RectMask>();
        mask.Enabled = false;

        var boardNode = ScreenKit.Fill(cell, "Board");
        // The board is a child inset in the cell, not the cell itself: the list positions the
        // cell, while the page's show animation slides the board sideways and brings it to rest at
        // x = 0.
        boardNode.Rect.OffsetMin = new Vector2(Spacing.ScreenMargin, 0f);
        boardNode.Rect.OffsetMax = new Vector2(-Spacing.ScreenMargin, 0f);
        var boardImage = ScreenKit.Paint(boardNode, kit.Art?.RoundedRect(Spacing.CardRadius, shadow: true), p => p.Card, raycast: true);
        boardImage.Outset = SpriteFactory.ShadowMargin;
        var boardGroup = boardNode.AddComponent<CanvasGroup>();

        var header = TopBand(boardNode, "Header", HeaderHeight, 0f);
        // Paints nothing visible, but makes the whole header band take touches for the expand
        // button.
        ScreenKit.Paint(header, null, _ => Color.Transparent, sliced: false, raycast: true);
        var expand = header.AddComponent<Button>();
        header.AddComponent<UIViewButton>();
        var picture = ScreenKit.Fill(header, "Picture").AddComponent<Image>();
        picture.RaycastTarget = false;
        picture.Enabled = false;

        var title = ScreenKit.Label(header, "Title", "", TypeScale.Heading with { Alignment = TextAnchor.MiddleLeft }, p => p.CardText,
            new Vector2(CardWidth / 2f - 20f, 90f), Vector2.Zero);
        var range = ScreenKit.Label(header, "Levels", "", TypeScale.Caption with { Bold = true, Wrap = false, Alignment = TextAnchor.MiddleRight },
            p => p.CardText, new Vector2(170f, 70f), new Vector2(309f, 0f));
        // Replaces the position given above with one measured from the header's top edge: the
        // label's centre lies 82 units down, level with the medal and the lock.
        Anchor(range.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(309f, -82f));
        // The medal and the title lock occupy the same spot, as a chapter's state calls for one of
        // them or neither.
        var medal = Icon(header, "Medal", IconKind.Medal, p => p.Coin);
        var titleLock = Icon(header, "TitleLock", IconKind.Lock, p => p.CardText);

        // The band gets what the header leaves of an expanded card: 1240 - 205 = 1035 units,
        // enough for ten rows of 100, or 20 levels in two columns.
        var content = TopBand(boardNode, "Levels", ChapterPageContent.ExpandHeight - HeaderHeight, HeaderHeight);
        // A negative configured chapter length becomes 0, as the array allocations below would
        // throw on it; the card then has only its header and an empty band.
        int count = Math.Max(view.ChapterLevelCount, 0);
        // The four arrays run in parallel: index i is the level's position within its chapter, the
        // same number the view uses in OnClickLevel and CurrentButton.
        var buttons = new Button[count];
        var tips = new Text[count];
        var locks = new Node[count];
        var markers = new CanvasGroup[count];
        // Two columns, the gap M between them and a margin L at each side add up to CardWidth.
        float columnWidth = (CardWidth - 2 * Spacing.L - Spacing.M) / Columns;
        for (int i = 0; i < count; i++)
        {
            // Buttons fill row by row: i = 5 gives row 2, column 1, with its centre 250 units
            // below the band's top. The columns sit half a step to either side of the middle.
            int row = i / Columns, column = i % Columns;
            float x = (column - (Columns - 1) / 2f) * (columnWidth + Spacing.M);
            var node = ScreenKit.Place(content, "Level" + (i + 1), new Vector2(columnWidth, ButtonRowHeight - Spacing.S), Vector2.Zero);
            Anchor(node.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(ScreenKit.X(x), -ButtonRowHeight * (row + 0.5f)));
            var face = ScreenKit.Paint(node, kit.Art?.Pill(), p => p.Secondary, raycast: true);
            var button = node.AddComponent<Button>();
            button.TargetGraphic = face;
            node.AddComponent<UIViewButton>();
            buttons[i] = button;
            tips[i] = ScreenKit.Label(node, "Tip", "", TypeScale.Caption with { Wrap = false, Alignment = TextAnchor.MiddleLeft }, p => p.CardText,
                new Vector2(columnWidth - 100f, ButtonRowHeight - Spacing.L), new Vector2(ScreenKit.X(-10f), 0f));
            var lockNode = ScreenKit.Place(node, "Lock", new Vector2(52f), Vector2.Zero);
            ScreenKit.Paint(lockNode, kit.Art?.Icon(IconKind.Lock), p => p.CardText, sliced: false);
            locks[i] = lockNode;
            var marker = ScreenKit.Place(node, "Current", new Vector2(28f), Vector2.Zero);
            ScreenKit.Paint(marker, kit.Art?.Circle(), p => p.Accent, sliced: false);
            markers[i] = marker.AddComponent<CanvasGroup>();
        }

        // One line between each pair of neighbouring rows, with the row count rounded up: 5 levels
        // make 3 rows and 2 lines. Without levels the sum is -1, which the outer Max turns into 0.
        var lines = new Node[Math.Max(0, (count + Columns - 1) / Columns - 1)];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = ScreenKit.Place(content, "Line", new Vector2(CardWidth - 2 * Spacing.L, 2f), Vector2.Zero);
            // Line i lies on the border between rows i and i + 1, so the first is 100 units down.
            Anchor(line.Rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -ButtonRowHeight * (i + 1)));
            ScreenKit.Paint(line, null, p => p.Secondary, sliced: false);
            lines[i] = line;
        }

        var item = cell.AddComponent<LevelItem>();
        item.View = view;
        item.Page = page;
        item.expandButton = expand;
        item.mask = mask;
        item.title = title;
        item.titleLevel = range;
        item.board = boardNode.Rect;
        item.boardGroup = boardGroup;
        item.headerPicture = picture;
        item.boardSurface = boardImage;
        item.content = content;
        item.imageMedal = medal;
        item.imageTitleUnlock = titleLock;
        item.levelButtons = buttons;
        item.tipTexts = tips;
        item.lockImages = locks;
        item.currentMarkers = markers;
        item.lines = lines;
        // Wire is called last, when every part has been assigned to the item.
        item.Wire();
        return item;
    }

    /// <summary>A full-width band of the card, <paramref name="top"/> below the card's top.</summary>
    private static Node TopBand(Node parent, string name, float height, float top)
    {
        var node = new Node(name, parent);
        // The anchors span the parent's top edge, so a width delta of 0 means the parent's full
        // width. Y grows upwards, hence the negated offset: the level band sits at -205.
        node.Rect.AnchorMin = new Vector2(0f, 1f);
        node.Rect.AnchorMax = new Vector2(1f, 1f);
        node.Rect.Pivot = new Vector2(0.5f, 1f);
        node.Rect.SizeDelta = new Vector2(0f, height);
        node.Rect.AnchoredPosition = new Vector2(0f, -top);
        return node;
    }

    private Node Icon(Node parent, string name, IconKind icon, Func<Palette, Color> role)
    {
        var node = ScreenKit.Place(parent, name, new Vector2(IconSize), Vector2.Zero);
        // The top right corner is pinned 280 units in from the header's right and 30 below its top
        // (-82 + 52), which puts the centre of the 104-unit icon 82 units down.
        Anchor(node.Rect, Vector2.One, Vector2.One, new Vector2(-280f, -82f + IconSize / 2f));
        ScreenKit.Paint(node, kit.Art?.Icon(icon), role, sliced: false);
        return node;
    }

    private static void Anchor(RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position)
    {
        // Both anchors meet in one point, so the rect keeps its own size instead of stretching
        // with its parent, and the position runs from that point to the pivot.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
    }
}
