using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> (which should carry a <see cref="RectMask"/>) by
/// dragging and the wheel. Released with speed it glides on and slows by <see cref="DecelerationRate"/> per
/// second; pulled past an end it springs back in about <see cref="Elasticity"/> seconds. Runs in real time.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private bool dragging;
    private Vector2 pointerStartLocal;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    /// <summary>
    /// NaN differs from every value, so the first LateUpdate that reaches the comparison raises
    /// OnValueChanged even if nothing moved.
    /// </summary>
    private Vector2 lastNotified = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel unit.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public Vector2 Velocity { get => velocity; set => velocity = value; }
    public bool IsDragging => dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport ?? Rect;

    /// <summary>Where the view is over the content: (0, 0) at the bottom left end, (1, 1) at the top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return Vector2.Zero;
            }
            var (content, view) = Bounds();
            return new Vector2(Fraction(content.XMin, content.Width, view.XMin, view.Width), Fraction(content.YMin, content.Height, view.YMin, view.Height));
        }
        set
        {
            if (Content == null)
            {
                return;
            }
            var (content, view) = Bounds();
            var shift = Vector2.Zero;
            if (content.Width > view.Width)
            {
                // Solves Fraction for the content's low edge: with a view from 0 to 100, content
                // 300 wide and value 0.5, XMin becomes 0 - 0.5 * 200 = -100. An axis whose content
                // fits stays put.
                shift.X = view.XMin - value.X * (content.Width - view.Width) - content.XMin;
            }
            if (content.Height > view.Height)
            {
                shift.Y = view.YMin - value.Y * (content.Height - view.Height) - content.YMin;
            }
            // Bypasses SetContent, so an axis whose Horizontal or Vertical flag is off moves too.
            // Listeners hear of it in LateUpdate.
            Content.AnchoredPosition += shift;
            velocity = Vector2.Zero;
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    /// <summary>
    /// Moves the content the least that brings <paramref name="target"/> (a node inside it) into the view with
    /// <paramref name="margin"/> canvas units to spare, never past the content's ends; a target taller or wider than
    /// the view shows its top (or its left edge). Stops any glide.
    /// </summary>
    public void Reveal(RectTransform target, float margin = 0f)
    {
        if (Content == null)
        {
            return;
        }
        var view = View.Rect;
        var box = InView(target);
        var shift = Vector2.Zero;
        if (Vertical)
        {
            float needed = Reveal(box.YMin, box.YMax, view.YMin + margin, view.YMax - margin);
            shift.Y = box.Height > view.Height - 2 * margin ? view.YMax - margin - box.YMax : needed;
        }
        if (Horizontal)
        {
            float needed = Reveal(box.XMin, box.XMax, view.XMin + margin, view.XMax - margin);
            shift.X = box.Width > view.Width - 2 * margin ? view.XMin + margin - box.XMin : needed;
        }
        Content.AnchoredPosition += shift;
        Content.AnchoredPosition += Offset(Vector2.Zero);
        velocity = Vector2.Zero;
    }

    private static float Reveal(float min, float max, float viewMin, float viewMax) =>
        max > viewMax ? viewMax - max : min < viewMin ? viewMin - min : 0f;

    /// <summary>Stops a glide or spring-back where it is.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (Content == null)
        {
            return;
        }
        dragging = true;
        velocity = Vector2.Zero;
        // From the press point, so the content stays under the finger instead of jumping by the drag threshold.
        pointerStartLocal = View.WorldToLocal(e.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!dragging || Content == null)
        {
            return;
        }
        var delta = View.WorldToLocal(e.Position) - pointerStartLocal;
        // Worked out afresh from the start of the drag; adding steps to an already stretched
        // position would apply the rubber pull again on each event.
        var position = contentStart + delta;
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = View.Rect.Size;
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, viewSize.X);
            }
            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, viewSize.Y);
            }
        }
        SetContent(position);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (Content == null)
        {
            return;
        }
        var d = e.ScrollDelta * ScrollSensitivity;
        var position = Content.AnchoredPosition + new Vector2(Horizontal ? -d.X : 0f, Vertical ? -d.Y : 0f);
        // The wheel stops dead at the ends even in Elastic mode, as no stretch is given back; in
        // Unrestricted mode Offset returns zero.
        position += Offset(position - Content.AnchoredPosition);
        velocity = Vector2.Zero;
        SetContent(position);
    }

    protected internal override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        // The drag speed below is divided by dt, so a frame without elapsed time is skipped whole
        // and its moves are reported later.
        if (dt <= 0f)
        {
            return;
        }
        var position = Content.AnchoredPosition;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float p = axis == 0 ? position.X : position.Y;
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    // The offset is measured anew each frame, so the target is the end itself. The
                    // current speed feeds in, which lets a glide run past the end and turn back
                    // smoothly.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // The power of dt makes the slowing independent of frame rate: at 0.135, a
                    // speed of 1000 falls to about 367 after half a second and 135 after one.
                    // Speeds under 1 are cut to zero to end the glide.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }
            if (MovementType == MovementType.Clamped)
            {
                position += Offset(position - Content.AnchoredPosition);
            }
            SetContent(position);
        }
        if (dragging && Inertia)
        {
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            // Evens out jumpy pointer steps: at dt 0.02 the weight is 0.2, so a speed of 0 with a
            // fresh 500 becomes 100. From dt 0.1 on, the fresh speed is taken whole.
            velocity = Vector2.Lerp(velocity, fresh, Math.Min(1f, dt * 10f));
        }
        // Kept up outside drags too, so a drag's first frame doesn't measure the distance from an
        // older place.
        previousPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != lastNotified)
        {
            lastNotified = normalized;
            OnValueChanged.Invoke(normalized);
        }
    }

    /// <summary>
    /// Callers check Content for null first. A locked axis keeps its present place, whatever speed
    /// it has.
    /// </summary>
    private void SetContent(Vector2 position)
    {
        if (!Horizontal)
        {
            position.X = Content!.AnchoredPosition.X;
        }
        if (!Vertical)
        {
            position.Y = Content!.AnchoredPosition.Y;
        }
        Content!.AnchoredPosition = position;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must shift back to sit within its ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return Vector2.Zero;
        }
        var (content, view) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = AxisOffset(content.XMin + delta.X, content.Width, view.XMin, view.Width, Content!.Pivot.X);
        }
        if (Vertical)
        {
            offset.Y = AxisOffset(content.YMin + delta.Y, content.Height, view.YMin, view.Height, Content!.Pivot.Y);
        }
        return offset;
    }

    /// <summary>
    /// Positive when the high edge falls short of the view's, negative when the low edge lies
    /// inside it: for a view from 0 to 100, content from -220 to 80 gives 20, and from 15 to 315
    /// gives -15. Gaps up to 0.001 count as none, so rounding can't keep the spring going.
    /// </summary>
    private static float AxisOffset(float min, float size, float viewMin, float viewSize, float pivot)
    {
        float max = min + size;
        if (size < viewSize)
        {
            // Shorter than the view: treat the content as view-sized around its pivot.
            float extra = viewSize - size;
            // In a view from 0 to 100, size 40 with pivot 1 puts all 60 extra units below, so the
            // content rests at 60 to 100; with pivot 0 it rests at 0 to 40.
            min -= extra * pivot;
            max += extra * (1f - pivot);
        }
        float viewMax = viewMin + viewSize;
        float maxOffset = viewMax - max;
        float minOffset = viewMin - min;
        if (maxOffset > 0.001f)
        {
            return maxOffset;
        }
        return minOffset < -0.001f ? minOffset : 0f;
    }

    /// <summary>The content's and the view's rectangles, both in the view's space.</summary>
    private (RectF Content, RectF View) Bounds() => (InView(Content!), View.Rect);

    /// <summary>The bounds of <paramref name="rect"/> in the view's space.</summary>
    private RectF InView(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var inverse = View.WorldMatrix.Invert();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = inverse.Transform(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>
    /// Content that fits has no range to divide by, so it reads as 0 or 1. Otherwise the result is
    /// not clamped: overstretched content reads below 0 or above 1.
    /// </summary>
    private static float Fraction(float contentMin, float contentSize, float viewMin, float viewSize) =>
        contentSize <= viewSize ? (viewMin > contentMin ? 1f : 0f) : (viewMin - contentMin) / (contentSize - viewSize);

    /// <summary>
    /// The part of an overshoot that stays visible, growing ever slower towards viewSize: in a view
    /// of 100, pulling 100 past the end shows about 35, and 1000 about 85.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/> (the usual smooth-damp).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Approximates e to the power -x without the costlier call: x = 0.4 gives about 0.670.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True once output has reached or crossed target from either side; landing on it with zero
        // speed stops the spring from swinging past the end.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
