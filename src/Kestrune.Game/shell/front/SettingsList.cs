using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Kestrune;

/// <summary>
/// The settings page's rows, top to bottom, in a masked area that scrolls by dragging, the mouse wheel and
/// Page Up, Page Down, Home and End, with a thin scroll bar at the reading end. Rows grow with the text size, and
/// a row whose label needs a second line at a larger size gets the room for it; when the size changes the list
/// arranges them again at once and keeps <see cref="KeptInView"/> (the row the change came from) where the player
/// can see it.
/// </summary>
internal sealed class SettingsList : Component
{
    private const float BarWidth = 10f;
    private const float MinThumb = 80f;

    private readonly List<(Node Node, float Height, float Gap, Text? Label)> items = [];
    private float arrangedScale = float.NaN;

    public ScrollView Scroll { get; private set; } = null!;

    /// <summary>The node the rows are built in; its width is the rows' width.</summary>
    public Node Content { get; private set; } = null!;

    /// <summary>The row kept in view when the rows are arranged again for a new text size.</summary>
    public Node? KeptInView { get; set; }

    private RectTransform bar = null!;
    private RectTransform thumb = null!;

    /// <summary>A list filling <paramref name="parent"/>, with its scroll bar in the margin at the reading end.</summary>
    public static SettingsList Build(ShellContext shell, Node parent)
    {
        var size = parent.Rect.SizeDelta;
        var viewport = ScreenKit.Fill(parent, "List");
        viewport.AddComponent<RectMask>();
        // A clear surface over the whole area, so a drag between the rows still scrolls.
        viewport.AddComponent<Image>().Color = Color.Transparent;
        var content = new Node("Rows", viewport);
        content.Rect.AnchorMin = content.Rect.AnchorMax = new Vector2(0.5f, 1f);
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.SizeDelta = size;
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Elastic;

        var barNode = ScreenKit.Place(parent, "ScrollBar", new Vector2(BarWidth, size.Y), new Vector2(ScreenKit.X(size.X / 2f + Spacing.DialogPadding / 2f), 0f));
        ScreenKit.Paint(barNode, shell.Art?.Pill(), p => p.Secondary);
        var thumbNode = new Node("Thumb", barNode);
        thumbNode.Rect.AnchorMin = thumbNode.Rect.AnchorMax = new Vector2(0.5f, 1f);
        thumbNode.Rect.Pivot = new Vector2(0.5f, 1f);
        ScreenKit.Paint(thumbNode, shell.Art?.Pill(), p => p.CardText * 0.45f);

        var list = viewport.AddComponent<SettingsList>();
        list.Scroll = scroll;
        list.Content = content;
        list.bar = barNode.Rect;
        list.thumb = thumbNode.Rect;
        return list;
    }

    /// <summary>
    /// Adds a row built in <see cref="Content"/> under the ones before it, <paramref name="gap"/> below the last;
    /// the row makes room for <paramref name="label"/> (its "Label" child unless given) on two lines where it needs them.
    /// </summary>
    public void Add(Node row, float gap = 0f, Text? label = null)
    {
        items.Add((row, row.Rect.SizeDelta.Y, gap, label ?? row.Find("Label")?.GetComponent<Text>()));
        row.Rect.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1f);
        Arrange();
    }

    /// <summary>Places the rows for the current text size, top down, and sizes the content to them.</summary>
    public void Arrange()
    {
        float scale = Scene?.TextScale ?? 1f;
        float width = Content.Rect.SizeDelta.X;
        float y = Spacing.S;
        foreach (var (node, height, gap, label) in items)
        {
            y += gap;
            float h = TypeScale.Room(height, scale);
            if (scale > 1f && label != null)
            {
                // Room for the label wrapped at its full size, up to two lines; beyond that it shrinks to fit.
                float wrapped = label.Measure(label.Rect.SizeDelta.X).Y + Spacing.M;
                h = Math.Clamp(wrapped, h, 2f * h - Spacing.M);
            }
            node.Rect.SizeDelta = new Vector2(node.Rect.SizeDelta.X, h);
            node.Rect.AnchoredPosition = new Vector2(node.Rect.AnchoredPosition.X, -y - h / 2f);
            y += h;
        }
        Content.Rect.SizeDelta = new Vector2(width, y + Spacing.S);
        arrangedScale = scale;
        Node.MarkLayoutDirty();
    }

    /// <summary>Scrolls the least that shows <paramref name="row"/> whole, with a little room around it.</summary>
    public void Reveal(Node row) => Scroll.Reveal(row.Rect, Spacing.M);

    protected internal override void OnEnable()
    {
        if (Scene is { } scene)
        {
            scene.KeyPressed += OnKey;
        }
    }

    protected internal override void OnDisable()
    {
        if (Scene is { } scene)
        {
            scene.KeyPressed -= OnKey;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Scene is { } scene && scene.TextScale != arrangedScale)
        {
            Arrange();
            if (KeptInView is { } row)
            {
                Reveal(row);
            }
        }
        float view = Scroll.Rect.Height;
        float content = Content.Rect.Height;
        bool scrolls = content > view + 0.5f;
        bar.Node.SetActive(scrolls);
        if (!scrolls)
        {
            return;
        }
        float length = MathF.Max(MinThumb, view * view / content);
        float along = Math.Clamp(1f - Scroll.VerticalNormalizedPosition, 0f, 1f);
        thumb.SizeDelta = new Vector2(BarWidth, length);
        thumb.AnchoredPosition = new Vector2(0f, -along * (view - length));
    }

    private void OnKey(Keys key)
    {
        if (!CanvasGroup.IsInteractable(Node))
        {
            // A page lies over this one (or it is closing): the keys are that page's.
            return;
        }
        float page = Scroll.Rect.Height * 0.8f;
        switch (key)
        {
            case Keys.PageDown:
                ScrollBy(page);
                break;
            case Keys.PageUp:
                ScrollBy(-page);
                break;
            case Keys.Home:
                Scroll.VerticalNormalizedPosition = 1f;
                break;
            case Keys.End:
                Scroll.VerticalNormalizedPosition = 0f;
                break;
        }
    }

    /// <summary>Moves the rows up by <paramref name="distance"/> (down for a negative one), within the list's ends.</summary>
    private void ScrollBy(float distance)
    {
        float room = Content.Rect.Height - Scroll.Rect.Height;
        if (room <= 0f)
        {
            return;
        }
        var rows = Content.Rect;
        rows.AnchoredPosition = new Vector2(rows.AnchoredPosition.X, Math.Clamp(rows.AnchoredPosition.Y + distance, 0f, room));
        Scroll.StopMovement();
    }
}
