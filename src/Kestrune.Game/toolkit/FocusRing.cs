using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Draws the keyboard focus ring around a control, on a canvas of its own above every screen, pop-up and
/// tutorial; it follows the control every frame (a list scrolling, a button popping) and takes no pointer.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>The ring's canvas is drawn above everything else.</summary>
    public const int CanvasOrder = 1000;

    private Image image = null!;
    private SpriteFactory? art;

    /// <summary>The control the ring is around, or null while it is hidden.</summary>
    public Node? Target { get; private set; }

    /// <summary>The ring's own node, on a new top canvas under <paramref name="root"/>.</summary>
    public static FocusRing Create(Node root, SpriteFactory? art)
    {
        var canvasNode = new Node("FocusRing", root);
        canvasNode.AddComponent<Canvas>().SortOrder = CanvasOrder;
        var ringNode = new Node("Ring", canvasNode);
        var ring = ringNode.AddComponent<FocusRing>();
        ring.art = art;
        ring.image = ringNode.AddComponent<Image>();
        ring.image.RaycastTarget = false;
        ring.image.Type = ImageType.Simple;
        ringNode.SetActive(false);
        return ring;
    }

    public void Show(Node target)
    {
        Target = target;
        Node.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        Target = null;
        Node.SetActive(false);
    }

    protected internal override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Target == null)
        {
            return;
        }
        var bounds = Target.Rect.WorldBounds;
        if (Target.GetComponent<Slider>()?.HandleRect is { } handle)
        {
            // A slider's knob overhangs its track's ends: the ring goes round both.
            var knob = handle.WorldBounds;
            bounds = RectF.FromMinMax(Vector2.Min(bounds.Min, knob.Min), Vector2.Max(bounds.Max, knob.Max));
        }
        var painting = new FocusRingPainting((int)MathF.Round(bounds.Width), (int)MathF.Round(bounds.Height));
        var (width, height) = painting.Size;
        Rect.SizeDelta = new Vector2(width, height);
        Rect.Position = bounds.Center;
        if (art != null)
        {
            image.Sprite = art.Painted(painting);
        }
    }
}
