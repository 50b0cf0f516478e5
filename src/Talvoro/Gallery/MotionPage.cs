/*
 * Builds a page of looping motion: two scaling pieces, a row of coins in flight, and two static
 * transform samples. Build sets everything up once, and after that the animation components and
 * tween sequences run without further calls to the page. CoinPath turns the two shared end points
 * into a list of points, which Build uses twice, for the visible dots and for the coins' steps.
 * The flights need the root to be in a scene already, because they take the tween runner from it.
 */
using Kestrune;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>
/// The game's own motion pieces on the engine: keyframe scale animations (a pulsing chest and a
/// breathing play button) and coins flying to a counter along the smooth curve, one after another.
/// </summary>
internal sealed class MotionPage : GalleryPage
{
    /// <summary>
    /// Start of the flight; CoinTarget is also the centre of the counter panel, so moving it moves
    /// the counter and the end of the path together.
    /// </summary>
    private static readonly Vector2 CoinStart = new(200, 500);
    private static readonly Vector2 CoinTarget = new(880, 1500);

    public override string Title => "Motion";

    public override void Build(Node root, GalleryKit kit)
    {
        var chest = kit.Panel(root, "Chest", new(270, 1150), new(220, 220), GalleryKit.Accent, radius: 110, shadow: true);
        kit.Icon(chest.Node, IconKind.Chest, new(110, 110), 140, Color.White);
        var pulse = chest.Node.AddComponent<GUIScaleSequenceAnimation>();
        // Each key frame pairs a scale with a time: 0.4 s up to 1.15 and 0.4 s back to one. Ending
        // at Vector3.One lets the loop restart without a jump in size.
        pulse.allSequence = [new GUIKeyFrame(new Vector3(1.15f, 1.15f, 1), 0.4f), new GUIKeyFrame(Vector3.One, 0.4f)];
        pulse.isLoop = true;
        pulse.interval = 0.3f;

        var play = kit.PillButton(root, "Play", new(760, 1150), new(360, 130), GalleryKit.Accent);
        var breathe = play.Node.AddComponent<GUIScaleSequenceAnimation>();
        // Width grows by 6 % while height shrinks by 6 %, so the button squashes instead of simply
        // growing, then returns to its normal shape.
        breathe.allSequence = [new GUIKeyFrame(new Vector3(1.06f, 0.94f, 1), 0.5f), new GUIKeyFrame(Vector3.One, 0.5f)];
        breathe.isLoop = true;

        var counter = kit.Panel(root, "Counter", CoinTarget, new(240, 100), new Color(0x1b, 0x23, 0x40), radius: 50).Node;
        kit.Icon(counter, IconKind.Coin, new(55, 50), 70, new Color(0xff, 0xd1, 0x4a));
        GalleryKit.Label(counter, "1 250", new(150, 50), new(140, 80), 40, bold: true);

        BuildTransforms(root, kit);

        var path = CoinPath();
        // The dots mark the same points the coins step through, so the drawn path and the flown
        // path cannot differ.
        for (int i = 0; i < path.Count; i++)
        {
            var dot = GalleryKit.Box(root, "PathDot", path[i], new(10, 10)).AddComponent<Image>();
            dot.Sprite = kit.Art.Circle();
            dot.Color = new Color(255, 255, 255, 160);
        }
        for (int c = 0; c < 5; c++)
        {
            var coin = kit.Icon(root, IconKind.Coin, CoinStart, 80, new Color(0xff, 0xd1, 0x4a));
            // The leading wait staggers the coins: coin 0 leaves at once, coin 4 after 0.6 s.
            var flight = root.Scene!.Tweens.Sequence().AppendInterval(c * 0.15f);
            // Divides the half second among the points, so the flight lasts 0.5 s however many
            // points the path has. An empty path would simply append no moves.
            float step = 0.5f / path.Count;
            foreach (var point in path)
            {
                // Linear easing keeps a coin from slowing down at each point, which would show as
                // stutter along the path.
                flight.Append(coin.Rect.AnchorPosTo(point, step).SetEase(Ease.Linear));
            }
            // The closing wait makes up for the leading one, so the coins share one cycle length
            // and keep their spacing on every loop. Coin 1 takes 0.15 + 0.5 + 0.45 + 0.4 = 1.5 s,
            // and coin 4 takes 0.6 + 0.5 + 0 + 0.4 = 1.5 s.
            flight.AppendInterval((4 - c) * 0.15f + 0.4f).SetLoops(-1).SetLink(coin.Node);
        }
    }

    /// <summary>A bar mirrored as right-to-left languages show it, filled to 30 % from its start, and a square turned 45 degrees.</summary>
    private static void BuildTransforms(Node root, GalleryKit kit)
    {
        var track = kit.Panel(root, "MirroredTrack", new(540, 330), new(800, 40), new Color(0x1b, 0x23, 0x40), radius: 16).Node;
        var fill = GalleryKit.Box(track, "Fill", new(400, 20), new(800, 40)).AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.3f;
        fill.Color = new Color(0x4c, 0xd1, 0x37);
        // A negative X scale flips the drawn fill, so its 240 of 800 units show at the opposite
        // end of the track while the fill logic stays unchanged.
        fill.Rect.LocalScale = new Vector2(-1, 1);
        var square = GalleryKit.Box(root, "Turned", new(540, 190), new(120, 120)).AddComponent<Image>();
        square.Color = Color.White;
        square.Rect.LocalRotation = 45;
    }

    /// <summary>Start to target through a control point 60 % of the way from the corner to the middle, as coin flights go.</summary>
    private static List<Vector2> CoinPath()
    {
        // The corner takes the smaller X and the smaller Y of both ends. Here it is (200, 500),
        // the middle is (540, 1000), and the control point becomes (404, 800).
        var corner = new Vector2(MathF.Min(CoinStart.X, CoinTarget.X), MathF.Min(CoinStart.Y, CoinTarget.Y));
        var middle = (CoinStart + CoinTarget) / 2;
        var control = corner + (middle - corner) * 0.6f;
        var anchors = new[] { new Vector3(CoinStart, 0), new Vector3(control, 0), new Vector3(CoinTarget, 0) };
        var points = GUIBezierPathTool.bezierPathForPoints(anchors, 5);
        // The path tool works on Vector3, so Z is added as 0 before and dropped here.
        return points.ConvertAll(p => new Vector2(p.X, p.Y));
    }
}
