using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Gives a button its click sound: once started, every click of the button on the same node (added when the
/// node has none) plays the sound of <see cref="UIAFXType"/> through the sound manager. The button itself only
/// reports clicks while it is interactable.
/// </summary>
public sealed class AFXButton : Component
{
    private Button? button;

    public UIAFX UIAFXType { get; set; } = UIAFX.ui_click;

    protected internal override void Start()
    {
        this.button = Node.GetOrAddComponent<Button>();
        this.button.OnClick.AddListener(PlaySound);
    }

    protected internal override void OnDestroy()
    {
        this.button?.OnClick.RemoveListener(PlaySound);
        this.button = null;
    }

    private void PlaySound() => SoundManager.Instance?.PlayUISoundEffect(UIAFXType);
}
