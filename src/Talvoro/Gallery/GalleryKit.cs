/*
 * Builds the nodes gallery pages are made of: panels, labels, pill buttons and icons. The other
 * builders go through Box, which creates the node and sets its rectangle, then add and configure
 * the component they return. Box and Label are static because they need no sprites; the rest take
 * theirs from the shared SpriteFactory and so need an instance. GalleryWindow wraps a new kit
 * around its one factory on each rebuild, and disposes that factory itself.
 */
using Kestrune;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>Shared art and small builders for the gallery pages.</summary>
internal sealed class GalleryKit(SpriteFactory art)
{
    public static readonly Color Accent = new(0xff, 0x9f, 0x43);
    public static readonly Color Card = new(0x34, 0x45, 0x7a);
    public static readonly Color Ink = new(0xf4, 0xf6, 0xff);
    public static readonly Color Letterbox = new(0x1d, 0x26, 0x44);

    public SpriteFactory Art { get; } = art;

    /// <summary>A child placed by its centre relative to the parent's bottom-left corner.</summary>
    public static Node Box(Node parent, string name, Vector2 center, Vector2 size)
    {
        var node = new Node(name, parent);
        // With both anchors on one point the box does not stretch with its parent, so SizeDelta is
        // its actual size.
        node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.AnchoredPosition = center;
        node.Rect.SizeDelta = size;
        return node;
    }

    public Image Panel(Node parent, string name, Vector2 center, Vector2 size, Color color, float radius = 36f, bool shadow = false)
    {
        var image = Box(parent, name, center, size).AddComponent<Image>();
        image.Sprite = Art.RoundedRect(radius, shadow);
        image.Outset = shadow ? SpriteFactory.ShadowMargin : 0f; // the shadow lies in a margin around the card
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    public static Text Label(Node parent, string text, Vector2 center, Vector2 size, float fontSize, Color? color = null, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Box(parent, "Label", center, size).AddComponent<Text>();
        label.Value = text;
        label.Style = new TextStyle { FontSize = fontSize, Bold = bold, Alignment = alignment };
        // A static readonly colour cannot be a parameter default in C#, so null stands for Ink.
        label.Color = color ?? Ink;
        return label;
    }

    public Button PillButton(Node parent, string caption, Vector2 center, Vector2 size, Color color)
    {
        var node = Box(parent, caption, center, size);
        var image = node.AddComponent<Image>();
        image.Sprite = Art.Pill();
        image.Type = ImageType.Sliced;
        image.Color = color;
        // The centre counts from the button's own corner, hence size / 2. A button 90 high gets
        // text of 90 * 0.42 = 37.8.
        var label = Label(node, caption, size / 2, size, size.Y * 0.42f, Color.White, bold: true);
        // The label covers the whole button, so it must not take the pointer hits meant for it.
        label.RaycastTarget = false;
        return node.AddComponent<Button>();
    }

    public Image Icon(Node parent, IconKind kind, Vector2 center, float size, Color color)
    {
        var image = Box(parent, kind.ToString(), center, new Vector2(size)).AddComponent<Image>();
        image.Sprite = Art.Icon(kind);
        image.Color = color;
        return image;
    }
}
