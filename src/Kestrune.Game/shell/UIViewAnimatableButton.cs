using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A persistent button of the overlay that comes and goes with the screens: entering pops it in from nothing,
/// leaving shrinks it away and hides it. The control objects, when set, replay their own animation instead
/// (deactivated and activated again).
/// </summary>
public sealed class UIViewAnimatableButton : Component
{
    public const float AnimationSeconds = 0.25f;

    public Node? EnterAnimationControlObject { get; set; }

    public Node? EvacuateAnimationControlObject { get; set; }

    /// <summary>True while the button is on screen (entered and not evacuated).</summary>
    public bool didEnter { get; private set; }

    /// <summary>The node shown and hidden; the button's own node unless set.</summary>
    public Node? Target { get; set; }

    private Node Shown => Target ?? Node;

    public void Enter()
    {
        didEnter = true;
        if (Replay(EnterAnimationControlObject))
        {
            return;
        }
        var node = Shown;
        node.SetActive(true);
        if (Scene == null)
        {
            return;
        }
        Tweens.Kill(node.Rect);
        node.Rect.LocalScale = new Vector2(0.01f);
        node.Rect.ScaleTo(1f, AnimationSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(node.Rect).SetLink(node);
    }

    public void Evacuate()
    {
        didEnter = false;
        if (Replay(EvacuateAnimationControlObject))
        {
            return;
        }
        var node = Shown;
        if (Scene == null || !node.ActiveInHierarchy)
        {
            node.SetActive(false);
            return;
        }
        Tweens.Kill(node.Rect);
        node.Rect.ScaleTo(0.01f, AnimationSeconds).SetEase(Ease.InSine).SetUpdate(true).SetTarget(node.Rect).SetLink(node)
            .OnComplete(() => node.SetActive(false));
    }

    private static bool Replay(Node? control)
    {
        if (control == null)
        {
            return false;
        }
        if (control.ActiveSelf)
        {
            control.SetActive(false);
        }
        control.SetActive(true);
        return true;
    }
}
