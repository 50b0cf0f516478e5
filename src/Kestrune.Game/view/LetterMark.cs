using Kestrune.Control;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// A rounded bar drawn under a run of letters: the selection, the magnifier marks or the low-time tips.
/// It starts half a letter before the first letter's centre and reaches half a letter beyond the last.
/// </summary>
internal sealed class LetterMark : Component
{
    private Tween? sizeTween;
    private Tween? rotateTween;
    private Tween? fadeTween;
    private float targetAlpha;

    public CanvasGroup group { get; set; } = null!;

    public Image image { get; set; } = null!;

    /// <summary>The bar's width over one letter.</summary>
    public float markWidth { get; set; } = 112f;

    public Sprite? Sprite { get => image.Sprite; set => image.Sprite = value; }

    public Color Color { get => image.Color; set => image.Color = value; }

    /// <summary>Places the bar from the letter centre <paramref name="start"/> to <paramref name="end"/> (container space).</summary>
    public void SetStartAndEnd(Vector2 start, Vector2 end, Vector2Int offset, bool anim)
    {
        float distance = Vector2.Distance(start, end);
        float height = Rect.SizeDelta.Y;
        var targetSize = new Vector2(distance + markWidth, height);
        Rect.AnchoredPosition = start;
        if (targetAlpha != 1f)
        {
            Fade(1f, anim);
        }
        sizeTween?.Kill();
        rotateTween?.Kill();
        if (anim && Scene != null)
        {
            sizeTween = Tweens.To(() => Rect.SizeDelta, v =>
            {
                Rect.SizeDelta = v;
                Rect.Pivot = new Vector2(markWidth * 0.5f / Math.Max(1f, v.X), 0.5f);
            }, targetSize, 0.1f).SetEase(Ease.InOutSine).SetLink(Node);
        }
        else
        {
            Rect.SizeDelta = targetSize;
            Rect.Pivot = new Vector2(markWidth * 0.5f / targetSize.X, 0.5f);
        }
        // A zero offset (a one-letter bar) keeps the angle the bar has.
        var direction = DirectionVector.GetDirection(offset);
        float angle = DirectionVector.GetEulerAngles(direction, Rect.LocalRotation);
        if (direction != Direction.None && anim && Scene != null)
        {
            rotateTween = Rect.RotateTo(angle, 0.1f).SetEase(Ease.InOutSine);
        }
        else
        {
            Rect.LocalRotation = angle;
        }
    }

    public void Fade(float value, bool anim)
    {
        targetAlpha = value;
        fadeTween?.Kill();
        if (anim && Scene != null)
        {
            fadeTween = group.FadeTo(value, 0.25f).SetEase(Ease.InOutSine);
        }
        else
        {
            group.Alpha = value;
        }
    }

    public void HideAndDestroy(bool anim)
    {
        if (!anim || Scene == null)
        {
            Node.Destroy();
            return;
        }
        targetAlpha = 0f;
        fadeTween?.Kill();
        fadeTween = group.FadeTo(0f, 0.25f).SetEase(Ease.InOutSine).OnComplete(() => Node.Destroy());
    }
}
