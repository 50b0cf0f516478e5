/*
 * Takes the controller found in OnEnable, holds its disableEscape flag at true through the change
 * event, and releases that same controller in OnDisable.
 */
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>Keeps the back key disabled while it is enabled: whatever clears the flag meanwhile, it sets it again.</summary>
public sealed class DisableApplicationEscape : Component
{
    private ApplicationController? controller;

    protected internal override void OnEnable()
    {
        controller = ApplicationController.Instance;
        if (controller == null)
        {
            return;
        }
        controller.disableEscape = true;
        controller.onDisableEscapeValueChanged += KeepDisabled;
    }

    protected internal override void OnDisable()
    {
        if (controller == null)
        {
            return;
        }
        // Unsubscribing comes first; otherwise KeepDisabled would answer the false below by
        // setting the flag to true again.
        controller.onDisableEscapeValueChanged -= KeepDisabled;
        controller.disableEscape = false;
        controller = null;
    }

    private void KeepDisabled(bool disabled)
    {
        // Only false is answered, so the true written here leads to no further write.
        if (!disabled && controller != null)
        {
            controller.disableEscape = true;
        }
    }
}
