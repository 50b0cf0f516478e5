using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The pointing hand of the guides: <see cref="Play"/> swipes it from a start to an end point over and over (the
/// drag the player should make), <see cref="PlayPress"/> presses it on one spot over and over. Its pivot is the
/// fingertip, so positions are where the finger touches.
/// </summary>
internal sealed class GuideHand : Component
{
    /// <summary>Swipes longer than this are shortened (to this plus the square root of the rest), so a long row does not drag on.</summary>
    public const float LongSwipe = 340f;

    public CanvasGroup group = null!;
    public float moveSpeed = 170f;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public float moveTime;

    private Sequence? running;

    /// <summary>Seconds the finger takes from start to end: the (shortened) distance over the speed at the hand's scale.</summary>
    internal static float SwipeTime(Vector2 start, Vector2 end, float speed, float scale)
    {
        float d = Vector2.Distance(start, end);
        if (d > LongSwipe)
        {
            d = LongSwipe + MathF.Sqrt(d - LongSwipe);
        }
        return d / (speed * scale);
    }

    /// <summary>Swipes from <paramref name="start"/> to <paramref name="end"/> (canvas positions), fading in and out, until stopped.</summary>
    public void Play(Vector2 start, Vector2 end)
    {
        Stop();
        startPosition = start;
        endPosition = end;
        moveTime = SwipeTime(start, end, moveSpeed, Rect.LocalScale.X);
        group.Alpha = 0f;
        Rect.Position = start;
        running = Tweens.Sequence()
            .AppendCallback(() => Rect.Position = startPosition)
            .Append(group.FadeTo(1f, 0.25f).SetEase(Ease.InOutQuad))
            .Append(Tweens.To(() => Rect.Position, p => Rect.Position = p, endPosition, moveTime).SetEase(Ease.InOutQuad))
            .Append(group.FadeTo(0f, 0.25f).SetEase(Ease.InOutQuad))
            .AppendInterval(0.5f)
            .SetLoops(-1)
            .SetUpdate(true)
            .SetLink(Node);
    }

    /// <summary>Presses on <paramref name="position"/>: appear, press twice, wait, disappear, again.</summary>
    public void PlayPress(Vector2 position)
    {
        Stop();
        group.Alpha = 0f;
        Rect.Position = position;
        running = Tweens.Sequence()
            .AppendCallback(() => group.Alpha = 0f)
            .AppendInterval(0.25f)
            .Append(group.FadeTo(1f, 0.25f))
            .AppendInterval(0.75f)
            .Append(Rect.ScaleTo(0.8f, 0.25f).SetLoops(4, LoopType.Yoyo))
            .AppendInterval(1.5f)
            .Append(group.FadeTo(0f, 0.25f))
            .AppendInterval(1f)
            .SetLoops(-1)
            .SetUpdate(true)
            .SetLink(Node);
    }

    public void Stop()
    {
        running?.Kill();
        running = null;
    }
}
