using Kestrune.Engine.Input;

namespace Kestrune.Engine.UI;

/// <summary>Raises <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
