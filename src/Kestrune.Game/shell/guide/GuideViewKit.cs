using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The pieces every guide view is made of: the view's root with its script, the dimming layer (a tap on it can
/// close the view), the message card, the pointing hand and the bouncing arrow. Sizes in canvas units.
/// </summary>
internal sealed class GuideViewKit(SpriteFactory? art, Func<string, string> localize)
{
    public const float CardWidth = 880f;
    public const float CardHeight = 250f;
    public static readonly Color Dim = new(0, 0, 0, 150);
    public static readonly Color CardColor = new(0xfb, 0xf8, 0xff);
    public static readonly Color MessageColor = ThemePalettes.InkText;
    public static readonly Color CaptionColor = new(0x57, 0x52, 0x70);
    public static readonly TextStyle MessageStyle = new() { FontSize = 44f, Bold = true, BestFit = true, BestFitMin = 28f, BestFitMax = 44f, RichText = false };
    public static readonly TextStyle CaptionStyle = new() { FontSize = 34f, Wrap = false, RichText = false };

    public Func<string, string> Localize => localize;

    public SpriteFactory? Art => art;

    /// <summary>The view's root, filling the guide canvas, with its script.</summary>
    public (Node Root, GuideViewScript Script) Root(Node? parent, string type, bool locksButtons = true)
    {
        var root = new Node(type, parent);
        root.Rect.Stretch();
        // Inactive until the script knows its type, so the view is reported present with it.
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();
        var script = root.AddComponent<GuideViewScript>();
        script.guideViewType = type;
        script.LocksButtons = locksButtons;
        root.SetActive(true);
        return (root, script);
    }

    /// <summary>The dimming layer; it takes every tap that reaches it (the lifted elements are above it).</summary>
    public Button Dimmer(Node root)
    {
        var node = new Node("Dim", root);
        node.Rect.Stretch();
        var image = node.AddComponent<Image>();
        image.Color = Dim;
        return node.AddComponent<Button>();
    }

    /// <summary>The message card: the message and, for guides closed by a tap, the caption saying so.</summary>
    public (Node Card, Text Message) Card(Node root, string message, bool tapToContinue)
    {
        var card = new Node("Content", root);
        card.Rect.SizeDelta = new Vector2(CardWidth, CardHeight);
        var back = new Node("Card", card);
        back.Rect.Stretch();
        back.Rect.SizeDelta = new Vector2(2 * SpriteFactory.ShadowMargin, 2 * SpriteFactory.ShadowMargin);
        var image = back.AddComponent<Image>();
        image.Sprite = art?.RoundedRect(48f, shadow: true);
        image.Type = ImageType.Sliced;
        image.Color = CardColor;
        image.RaycastTarget = false;
        var messageNode = new Node("Message", card);
        messageNode.Rect.SizeDelta = new Vector2(CardWidth - 112f, tapToContinue ? 150f : 190f);
        messageNode.Rect.AnchoredPosition = new Vector2(0f, tapToContinue ? 28f : 0f);
        var text = AddText(messageNode, MessageStyle, MessageColor, localize(message));
        if (tapToContinue)
        {
            var caption = new Node("Caption", card);
            caption.Rect.SizeDelta = new Vector2(CardWidth - 112f, 50f);
            caption.Rect.AnchoredPosition = new Vector2(0f, -84f);
            AddText(caption, CaptionStyle, CaptionColor, localize("Guide_TapToContinue"));
        }
        return (card, text);
    }

    /// <summary>The pointing hand, fingertip at its pivot.</summary>
    public GuideHand Hand(Node root)
    {
        var node = new Node("GuideHand", root);
        node.Rect.SizeDelta = new Vector2(HandPainting.Width, HandPainting.Height);
        node.Rect.Pivot = new Vector2(HandPainting.Tip.X / HandPainting.Width, 1f - HandPainting.Tip.Y / HandPainting.Height);
        var group = node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Unseen until it is given something to show.
        group.Alpha = 0f;
        AddImage(node, art?.Painted(new HandPainting()), Color.White);
        var hand = node.AddComponent<GuideHand>();
        hand.group = group;
        return hand;
    }

    /// <summary>The bouncing arrow, pointing down at what it shows.</summary>
    public GuideArrow Arrow(Node root, Color color)
    {
        var node = new Node("GuideArrow", root);
        node.Rect.Stretch();
        var arrowNode = new Node("Arrow", node);
        arrowNode.Rect.SizeDelta = new Vector2(ArrowPainting.Width, ArrowPainting.Height);
        arrowNode.Rect.Pivot = new Vector2(0.5f, 0f);
        AddImage(arrowNode, art?.Painted(new ArrowPainting()), color);
        var arrow = node.AddComponent<GuideArrow>();
        arrow.arrow = arrowNode.Rect;
        return arrow;
    }

    /// <summary>Places the card's top edge <paramref name="gap"/> below <paramref name="element"/>, centred across the canvas.</summary>
    public static void PlaceBelow(Node card, RectTransform element, float gap)
    {
        float top = element.WorldBounds.YMin - gap;
        card.Rect.Position = new Vector2(Engine.Scene.Scene.ReferenceResolution.X / 2f, top - CardHeight / 2f);
    }

    /// <summary>Places the card's bottom edge <paramref name="gap"/> above <paramref name="element"/>, centred across the canvas.</summary>
    public static void PlaceAbove(Node card, RectTransform element, float gap)
    {
        float bottom = element.WorldBounds.YMax + gap;
        card.Rect.Position = new Vector2(Engine.Scene.Scene.ReferenceResolution.X / 2f, bottom + CardHeight / 2f);
    }

    private static Image AddImage(Node node, Sprite? sprite, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Text AddText(Node node, TextStyle style, Color color, string value)
    {
        var text = node.AddComponent<Text>();
        text.Style = style;
        text.Color = color;
        text.RaycastTarget = false;
        text.Value = value;
        return text;
    }
}
