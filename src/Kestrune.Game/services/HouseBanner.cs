/*
 * Builds and runs a strip along the bottom edge of its parent that rotates through house
 * promotions. Build lays out the icon, message and tag, hands them to the component, fills in the
 * first promotion and subscribes to the simulator. From then on Update counts down to the next
 * promotion, while BannerChanged drives Refresh, which switches the node on or off. OnDestroy
 * undoes the subscription.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The banner of this build: a strip across the bottom of the canvas, as high as the room the screens
/// leave for it, promoting one of the game's features at a time (the next every
/// <see cref="TurnSeconds"/>). It shows while the simulator's banner is visible.
/// </summary>
internal sealed class HouseBanner : Component
{
    public const float TurnSeconds = 20f;
    public const string PageName = "banner";

    private AdSimulator simulator = null!;
    private Image icon = null!;
    private Text message = null!;
    private ScreenKit kit = null!;
    private float untilTurn;

    /// <summary>The banner of the scene, once built.</summary>
    public static HouseBanner? Current { get; private set; }

    public static HouseBanner Build(ScreenKit kit, Node parent, AdSimulator simulator, float height)
    {
        var node = new Node("Banner", parent);
        node.Rect.AnchorMin = Vector2.Zero;
        node.Rect.AnchorMax = new Vector2(1f, 0f);
        node.Rect.Pivot = new Vector2(0.5f, 0f);
        node.Rect.SizeDelta = new Vector2(0f, height);
        node.Rect.AnchoredPosition = Vector2.Zero;
        ScreenKit.Paint(node, kit.Art?.RoundedRect(Spacing.S), p => p.Card, raycast: true);

        // Capped at 96 so a tall strip doesn't inflate the badge; a lower strip shrinks it to keep
        // a margin.
        float iconSize = MathF.Min(height - Spacing.S, 96f);
        var badge = ScreenKit.Place(node, "Feature", new Vector2(iconSize), new Vector2(ScreenKit.X(-540f + Spacing.L + iconSize / 2f), 0f));
        ScreenKit.Paint(badge, kit.Art?.Circle(), p => p.Accent, sliced: false);
        var iconNode = ScreenKit.Place(badge, "Icon", new Vector2(iconSize * 0.6f), Vector2.Zero);
        var iconImage = ScreenKit.Paint(iconNode, null, p => p.AccentText, sliced: false);

        const float tagWidth = 230f;
        var tag = ScreenKit.Place(node, "Tag", new Vector2(tagWidth, MathF.Min(56f, height - Spacing.S)), new Vector2(ScreenKit.X(540f - Spacing.L - tagWidth / 2f), 0f));
        ScreenKit.Paint(tag, kit.Art?.Pill(), p => p.Secondary);
        ScreenKit.Label(tag, "Text", Texts.Get("Ad_HouseTag", "Talvoro tip"), TypeScale.Badge, p => p.CardText,
            new Vector2(tagWidth - Spacing.M, 44f), Vector2.Zero);

        // The message gets what the badge and tag leave of the 1080 width, less four gaps: two
        // outer margins and one on either side of the text. With a 96 badge that is 754 minus the
        // gaps.
        float textWidth = 1080f - 4 * Spacing.L - iconSize - tagWidth;
        var text = ScreenKit.Label(node, "Message", string.Empty, TypeScale.Caption with { Alignment = Engine.Text.TextAnchor.MiddleLeft },
            p => p.CardText, new Vector2(textWidth, height - Spacing.S), new Vector2(ScreenKit.X(-540f + 2 * Spacing.L + iconSize + textWidth / 2f), 0f));

        var banner = node.AddComponent<HouseBanner>();
        Current = banner;
        banner.kit = kit;
        banner.simulator = simulator;
        banner.icon = iconImage;
        banner.message = text;
        node.AddComponent<Button>().OnClick.AddListener(simulator.BannerListener.Click);
        // Needs kit, icon and message assigned above; it replaces the empty sprite and text and
        // starts the countdown, which would otherwise begin at 0.
        banner.ShowNext();
        simulator.BannerChanged += banner.Refresh;
        banner.Refresh();
        return banner;
    }

    protected internal override void Update()
    {
        // Unscaled time keeps the turns going at the same pace whatever the game's time scale.
        untilTurn -= Time.UnscaledDeltaTime;
        if (untilTurn <= 0f)
        {
            ShowNext();
        }
    }

    protected internal override void OnDestroy()
    {
        simulator.BannerChanged -= Refresh;
        // A newer banner may already have taken Current, and must not be cleared by the old one's
        // destruction.
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    /// <summary>
    /// A visible banner at any position other than the bottom hides this strip too.
    /// </summary>
    private void Refresh() => Node.SetActive(simulator.BannerVisible && simulator.BannerPosition == BannerPosition.Bottom);

    private void ShowNext()
    {
        // Restarts at the full 20 s, dropping any overshoot, so one long frame advances a single
        // promotion.
        untilTurn = TurnSeconds;
        // The turn counter is shared with the interstitial, so the strip can skip a promotion
        // shown there.
        var promotion = HousePromotion.Next();
        icon.Sprite = kit.Art?.Icon(promotion.Icon);
        message.Value = promotion.Message;
    }
}
