using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The first bonus word: the bonus button is lifted (and works), the arrow bounces over it and the message says
/// its coins come with the win. A tap, or opening the bonus words, closes it.
/// </summary>
internal sealed class BonusWordGuideView : GuideView
{
    /// <summary>Canvas units between the card and the button row.</summary>
    public const float ContentHeight = 88.3f;

    public GuideArrow arrow = null!;

    private Button? bonusButton;

    protected internal override void Start()
    {
        var bonus = GameButtonView.Instance?.SetBonusGuide();
        if (bonus == null)
        {
            Abandon();
            return;
        }
        var bounds = bonus.Rect.WorldBounds;
        GuideViewKit.PlaceAbove(content, bonus.Rect, ContentHeight + 80f);
        arrow.PlaceAt(new Vector2(bounds.X + bounds.Width / 2f, bounds.YMax + 12f));
        bonusButton = bonus.GetComponent<Button>();
        bonusButton?.OnClick.AddListener(Close);
    }

    protected override void Unlift()
    {
        bonusButton?.OnClick.RemoveListener(Close);
        GameButtonView.Instance?.ClearGuide();
    }
}
