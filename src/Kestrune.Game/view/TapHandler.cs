using Kestrune.Control;
using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>Makes a play-screen button of its node: a press shrinks it a little, a release pops it back, a click raises <see cref="Clicked"/>.</summary>
internal sealed class TapHandler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Taps are ignored while false.</summary>
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    private bool CanRespond => Interactable && CanvasGroup.IsInteractable(Node);

    public void OnPointerDown(PointerEvent e)
    {
        if (CanRespond)
        {
            Rect.ScaleTo(0.92f, 0.08f).SetEase(Ease.OutSine);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Scene != null)
        {
            Rect.ScaleTo(Vector2.One, 0.3f).SetEase(Ease.OutBack);
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (CanRespond)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Raises the click as a tap would (for the keyboard and for tests).</summary>
    public void Click()
    {
        if (CanRespond)
        {
            Clicked?.Invoke();
        }
    }
}
