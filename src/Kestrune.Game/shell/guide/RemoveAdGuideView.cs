using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// After the first full-screen advertisement: the shop button is lifted (and works), the arrow bounces over it and
/// the message says advertising can be removed in the shop. A tap, or opening the shop, closes it.
/// </summary>
internal sealed class RemoveAdGuideView : GuideView
{
    /// <summary>Where the message sits from the shop button, in canvas units.</summary>
    public static readonly Vector2 ContentOffset = new(-50f, -120f);

    public GuideArrow arrow = null!;

    private Node? shop;
    private UIViewController? overlay;

    protected internal override void Start()
    {
        overlay = UIViewController.Instance;
        shop = overlay?.SetShopGuide()?.Node;
        if (overlay == null || shop == null || !shop.ActiveInHierarchy)
        {
            Abandon();
            return;
        }
        GuideLift.Lift(shop, 1);
        var bounds = shop.Rect.WorldBounds;
        var at = new Vector2(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f);
        // Under the button, kept on the canvas.
        float x = Math.Clamp(at.X + ContentOffset.X, GuideViewKit.CardWidth / 2f, Engine.Scene.Scene.ReferenceResolution.X - GuideViewKit.CardWidth / 2f);
        content.Rect.Position = new Vector2(x, bounds.YMin + ContentOffset.Y - GuideViewKit.CardHeight / 2f);
        arrow.PlaceAt(new Vector2(at.X, bounds.YMin - 150f));
        arrow.arrow.LocalRotation = 180f;
        overlay.OnOpenShop += Close;
    }

    protected override void Unlift()
    {
        if (overlay != null)
        {
            overlay.OnOpenShop -= Close;
        }
        if (shop != null)
        {
            GuideLift.Clear(shop);
        }
    }
}
