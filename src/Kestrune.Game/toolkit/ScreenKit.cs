using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The pieces every screen is built from, so all screens look like one game: backgrounds, cards, labels,
/// primary, secondary and icon buttons with the press pop, price and video badges, dialogs and the top-bar
/// buttons. Colours come from the current palette (and follow theme changes), sizes from
/// <see cref="Spacing"/> and <see cref="TypeScale"/>. Positions are canvas units from the parent's centre,
/// y up; <see cref="X"/> mirrors a horizontal offset in right-to-left languages. Without art (headless
/// tests) the same nodes are built with no sprites.
/// </summary>
public sealed class ScreenKit(SpriteFactory? art)
{
    public SpriteFactory? Art { get; } = art;

    /// <summary>Whether the current language reads right to left.</summary>
    public static bool RightToLeft => Texts.RightToLeft;

    /// <summary>A horizontal offset towards the reading end: as given left to right, mirrored right to left.</summary>
    public static float X(float x) => RightToLeft ? -x : x;

    /// <summary>The alignment mirrored for right-to-left languages (left and right swap, centre stays).</summary>
    public static TextAnchor Mirror(TextAnchor anchor) => RightToLeft ? AlignmentMirror.Of(anchor) : anchor;

    /// <summary>A child node of the given size whose centre sits at <paramref name="position"/> from the parent's centre.</summary>
    public static Node Place(Node parent, string name, Vector2 size, Vector2 position)
    {
        var node = new Node(name, parent);
        node.Rect.SizeDelta = size;
        node.Rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A child node filling its parent.</summary>
    public static Node Fill(Node parent, string name)
    {
        var node = new Node(name, parent);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>An image in a palette colour that follows theme changes.</summary>
    /// <summary>Makes a screen's background image in its node; the themes put their pictures here. Null (or none made): the palette's gradient.</summary>
    public static Func<Node, SpriteFactory?, Image?>? BackgroundPainter { get; set; }

    public static Image Paint(Node node, Sprite? sprite, Func<Palette, Color> role, bool sliced = true, bool raycast = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = raycast;
        var themed = node.AddComponent<ThemedColor>();
        themed.Target = image;
        themed.Role = role;
        themed.Apply(ThemePalette.Current);
        return image;
    }

    /// <summary>The theme's background gradient over the whole parent; it takes the pointer, so nothing below it is hit.</summary>
    public Image Background(Node parent)
    {
        var node = Fill(parent, "Background");
        if (BackgroundPainter?.Invoke(node, Art) is { } themed)
        {
            return themed;
        }
        var image = node.AddComponent<Image>();
        image.RaycastTarget = true;
        void Draw(Palette p) => image.Sprite = Art?.Gradient(p.BackgroundTop, p.BackgroundBottom);
        Draw(ThemePalette.Current);
        node.AddComponent<GradientFollower>().Redraw = Draw;
        return image;
    }

    /// <summary>A text in a style of the type scale; horizontal alignment mirrors in right-to-left languages.</summary>
    public static Text Label(Node parent, string name, string value, TextStyle style, Func<Palette, Color> role, Vector2 size, Vector2 position)
    {
        var node = Place(parent, name, size, position);
        var text = node.AddComponent<Text>();
        text.Style = style with { Alignment = Mirror(style.Alignment), RightToLeft = RightToLeft };
        text.Value = value;
        text.RaycastTarget = false;
        var themed = node.AddComponent<ThemedColor>();
        themed.Target = text;
        themed.Role = role;
        themed.Apply(ThemePalette.Current);
        return text;
    }

    /// <summary>A card: rounded (radius 48) with the soft shadow, in the card colour.</summary>
    public Image Card(Node parent, string name, Vector2 size, Vector2 position)
    {
        var node = Place(parent, name, size, position);
        var image = Paint(node, Art?.RoundedRect(Spacing.CardRadius, shadow: true), p => p.Card, raycast: true);
        image.Outset = SpriteFactory.ShadowMargin;
        return image;
    }

    /// <summary>The accent pill, 140 high and at least 560 wide, with a heading caption in the accent text colour.</summary>
    public KitButton PrimaryButton(Node parent, string name, string caption, Vector2 position, float width = Spacing.PrimaryMinWidth) =>
        PillButton(parent, name, caption, position, MathF.Max(width, Spacing.PrimaryMinWidth), p => p.Accent, p => p.AccentText);

    /// <summary>The quiet card-tint pill with card text.</summary>
    public KitButton SecondaryButton(Node parent, string name, string caption, Vector2 position, float width = Spacing.PrimaryMinWidth) =>
        PillButton(parent, name, caption, position, width, p => p.Secondary, p => p.CardText);

    /// <summary>A 150 circle with a 72 icon.</summary>
    public KitButton IconButton(Node parent, string name, IconKind icon, Vector2 position, Func<Palette, Color>? face = null, Func<Palette, Color>? ink = null)
    {
        var node = Place(parent, name, new Vector2(Spacing.IconButtonSize), position);
        Paint(node, Art?.Circle(), face ?? (p => p.Button), sliced: false, raycast: true);
        var iconNode = Place(node, "Icon", new Vector2(Spacing.IconSize), Vector2.Zero);
        Paint(iconNode, Art?.Icon(icon), ink ?? (p => p.ButtonIcon), sliced: false);
        return MakeButton(node, null);
    }

    /// <summary>The coin icon and price at the reading end of a button that costs coins.</summary>
    public Text PriceBadge(KitButton button, int price)
    {
        var node = button.Node;
        float half = node.Rect.SizeDelta.X / 2f;
        var badge = Place(node, "Price", new Vector2(170f, 72f), new Vector2(X(half - 110f), 0f));
        Paint(badge, Art?.Pill(), p => p.CardText);
        var icon = Place(badge, "Coin", new Vector2(52f), new Vector2(X(-50f), 0f));
        Paint(icon, Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        return Label(badge, "Amount", price.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Badge, p => p.Card,
            new Vector2(100f, 60f), new Vector2(X(28f), 0f));
    }

    /// <summary>The play-triangle badge on the reading-start corner of a button that needs a video.</summary>
    public Image VideoBadge(KitButton button)
    {
        var size = button.Node.Rect.SizeDelta;
        var badge = Place(button.Node, "Video", new Vector2(64f), new Vector2(X(-size.X / 2f + 24f), size.Y / 2f - 20f));
        Paint(badge, Art?.Circle(), p => p.Badge, sliced: false);
        var icon = Place(badge, "Play", new Vector2(36f), Vector2.Zero);
        return Paint(icon, Art?.Icon(IconKind.Play), p => p.Card, sliced: false);
    }

    /// <summary>
    /// A dialog: the dimming layer (black at 60 %) over the whole canvas, a card 920 wide centred on it with the
    /// title at the top, the close button at the top reading-end corner, the content area and the button row at
    /// the bottom. <paramref name="contentHeight"/> is the height of the content area. A page's dialog is named
    /// "Page:" and <paramref name="pageName"/>, which the page stack and the tests look for.
    /// </summary>
    public DialogFrame Dialog(Node parent, string title, float contentHeight, string? pageName = null)
    {
        var root = Fill(parent, pageName is null ? "Dialog" : "Page:" + pageName);
        var dimmerNode = Fill(root, "Dimmer");
        Paint(dimmerNode, null, p => p.Dimmer, sliced: false, raycast: true);
        var dimmer = dimmerNode.AddComponent<CanvasGroup>();

        const float titleBand = 150f;
        const float buttonBand = Spacing.PrimaryHeight + Spacing.DialogPadding;
        float height = titleBand + contentHeight + buttonBand + Spacing.DialogPadding;
        var cardImage = Card(root, "Card", new Vector2(Spacing.DialogWidth, height), Vector2.Zero);
        var cardNode = cardImage.Node;
        var card = cardNode.AddComponent<CanvasGroup>();
        float top = height / 2f;
        // The title's box reaches down to the content, so a larger text size has room for the title.
        float titleCentre = Spacing.DialogPadding + 40f;
        var titleText = Label(cardNode, "Title", title, TypeScale.Title, p => p.CardText,
            new Vector2(Spacing.DialogWidth - 2 * (Spacing.DialogPadding + 110f), 2 * (titleBand - titleCentre)), new Vector2(0f, top - titleCentre));
        var close = IconButton(cardNode, "Close", IconKind.Close,
            new Vector2(X(Spacing.DialogWidth / 2f - Spacing.DialogPadding - 30f), top - Spacing.DialogPadding - 30f), p => p.Secondary, p => p.CardText);
        close.Node.Rect.SizeDelta = new Vector2(100f);
        close.Node.GetChild(0).Rect.SizeDelta = new Vector2(52f);
        var content = Place(cardNode, "Content", new Vector2(Spacing.DialogWidth - 2 * Spacing.DialogPadding, contentHeight),
            new Vector2(0f, top - titleBand - contentHeight / 2f));
        var row = Place(cardNode, "Buttons", new Vector2(Spacing.DialogWidth - 2 * Spacing.DialogPadding, Spacing.PrimaryHeight),
            new Vector2(0f, -top + Spacing.DialogPadding + Spacing.PrimaryHeight / 2f));
        return new DialogFrame(root, dimmer, card, titleText, close, content, row);
    }

    /// <summary>
    /// Spreads buttons over a row: equal widths with the button gap between them, the first given at the
    /// reading start, so the primary button, given last, ends on the reading-end side.
    /// </summary>
    public static void ArrangeRow(Node row, IReadOnlyList<KitButton> buttons)
    {
        if (buttons.Count == 0)
        {
            return;
        }
        float total = row.Rect.SizeDelta.X;
        float width = (total - Spacing.ButtonGap * (buttons.Count - 1)) / buttons.Count;
        for (int i = 0; i < buttons.Count; i++)
        {
            var rect = buttons[i].Node.Rect;
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(X(-total / 2f + width / 2f + i * (width + Spacing.ButtonGap)), 0f);
            if (buttons[i].Caption is { } caption)
            {
                caption.Rect.SizeDelta = new Vector2(width - Spacing.L, caption.Rect.SizeDelta.Y);
            }
        }
    }

    /// <summary>The back button at the reading start of the top bar.</summary>
    public KitButton BackButton(Node parent, Vector2 position)
    {
        var button = IconButton(parent, "Back", IconKind.Back, position);
        button.Node.Rect.SizeDelta = new Vector2(Spacing.TopBarHeight);
        button.Node.GetChild(0).Rect.SizeDelta = new Vector2(60f);
        if (RightToLeft)
        {
            // The arrow points to the reading start.
            button.Node.GetChild(0).Rect.LocalScale = new Vector2(-1f, 1f);
        }
        return button;
    }

    /// <summary>The coin counter pill (coin icon and number), 120 high; tapping it opens the shop.</summary>
    public (KitButton Button, Text Amount, RectTransform Icon) CoinPill(Node parent, Vector2 position)
    {
        var node = Place(parent, "Coins", new Vector2(Spacing.CoinPillWidth, Spacing.TopBarHeight), position);
        Paint(node, Art?.Pill(), p => p.Glass, raycast: true);
        var icon = Place(node, "Icon", new Vector2(80f), new Vector2(X(-80f), 0f));
        Paint(icon, Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        var amount = Label(node, "Amount", "0", TypeScale.Heading, p => p.OnBackground, new Vector2(150f, 90f), new Vector2(X(40f), 0f));
        return (MakeButton(node, null), amount, icon.Rect);
    }

    private KitButton PillButton(Node parent, string name, string caption, Vector2 position, float width,
        Func<Palette, Color> face, Func<Palette, Color> ink)
    {
        var node = Place(parent, name, new Vector2(width, Spacing.PrimaryHeight), position);
        Paint(node, Art?.Pill(), face, raycast: true);
        var text = Label(node, "Caption", caption, TypeScale.Heading, ink, new Vector2(width - Spacing.L, Spacing.PrimaryHeight - Spacing.M), Vector2.Zero);
        return MakeButton(node, text);
    }

    private static KitButton MakeButton(Node node, Text? caption)
    {
        var button = node.AddComponent<Button>();
        node.AddComponent<UIViewButton>();
        var kit = node.AddComponent<KitButton>();
        kit.Button = button;
        kit.Group = node.AddComponent<CanvasGroup>();
        kit.Caption = caption;
        return kit;
    }
}
