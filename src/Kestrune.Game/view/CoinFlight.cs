using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// One coin flying to the coin counter along the smooth curve (<see cref="GUIBezierPathTool"/>, five points per
/// span) from its start through a bend point to the target, moving from point to point in equal steps. It fades
/// in over its first 0.4 s and out over the rest, rings when it leaves and when it lands, and goes 0.1 s after
/// landing. Every coin of the game flies this way: the play view's, the purchase shower's and the rewards'.
/// With reduce motion on the coin does not travel: it fades out where it starts and in at the counter
/// (<see cref="ReducedFlight"/>), with the same sounds at the same moments.
/// </summary>
internal sealed class CoinFlight : Component
{
    public const int SegmentsPerSpan = 5;
    public const float FadeInSeconds = 0.4f;
    public const float LingerSeconds = 0.1f;
    public const float Size = 80f;

    private List<Vector3> path = [];
    private Vector2 from;
    private Vector2 to;
    private bool faded;
    private float startScale;
    private float endScale;
    private float duration;
    private float elapsed;
    private float delay;
    private bool started;
    private bool landed;

    public Image image { get; set; } = null!;

    /// <summary>
    /// Sends a coin from <paramref name="start"/> to <paramref name="target"/> (canvas points) under
    /// <paramref name="layer"/>, taking <paramref name="seconds"/> after <paramref name="startDelay"/>.
    /// </summary>
    public static CoinFlight Launch(Node layer, SpriteFactory? art, Vector2 start, Vector2 target, float seconds, float startDelay, float scale = 0.77f)
    {
        var node = new Node("Coin", layer);
        node.Rect.SizeDelta = new Vector2(Size);
        var image = node.AddComponent<Image>();
        image.Sprite = art?.Icon(IconKind.Coin);
        image.Color = PlayTheme.Coin;
        image.RaycastTarget = false;
        return Fly(node, image, start, target, seconds, startDelay, scale, scale);
    }

    /// <summary>
    /// Flies a coin made from a screen's own template (<paramref name="coin"/> showing <paramref name="image"/>),
    /// its scale going from <paramref name="startScale"/> to <paramref name="endScale"/> on the way.
    /// </summary>
    public static CoinFlight Fly(Node coin, Image image, Vector2 start, Vector2 target, float seconds, float startDelay, float startScale, float endScale)
    {
        var flight = coin.AddComponent<CoinFlight>();
        flight.image = image;
        flight.from = start;
        flight.to = target;
        flight.faded = ReducedFlight.Fades;
        flight.path = GUIBezierPathTool.bezierPathForPoints(
            [new Vector3(start, 0f), new Vector3(BendPoint(start, target), 0f), new Vector3(target, 0f)], SegmentsPerSpan);
        flight.duration = Math.Max(0.05f, seconds);
        flight.delay = startDelay;
        flight.startScale = startScale;
        flight.endScale = endScale;
        coin.Rect.Position = start;
        coin.Rect.LocalScale = new Vector2(startScale);
        image.Alpha = 0f;
        return flight;
    }

    /// <summary>60 % of the way from the corner of start and target (the smaller x and the smaller y) to their midpoint.</summary>
    public static Vector2 BendPoint(Vector2 start, Vector2 target)
    {
        var corner = new Vector2(MathF.Min(start.X, target.X), MathF.Min(start.Y, target.Y));
        var middle = (start + target) / 2f;
        return corner + (middle - corner) * 0.6f;
    }

    /// <summary>Where the coin is <paramref name="elapsed"/> seconds into a flight of <paramref name="duration"/>: on the segment between two points of the path.</summary>
    public static Vector2 PositionAt(IReadOnlyList<Vector3> path, Vector2 from, float elapsed, float duration)
    {
        float step = duration / path.Count;
        float steps = Math.Clamp(elapsed / step, 0f, path.Count);
        int index = Math.Min((int)steps, path.Count - 1);
        var a = index == 0 ? new Vector3(from, 0f) : path[index - 1];
        var p = Vector3.Lerp(a, path[index], Math.Min(1f, steps - index));
        return new Vector2(p.X, p.Y);
    }

    protected internal override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        if (!started)
        {
            started = true;
            GameController.Instance?.Services?.Sound.PlaySound("coin");
        }
        elapsed += dt;
        if (landed)
        {
            if (faded)
            {
                image.Alpha = MathF.Max(0f, 1f - (elapsed - duration) / LingerSeconds);
            }
            if (elapsed >= duration + LingerSeconds)
            {
                Node.Destroy();
            }
            return;
        }
        if (faded)
        {
            var (along, alpha) = ReducedFlight.At(elapsed, duration);
            Rect.Position = along < 1f ? from : to;
            Rect.LocalScale = new Vector2(along < 1f ? startScale : endScale);
            image.Alpha = alpha;
            Land();
            return;
        }
        Rect.Position = PositionAt(path, from, elapsed, duration);
        Rect.LocalScale = new Vector2(MathHelper.Lerp(startScale, endScale, MathF.Min(1f, elapsed / duration)));
        float fadeIn = MathF.Min(FadeInSeconds, duration);
        image.Alpha = elapsed < fadeIn ? elapsed / fadeIn : MathF.Max(0f, 1f - (elapsed - fadeIn) / MathF.Max(0.01f, duration - fadeIn));
        if (elapsed >= duration)
        {
            image.Alpha = 0f;
        }
        Land();
    }

    private void Land()
    {
        if (elapsed >= duration)
        {
            landed = true;
            GameController.Instance?.Services?.Sound.PlaySound("coin_done");
        }
    }
}
