using Kestrune.Engine.Input;

namespace Kestrune.Engine.UI;

/// <summary>A switch flipped by a click; <see cref="Checkmark"/> is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;

    public Graphic? Checkmark { get; set; }
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set
        {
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
        if (Checkmark != null)
        {
            Checkmark.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        SetIsOnWithoutNotify(isOn);
    }
}
