using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Shows and hides the older settings panel on the pop-up stack: appearing makes the panel opaque and fades
/// the backdrop to 0.8 in 0.3 s, closing being refused until that fade ends; closing takes it off the stack
/// and fades backdrop and panel out in 0.3 s, then the panel is removed.
/// </summary>
internal sealed class SettingViewController : Component, IPopupView
{
    public const float FadeSeconds = 0.3f;
    public const float BackdropAlpha = 0.8f;

    public CanvasGroup BackgroundShadow { get; private set; } = null!;

    public CanvasGroup viewCanvas { get; private set; } = null!;

    public bool didCloseSetting { get; private set; }

    public static SettingViewController Attach(DialogFrame frame)
    {
        var controller = frame.Root.AddComponent<SettingViewController>();
        controller.BackgroundShadow = frame.Dimmer;
        controller.viewCanvas = frame.Card;
        frame.Close.OnClick.AddListener(controller.CloseView);
        return controller;
    }

    // Appears when it starts, once its pieces are set.
    protected internal override void Start()
    {
        UIViewController.Instance?.PushViewToPresendingStack(Node);
        viewCanvas.Alpha = 1f;
        BackgroundShadow.Alpha = 0f;
        didCloseSetting = true;
        BackgroundShadow.FadeTo(BackdropAlpha, FadeSeconds).SetUpdate(true).SetLink(Node).OnComplete(() => didCloseSetting = false);
    }

    public void CloseView()
    {
        if (didCloseSetting)
        {
            return;
        }

        didCloseSetting = true;
        UIViewController.Instance?.PopPresendingViewMatchObject(Node);
        viewCanvas.FadeTo(0f, FadeSeconds).SetUpdate(true).SetLink(Node);
        BackgroundShadow.FadeTo(0f, FadeSeconds).SetUpdate(true).SetLink(Node).OnComplete(() => Node.Destroy());
    }
}
