using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// One coin of a coin shower: it follows the smooth curve through its start, a bend point and the coin
/// counter, moving from point to point in equal times, grows to 0.7 of its size, fades in over the first half
/// and out over the second, rings when it leaves and when it lands, and goes 0.1 s after landing.
/// </summary>
internal sealed class PathCoinFlight : Component
{
    public const int SegmentsPerSpan = 5;
    public const float EndScale = 0.7f;
    public const float StaggerSeconds = 0.02f;
    public const float LingerSeconds = 0.1f;

    private List<Vector3> path = [];
    private float duration;
    private float delay;
    private float elapsed;
    private float startScale;
    private bool landed;

    public Image image { get; set; } = null!;

    /// <summary>Sends coin <paramref name="index"/> of a shower from <paramref name="start"/> to <paramref name="target"/> (canvas points).</summary>
    public static PathCoinFlight Launch(Node coin, Image image, Vector2 start, Vector2 target, float seconds, int index, float scale)
    {
        var flight = coin.AddComponent<PathCoinFlight>();
        flight.image = image;
        flight.path = GUIBezierPathTool.bezierPathForPoints([new Vector3(start, 0f), new Vector3(BendPoint(start, target), 0f), new Vector3(target, 0f)], SegmentsPerSpan);
        flight.duration = MathF.Max(seconds, 0.01f);
        flight.delay = index * StaggerSeconds;
        flight.startScale = scale;
        coin.Rect.Position = start;
        coin.Rect.LocalScale = new Vector2(scale);
        image.Alpha = 0f;
        CoinSoundControl.Instance?.PlayCoinSound(flight.delay);
        return flight;
    }

    /// <summary>60 % of the way from the lower-left corner of start and target to their midpoint.</summary>
    public static Vector2 BendPoint(Vector2 start, Vector2 target)
    {
        var corner = new Vector2(MathF.Min(start.X, target.X), MathF.Min(start.Y, target.Y));
        var middle = (start + target) / 2f;
        return corner + (middle - corner) * 0.6f;
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }

        elapsed += dt;
        if (landed)
        {
            if (elapsed >= duration + LingerSeconds)
            {
                Node.Destroy();
            }

            return;
        }

        float t = MathF.Min(elapsed / duration, 1f);
        int step = Math.Min((int)(t * path.Count), path.Count - 1);
        var point = path[step];
        Rect.Position = new Vector2(point.X, point.Y);
        Rect.LocalScale = new Vector2(MathHelper.Lerp(startScale, EndScale, t));
        image.Alpha = t < 0.5f ? t * 2f : (1f - t) * 2f;
        if (t >= 1f)
        {
            landed = true;
            CoinSoundControl.Instance?.PlayCoinDoneSound(0f);
        }
    }
}
