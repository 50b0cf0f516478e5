using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tweening;

/// <summary>
/// Tweens of the properties views animate. Each is tagged with the object it changes (so
/// <see cref="TweenEngine.Kill(object, bool)"/> on that object replaces it) and linked to its node (so it
/// dies with it). The node must be in a scene.
/// </summary>
public static class TweenShortcuts
{
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Engine(group.Node).To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group).SetLink(group.Node);

    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Engine(graphic.Node).To(() => graphic.Alpha, v => graphic.Alpha = v, alpha, duration).SetTarget(graphic).SetLink(graphic.Node);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Engine(graphic.Node).To(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic).SetLink(graphic.Node);

    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        Engine(image.Node).To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image).SetLink(image.Node);

    public static Tweener<Vector2> ScaleTo(this RectTransform rect, Vector2 scale, float duration) =>
        Engine(rect.Node).To(() => rect.LocalScale, v => rect.LocalScale = v, scale, duration).SetTarget(rect).SetLink(rect.Node);

    public static Tweener<Vector2> ScaleTo(this RectTransform rect, float scale, float duration) => rect.ScaleTo(new Vector2(scale), duration);

    /// <summary>Moves the pivot to a canvas position.</summary>
    public static Tweener<Vector2> MoveTo(this RectTransform rect, Vector2 position, float duration) =>
        Engine(rect.Node).To(() => rect.Position, v => rect.Position = v, position, duration).SetTarget(rect).SetLink(rect.Node);

    /// <summary>Moves the pivot to a position in the parent's space.</summary>
    public static Tweener<Vector2> LocalMoveTo(this RectTransform rect, Vector2 position, float duration) =>
        Engine(rect.Node).To(() => rect.LocalPosition, v => rect.LocalPosition = v, position, duration).SetTarget(rect).SetLink(rect.Node);

    public static Tweener<Vector2> AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        Engine(rect.Node).To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, position, duration).SetTarget(rect).SetLink(rect.Node);

    public static Tweener<float> AnchorPosXTo(this RectTransform rect, float x, float duration) =>
        Engine(rect.Node).To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y), x, duration)
            .SetTarget(rect).SetLink(rect.Node);

    public static Tweener<float> AnchorPosYTo(this RectTransform rect, float y, float duration) =>
        Engine(rect.Node).To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, duration)
            .SetTarget(rect).SetLink(rect.Node);

    public static Tweener<Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float duration) =>
        Engine(rect.Node).To(() => rect.SizeDelta, v => rect.SizeDelta = v, sizeDelta, duration).SetTarget(rect).SetLink(rect.Node);

    /// <summary>Turns to a rotation in degrees (counter-clockwise), the short or long way as the numbers say.</summary>
    public static Tweener<float> RotateTo(this RectTransform rect, float degrees, float duration) =>
        Engine(rect.Node).To(() => rect.LocalRotation, v => rect.LocalRotation = v, degrees, duration).SetTarget(rect).SetLink(rect.Node);

    private static TweenEngine Engine(Node node) =>
        node.Scene?.Tweens ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene, so it cannot be tweened");
}
