using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>An on/off switch: setting <see cref="IsOn"/> to a new value stores it, refreshes the look and raises <see cref="OnValueChanged"/>.</summary>
internal abstract class Toggle : Component
{
    private bool isOn;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
            {
                return;
            }

            isOn = value;
            UpdateUI();
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>Sets the value and the look without raising the event (the stored setting on opening).</summary>
    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        UpdateUI();
    }

    public virtual void UpdateUI()
    {
    }
}
