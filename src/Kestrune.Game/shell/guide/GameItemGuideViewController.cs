using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Game;
using Kestrune.Strategy;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// An item's guide: the item is enabled and its button lifted (and working: the buttons are not locked), the
/// message sits over the button row and the arrow bounces over the button. A tap or any attempt to use an item
/// closes it; the slow-scroll guide is followed by the fast-scroll one.
/// </summary>
internal sealed class GameItemGuideViewController : GuideView
{
    /// <summary>The item the next item guide explains.</summary>
    public static GameItemType guideType = GameItemType.Magnifier;

    public Text textContent = null!;
    public GuideArrow arrow = null!;

    /// <summary>The lifted button.</summary>
    public Node? game;

    private GameItemType type;

    public static string TextKey(GameItemType type) => type switch
    {
        GameItemType.Hint => "Hint Guide",
        GameItemType.AccelerateScroll => "Use FAST to speed up the movement",
        GameItemType.DecelerateScroll => "Use SLOW to reduce movement speed",
        _ => "Magnifier Guide",
    };

    protected internal override void Start()
    {
        type = guideType;
        GameStrategy.SetItemEnable(type);
        textContent.Value = Kit.Localize(TextKey(type));
        game = GameButtonView.Instance?.SetGuide(type);
        if (game == null)
        {
            Abandon();
            return;
        }
        if (type == GameItemType.DecelerateScroll)
        {
            guideType = GameItemType.AccelerateScroll;
            Next = GuideViewController.gameItemGuide;
        }
        var bounds = game.Rect.WorldBounds;
        GuideViewKit.PlaceAbove(content, game.Rect, 170f);
        arrow.PlaceAt(new Vector2(bounds.X + bounds.Width / 2f, bounds.YMax + 12f));
        if (Game != null)
        {
            Game.OnTryUseItem += ItemTried;
        }
    }

    private void ItemTried(GameItemType _, bool __) => Close();

    protected override void Unlift()
    {
        if (Game != null)
        {
            Game.OnTryUseItem -= ItemTried;
        }
        GameButtonView.Instance?.ClearGuide();
    }
}
