/*
 * Builds a two-column grid of cards, each plotting one easing as a line of dots above a ball that
 * moves with the same easing. Build walks a table in which an entry with a Curve uses that curve
 * for both the dots and the ball, and its Ease is then ignored. The ball tweens loop, so they run
 * until the window's Rebuild kills them.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>Each easing drawn as a curve, with a ball playing it back and forth.</summary>
internal sealed class EasingPage : GalleryPage
{
    private const int Dots = 48;
    private static readonly AnimationCurve Authored = new(new Keyframe(0, 0), new Keyframe(0.6f, 1.1f), new Keyframe(1, 1));

    public override string Title => "Easing";

    public override void Build(Node root, GalleryKit kit)
    {
        var eases = new (string Name, Ease Ease, AnimationCurve? Curve)[]
        {
            ("Linear", Ease.Linear, null), ("InSine", Ease.InSine, null), ("OutSine", Ease.OutSine, null),
            ("InOutSine", Ease.InOutSine, null), ("InOutQuad", Ease.InOutQuad, null), ("OutBack", Ease.OutBack, null),
            ("OutQuad", Ease.OutQuad, null), ("Curve", Ease.Linear, Authored),
        };
        for (int i = 0; i < eases.Length; i++)
        {
            var (name, ease, curve) = eases[i];
            // Entry 0 lands at (290, 1560) and entry 7 at (790, 360): y grows upwards, so later
            // rows subtract.
            var center = new Vector2(290 + (i % 2) * 500, 1560 - (i / 2) * 400);
            var plot = kit.Panel(root, name, center, new(440, 340), GalleryKit.Card, radius: 24).Node;
            GalleryKit.Label(plot, name, new(220, 310), new(400, 44), 32, alignment: TextAnchor.MiddleLeft);
            var area = GalleryKit.Box(plot, "Area", new(220, 140), new(380, 200));
            // The inclusive bound gives 49 dots, so both t = 0 and t = 1 are drawn.
            for (int d = 0; d <= Dots; d++)
            {
                float t = d / (float)Dots;
                // Values are not clamped: a curve value of 1.1 puts its dot at y = 220, above the
                // 200-high area.
                float v = curve?.Evaluate(t) ?? Easing.Evaluate(ease, t);
                var dot = GalleryKit.Box(area, "Dot", new(t * 380, v * 200), new(8, 8)).AddComponent<Image>();
                dot.Sprite = kit.Art.Circle();
                dot.Color = GalleryKit.Accent;
            }
            var ball = GalleryKit.Box(plot, "Ball", new(30, 20), new(28, 28)).AddComponent<Image>();
            ball.Sprite = kit.Art.Circle();
            var tween = ball.Rect.AnchorPosXTo(380, 1.5f).SetLoops(-1, LoopType.Yoyo);
            if (curve != null)
            {
                tween.SetEase(curve);
            }
            else
            {
                tween.SetEase(ease);
            }
        }
    }
}
