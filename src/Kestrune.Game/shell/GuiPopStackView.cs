using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Puts a panel on the pop-up stack while it is visible: pushed when its node becomes active, popped when it is
/// hidden. Closing from the stack does nothing here; the panel closes by being hidden.
/// </summary>
public sealed class GuiPopStackView : Component, IPopupView
{
    protected internal override void OnEnable() => UIViewController.Instance?.PushViewToPresendingStack(Node);

    protected internal override void OnDisable() => UIViewController.Instance?.PopPresendingViewMatchObject(Node);

    public void CloseView()
    {
    }
}
