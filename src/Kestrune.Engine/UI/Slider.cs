using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// track (the fill's parent, else the slider's own rectangle). The fill stretches from the minimum end to
/// the value and the handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private SliderDirection direction;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public UiEvent<float> OnValueChanged { get; } = new();
    public bool WholeNumbers { get; set; }

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }
    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e.Position);
    }

    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    /// <summary>Sets the value from a canvas point's position along the track.</summary>
    public void SetFromPointer(Vector2 canvasPoint)
    {
        if (!IsInteractable())
        {
            return;
        }
        var track = FillRect?.Node.Parent?.Rect ?? Rect;
        var r = track.Rect;
        if (r.Width <= 0f)
        {
            return;
        }
        float t = Math.Clamp((track.WorldToLocal(canvasPoint).X - r.XMin) / r.Width, 0f, 1f);
        NormalizedValue = direction == SliderDirection.RightToLeft ? 1f - t : t;
    }

    protected internal override void Awake() => UpdateVisuals();

    private void Set(float v, bool notify)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool rtl = direction == SliderDirection.RightToLeft;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(rtl ? 1f - t : 0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(rtl ? 1f : t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            float x = rtl ? 1f - t : t;
            HandleRect.AnchorMin = new Vector2(x, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(x, HandleRect.AnchorMax.Y);
        }
    }
}
