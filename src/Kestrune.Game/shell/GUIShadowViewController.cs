using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>A darkening backdrop: fades to 0.8 when enabled and replays its appear animation; closing fades it out and hides it.</summary>
public sealed class GUIShadowViewController : Component, ICloseView
{
    public const float FadeSeconds = 0.5f;
    public const float ShadowAlpha = 0.8f;

    public Image? backdrop { get; set; }

    /// <summary>Objects whose activation plays the appear and the disappear animation; optional.</summary>
    public Node? appearAnimation { get; set; }

    public Node? disappearAnimation { get; set; }

    protected internal override void OnEnable()
    {
        if (backdrop != null)
        {
            backdrop.Alpha = 0f;
            backdrop.FadeTo(ShadowAlpha, FadeSeconds).SetUpdate(true).SetLink(Node);
        }
        Restart(appearAnimation);
    }

    public void CloseView()
    {
        Restart(disappearAnimation);
        if (backdrop == null)
        {
            Node.SetActive(false);
            return;
        }
        backdrop.FadeTo(0f, FadeSeconds).SetUpdate(true).SetLink(Node).OnComplete(() => Node.SetActive(false));
    }

    private static void Restart(Node? animation)
    {
        if (animation == null)
        {
            return;
        }
        animation.SetActive(false);
        animation.SetActive(true);
    }
}
