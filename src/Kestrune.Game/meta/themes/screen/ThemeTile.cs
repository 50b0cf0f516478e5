/*
 * Builds the node tree of one theme tile on a card, wires its parts into the card's ThemeItem
 * component and returns that. The card carries two faces that fill it: Theme, with the picture,
 * texts, current mark, lock and price, and Coming, for a slot without a theme. Name, level and
 * price start as empty texts, because only the index is known here. ThemeSelectContent.Build calls
 * this once per slot, then sets the tap handler and adds the item to its list.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>Builds a theme tile: a card with the theme's picture, the lock and price over it when not owned, the name and unlock level under it, and the placeholder face.</summary>
internal static class ThemeTile
{
    /// <summary>
    /// The position counts from the parent's centre: the caller adds half the content height to an
    /// offset measured down from the top edge.
    /// </summary>
    public static ThemeItem Build(Node parent, ScreenKit kit, int index, Vector2 position)
    {
        var card = kit.Card(parent, "ThemeItem", new Vector2(ThemeSelectContent.TileWidth, ThemeSelectContent.TileHeight), position);
        var node = card.Node;
        var button = node.AddComponent<Button>();
        node.AddComponent<UIViewButton>();
        var item = node.AddComponent<ThemeItem>();
        // ScrollToCurrent matches this against the saved current theme, so it must follow the slot
        // order. With 5 themes the slots are 0 to 5, and slot 5 has no theme behind it.
        item.itemIndex = index;
        item.button = button;

        var theme = ScreenKit.Fill(node, "Theme");
        var picture = ScreenKit.Place(theme, "Picture", new Vector2(ThemeButtonPainting.Width * 1.2f, ThemeButtonPainting.Height * 1.2f), new Vector2(0f, 60f));
        item.picture = picture.AddComponent<Image>();
        // The button sits on the card, so the picture must not catch its taps.
        item.picture.RaycastTarget = false;
        item.nameText = ScreenKit.Label(theme, "Name", "", TypeScale.Heading, p => p.CardText, new Vector2(400f, 64f), new Vector2(0f, -240f));
        item.levelText = ScreenKit.Label(theme, "Level", "", TypeScale.Caption with { Wrap = false }, p => p.CardText, new Vector2(400f, 48f), new Vector2(0f, -292f));

        item.current = ScreenKit.Place(theme, "Current", new Vector2(84f), new Vector2(ScreenKit.X(140f), 300f));
        ScreenKit.Paint(item.current, kit.Art?.Circle(), p => p.Success, sliced: false);
        ScreenKit.Paint(ScreenKit.Place(item.current, "Check", new Vector2(56f), Vector2.Zero), kit.Art?.Icon(IconKind.Check), p => p.Card, sliced: false);

        item.buyBadge = ScreenKit.Fill(theme, "Buy");
        var lockNode = ScreenKit.Place(item.buyBadge, "Lock", new Vector2(130f), new Vector2(0f, 80f));
        ScreenKit.Paint(lockNode, kit.Art?.Circle(), p => p.Dimmer, sliced: false);
        ScreenKit.Paint(ScreenKit.Place(lockNode, "Icon", new Vector2(80f), Vector2.Zero), kit.Art?.Icon(IconKind.Lock), p => p.OnBackground, sliced: false);
        var price = ScreenKit.Place(item.buyBadge, "Price", new Vector2(200f, 72f), new Vector2(0f, -130f));
        ScreenKit.Paint(price, kit.Art?.Pill(), p => p.CardText);
        // Unmirrored, the coin spans -84 to -32 and the amount -31 to 79, so they sit side by side
        // inside the pill's -100 to 100.
        ScreenKit.Paint(ScreenKit.Place(price, "Coin", new Vector2(52f), new Vector2(ScreenKit.X(-58f), 0f)), kit.Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        item.priceText = ScreenKit.Label(price, "Amount", "", TypeScale.Badge, p => p.Card, new Vector2(110f, 60f), new Vector2(ScreenKit.X(24f), 0f));

        item.theme = theme;
        item.coming = ScreenKit.Fill(node, "Coming");
        var star = ScreenKit.Place(item.coming, "Icon", new Vector2(160f), new Vector2(0f, 70f));
        ScreenKit.Paint(star, kit.Art?.Circle(), p => p.Secondary, sliced: false);
        ScreenKit.Paint(ScreenKit.Place(star, "Star", new Vector2(96f), Vector2.Zero), kit.Art?.Icon(IconKind.Star), p => p.Accent, sliced: false);
        ScreenKit.Label(item.coming, "Text", PackagedEnglish.Text("Themes_ComingSoon"), TypeScale.Heading with { Wrap = true }, p => p.CardText,
            new Vector2(380f, 140f), new Vector2(0f, -120f));
        item.coming.SetActive(false);
        return item;
    }
}
