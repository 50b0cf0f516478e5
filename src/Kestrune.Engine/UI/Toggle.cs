/*
 * Flips its state on a click that passes the inherited IsInteractable check, and mirrors that
 * state in the checkmark's Enabled flag.
 */
using Kestrune.Engine.Input;

namespace Kestrune.Engine.UI;

/// <summary>A switch flipped by a click; <see cref="Checkmark"/> is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? checkmark;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            // A newly assigned checkmark takes on the current state at once, without raising the
            // event.
            SetIsOnWithoutNotify(isOn);
        }
    }
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
            // Setting the same value again raises nothing; otherwise the state changes first, so
            // listeners already read the new IsOn.
            if (isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (checkmark != null)
        {
            checkmark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }
}
