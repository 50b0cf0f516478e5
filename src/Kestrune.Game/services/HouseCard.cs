using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>The face of a house card: the "Talvoro tip" tag, the feature's icon, its name and a line about it.</summary>
internal static class HouseCard
{
    /// <summary>Lays the promotion out from the top of <paramref name="card"/>, leaving <paramref name="bottomReserve"/> free at its bottom.</summary>
    public static void Fill(ScreenKit kit, Node card, HousePromotion promotion, float bottomReserve)
    {
        float height = card.Rect.SizeDelta.Y;
        float top = height / 2f;
        var tag = ScreenKit.Place(card, "Tag", new Vector2(320f, 64f), new Vector2(0f, top - 80f));
        ScreenKit.Paint(tag, kit.Art?.Pill(), p => p.Secondary);
        ScreenKit.Label(tag, "Text", Texts.Get("Ad_HouseTag", "Talvoro tip"), TypeScale.Badge, p => p.CardText, new Vector2(290f, 56f), Vector2.Zero);

        var badge = ScreenKit.Place(card, "Feature", new Vector2(220f), new Vector2(0f, top - 270f));
        ScreenKit.Paint(badge, kit.Art?.Circle(), p => p.Accent, sliced: false);
        var icon = ScreenKit.Place(badge, "Icon", new Vector2(130f), Vector2.Zero);
        ScreenKit.Paint(icon, kit.Art?.Icon(promotion.Icon), p => p.AccentText, sliced: false);

        ScreenKit.Label(card, "Name", promotion.Title, TypeScale.Title, p => p.CardText, new Vector2(800f, 90f), new Vector2(0f, top - 450f));
        float messageTop = top - 510f;
        float messageHeight = MathF.Max(60f, messageTop + top - bottomReserve - Spacing.L);
        ScreenKit.Label(card, "Message", promotion.Message, TypeScale.Body with { Alignment = Engine.Text.TextAnchor.UpperCenter },
            p => p.CardText, new Vector2(780f, messageHeight), new Vector2(0f, messageTop - messageHeight / 2f));
    }
}
