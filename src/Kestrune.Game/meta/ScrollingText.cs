/*
 * Build assembles the masked node, its scroll view and the label inside a content node, then
 * stores scroll and label on the component. SetText relies on both, so a block has to come from
 * Build before text is set.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>A block of wrapped rich text in a masked area that scrolls vertically when the text is longer than the area.</summary>
internal sealed class ScrollingText : Component
{
    public ScrollView scroll { get; private set; } = null!;

    public Text text { get; private set; } = null!;

    public static ScrollingText Build(Node parent, string name, Vector2 size, Vector2 position, TextStyle style)
    {
        var node = ScreenKit.Place(parent, name, size, position);
        node.AddComponent<RectMask>();
        var hit = node.AddComponent<Image>();
        hit.Color = Color.Transparent;
        var scroll = node.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var content = new Node("Content", node);
        // Anchored across the top edge with a top pivot, the content takes the view's width and
        // grows only downwards, so its first line stays put.
        content.Rect.AnchorMin = new Vector2(0f, 1f);
        content.Rect.AnchorMax = new Vector2(1f, 1f);
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.SizeDelta = new Vector2(0f, size.Y);
        content.Rect.AnchoredPosition = Vector2.Zero;
        scroll.Content = content.Rect;
        var label = ScreenKit.Label(content, "Text", "", style with { BestFit = false, Wrap = true, RichText = true, Alignment = TextAnchor.UpperLeft },
            p => p.CardText, Vector2.Zero, Vector2.Zero);
        label.Rect.Stretch();
        var block = node.AddComponent<ScrollingText>();
        block.scroll = scroll;
        block.text = label;
        return block;
    }

    /// <summary>Shows <paramref name="value"/> from its top; the content grows to the text's height.</summary>
    public void SetText(string value)
    {
        text.Value = value;
        var view = Rect.Size;
        var content = scroll.Content!;
        // Back to the top, or a new text would open at the old one's scroll offset.
        content.AnchoredPosition = Vector2.Zero;
        // Measured at the view's width after the text is assigned; in a view 400 high, text of 390
        // gives 410, while 300 stays at 400.
        content.SizeDelta = new Vector2(0f, MathF.Max(view.Y, text.Measure(view.X).Y + 20f));
        scroll.StopMovement();
    }
}
