using Kestrune.Control;
using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Touch feedback for a button: a pressed picture while the finger stays down (after 0.3 s, or at once)
/// and a short pop when the button is tapped.
/// </summary>
public sealed class UIViewButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedPictureDelay = 0.3f;
    private Routine? pressedPicture;

    /// <summary>Picture shown while the button is held; optional.</summary>
    public Image? pointerDownImage;

    public bool ScaleWhenPointerClick = true;

    public bool DelayShowPointerDownImage = true;

    public bool pointerDown { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        pointerDown = true;
        StopRoutine(pressedPicture);
        if (DelayShowPointerDownImage)
        {
            pressedPicture = this.StartWaitAndDo(PressedPictureDelay, ShowPressedPicture);
        }
        else
        {
            ShowPressedPicture();
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        pointerDown = false;
        StopRoutine(pressedPicture);
        pressedPicture = null;
        pointerDownImage?.Node.SetActive(false);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!ScaleWhenPointerClick || Scene == null || ReducedMotion.On)
        {
            return;
        }
        Tweens.Kill(Rect);
        Tweens.Sequence()
            .Append(Rect.ScaleTo(1.25f, 0.3f))
            .Append(Rect.ScaleTo(1f, 0.25f))
            .SetTarget(Rect)
            .SetLink(Node);
    }

    private void ShowPressedPicture()
    {
        if (pointerDown)
        {
            pointerDownImage?.Node.SetActive(true);
        }
    }
}
