using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// A rounded bar drawn under a run of letters: the selection, the magnifier marks or the low-time tips.
/// It starts half a letter before the first letter's centre and reaches half a letter beyond the last. Besides
/// its colour it carries the outline of its <see cref="Shape"/>, drawn to the bar's length as it changes.
/// </summary>
internal sealed class LetterMark : Component
{
    private Tween? sizeTween;
    private Tween? rotateTween;
    private Tween? fadeTween;
    private float targetAlpha;

    public CanvasGroup group { get; set; } = null!;

    public Image image { get; set; } = null!;

    /// <summary>The outline over the bar, reaching <see cref="MarkOutlinePainting.Margin"/> past it.</summary>
    public Image outline { get; set; } = null!;

    /// <summary>Where the outline's picture comes from; none headless.</summary>
    public SpriteFactory? Art { get; set; }

    /// <summary>Corner radius of the bar.</summary>
    public float Radius { get; set; } = 44f;

    /// <summary>The scale the bar is shown at (the board's letter scale), so its outline is drawn sharp.</summary>
    public float DrawScale { get; set; } = 1f;

    public MarkShape Shape { get; private set; }

    /// <summary>The bar's width over one letter.</summary>
    public float markWidth { get; set; } = 112f;

    public Sprite? Sprite { get => image.Sprite; set => image.Sprite = value; }

    public Color Color { get => image.Color; set => image.Color = value; }

    /// <summary>The kind of mark and the colour of its outline.</summary>
    public void SetShape(MarkShape shape, Color outlineColor)
    {
        Shape = shape;
        outline.Color = outlineColor;
        outline.Enabled = shape != MarkShape.Plain;
        UpdateOutline(Rect.SizeDelta);
    }

    private void UpdateOutline(Vector2 size)
    {
        if (Shape != MarkShape.Plain && size.X > 0f)
        {
            outline.Sprite = Art?.Painted(MarkOutlinePainting.Of(Shape, size.X, size.Y, Radius, DrawScale));
        }
    }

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
        UpdateOutline(targetSize);
        // With reduce motion the bar takes its new length at once.
        anim &= !ReducedMotion.On;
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
