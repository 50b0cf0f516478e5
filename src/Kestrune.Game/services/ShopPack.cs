/*
 * Builds a shop row from the parallel tables of IAPCatalogue, where one index selects the coin
 * count and the remove-ads flag of a pack. Describe turns those two values into a phrase, while
 * Row lays them out as nodes: icon at one end, buy button at the other, text in the space between.
 * Row attaches no click action; the caller does that on the button it gets back.
 */
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>One pack of the shop as a row: its picture, what it delivers, its badges and the button that buys it.</summary>
internal static class ShopPack
{
    /// <summary>The index of the pack marked as the best value.</summary>
    public const int BestValueIndex = 5;

    /// <summary>What the pack of <paramref name="index"/> delivers, in words ("240 coins", "No ads", "400 coins + No ads").</summary>
    public static string Describe(int index)
    {
        // An index outside the catalogue gives an empty text here; Row has no such check and needs
        // a valid index.
        if (!IAPCatalogue.Contains(index))
        {
            return string.Empty;
        }

        int coins = IAPCatalogue.iapCoinsNumber[index];
        var noAds = Texts.Get("Shop_NoAds", "No ads");
        // Zero coins marks a pack that only removes ads, so the flag is not consulted.
        if (coins == 0)
        {
            return noAds;
        }

        var text = Texts.Format("Shop_Coins", "{0} coins", coins);
        return IAPCatalogue.iapRemoveAdFlag[index] ? text + " + " + noAds : text;
    }

    /// <summary>A row <paramref name="size"/> at <paramref name="position"/>; the buy button is returned.</summary>
    public static KitButton Row(ScreenKit kit, Node parent, int index, Vector2 size, Vector2 position)
    {
        var row = ScreenKit.Place(parent, "Pack" + index, size, position);
        ScreenKit.Paint(row, kit.Art?.RoundedRect(Spacing.M), p => p.Secondary);
        float half = size.X / 2f;
        // The icon follows the row's height but stops growing at 96 units.
        float iconSize = MathF.Min(size.Y - Spacing.M, 96f);
        var icon = ScreenKit.Place(row, "Icon", new Vector2(iconSize), new Vector2(ScreenKit.X(-half + Spacing.L + iconSize / 2f), 0f));
        int coins = IAPCatalogue.iapCoinsNumber[index];
        ScreenKit.Paint(icon, kit.Art?.Icon(coins > 0 ? IconKind.Coin : IconKind.Close), p => coins > 0 ? p.Coin : p.Badge, sliced: false);

        const float buttonWidth = 230f;
        float textLeft = -half + 2 * Spacing.L + iconSize;
        // What is left after the icon, the button and four large gaps: a row 900 wide with a 96
        // icon leaves 574 minus those gaps.
        float textWidth = size.X - (2 * Spacing.L + iconSize) - buttonWidth - 2 * Spacing.L;
        // && binds before ||, so a remove-ads pack without coins gets no badge unless it is the
        // best value; its amount line already says it.
        bool badge = IAPCatalogue.iapRemoveAdFlag[index] && coins > 0 || index == BestValueIndex;
        // With a badge the two lines share the height: in a row 120 high the amount is 72 high at
        // offset 18 and the badge 36 high at -33.6.
        float textHeight = badge ? size.Y * 0.6f : size.Y - Spacing.M;
        var amount = coins > 0 ? Texts.Format("Shop_Coins", "{0} coins", coins) : Texts.Get("Common_RemoveAds", "Remove Ads");
        ScreenKit.Label(row, "Amount", amount, TypeScale.Heading with { Alignment = Engine.Text.TextAnchor.MiddleLeft }, p => p.CardText,
            new Vector2(textWidth, textHeight), new Vector2(ScreenKit.X(textLeft + textWidth / 2f), badge ? size.Y * 0.15f : 0f));
        if (badge)
        {
            var tag = index == BestValueIndex ? Texts.Get("Shop_BestValue", "BEST VALUE") + " · " + Texts.Get("Shop_NoAds", "No ads") : Texts.Get("Shop_NoAds", "No ads");
            ScreenKit.Label(row, "Badge", tag, TypeScale.Badge with { Alignment = Engine.Text.TextAnchor.MiddleLeft },
                p => index == BestValueIndex ? p.Badge : p.Success, new Vector2(textWidth, size.Y * 0.3f),
                new Vector2(ScreenKit.X(textLeft + textWidth / 2f), -size.Y * 0.28f));
        }

        var buy = kit.PrimaryButton(row, "Buy", Texts.Get("Shop_Buy", "BUY"), new Vector2(ScreenKit.X(half - Spacing.M - buttonWidth / 2f), 0f));
        buy.Node.Rect.SizeDelta = new Vector2(buttonWidth, MathF.Min(Spacing.PrimaryHeight, size.Y - Spacing.M));
        if (buy.Caption is { } caption)
        {
            // Sized from the button's final height, so this has to follow the resize above.
            caption.Rect.SizeDelta = new Vector2(buttonWidth - Spacing.L, buy.Node.Rect.SizeDelta.Y - Spacing.S);
        }

        return buy;
    }
}
