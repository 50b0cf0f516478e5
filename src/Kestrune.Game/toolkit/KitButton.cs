using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// A button of the screen kit: the engine button with the press pop, and a disabled look that keeps the
/// shape at 40 % opacity and takes no presses.
/// </summary>
public sealed class KitButton : Component
{
    public Button Button { get; set; } = null!;

    public CanvasGroup Group { get; set; } = null!;

    /// <summary>The caption, when the button has one.</summary>
    public Text? Caption { get; set; }

    public UiEvent OnClick => Button.OnClick;

    public bool Usable
    {
        get => Button.Interactable;
        set
        {
            Button.Interactable = value;
            Group.Alpha = value ? 1f : Spacing.DisabledAlpha;
        }
    }
}
