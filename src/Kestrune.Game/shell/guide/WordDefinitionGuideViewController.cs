using Kestrune.Engine.Scene;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Word meanings: the found word's pill is lifted, the hand presses on it and the message says a tap shows the
/// meaning. A tap anywhere, or on any word pill, closes it.
/// </summary>
internal sealed class WordDefinitionGuideViewController : GuideView
{
    /// <summary>The word pill the next guide explains.</summary>
    public static WordAreaButton? guideTransform;

    public GuideHand guideHand = null!;

    /// <summary>Hand and message: drawn above the lifted pill.</summary>
    public Node canvas = null!;

    private Node? pill;

    protected internal override void Start()
    {
        pill = guideTransform?.Node;
        if (pill == null || pill.IsDestroyed)
        {
            Abandon();
            return;
        }
        GuideLift.Lift(pill, 1);
        GuideLift.Lift(canvas, 2);
        var bounds = pill.Rect.WorldBounds;
        GuideViewKit.PlaceBelow(content, pill.Rect, 60f);
        guideHand.PlayPress(new Vector2(bounds.X + bounds.Width / 2f + 0.4f * bounds.Width / 2f, bounds.Y + bounds.Height / 2f));
        if (Game != null)
        {
            Game.OnWordAreaButtonClick += PillTapped;
        }
    }

    private void PillTapped(WordAreaButton _) => Close();

    protected override void Unlift()
    {
        guideHand.Stop();
        if (Game != null)
        {
            Game.OnWordAreaButtonClick -= PillTapped;
        }
        if (pill != null)
        {
            GuideLift.Clear(pill);
        }
        GuideLift.Clear(canvas);
    }
}
