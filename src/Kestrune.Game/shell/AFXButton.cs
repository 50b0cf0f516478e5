using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Gives a button its click sound: every click on the button's node, while the button can be used (no
/// transparency group above it switched to not interactable), plays the sound of <see cref="UIAFXType"/>
/// through the sound manager.
/// </summary>
public sealed class AFXButton : Component, IPointerClickHandler
{
    public UIAFX UIAFXType { get; set; } = UIAFX.ui_click;

    public void OnPointerClick(PointerEvent e)
    {
        if (CanvasGroup.IsInteractable(Node))
            SoundManager.Instance?.PlayUISoundEffect(UIAFXType);
    }
}
