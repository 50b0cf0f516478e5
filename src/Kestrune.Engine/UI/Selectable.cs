using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>
/// The pressable base of buttons, toggles and sliders: it accepts presses only when
/// <see cref="Interactable"/> and every transparency group above allows it, and tints its
/// <see cref="TargetGraphic"/> while pressed or disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted for the pressed and disabled looks; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? Node?.GetComponent<Graphic>();
        set
        {
            targetGraphic = value;
            ApplyTint();
        }
    }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(200, 200, 200);
    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    public bool IsPressed { get; private set; }

    /// <summary>True when presses are accepted now.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(Node);

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
        {
            return;
        }
        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var target = TargetGraphic;
        if (target != null)
        {
            target.Tint = !interactable ? DisabledTint : IsPressed ? PressedTint : NormalTint;
        }
    }
}
