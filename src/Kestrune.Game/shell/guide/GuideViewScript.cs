using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Sits on every guide view: reports the view presented when it becomes visible and dismissed when it is
/// hidden, and says whether the ordinary buttons stay locked while it shows and whether the top pop-up makes
/// room for it.
/// </summary>
internal sealed class GuideViewScript : Component
{
    public string guideViewType = string.Empty;
    public bool HidePopViewOnEnable = true;
    public bool ShowPopViewOnDisable = true;

    /// <summary>False for guides whose lifted button must work while they show (items, bonus words, the shop).</summary>
    public bool LocksButtons = true;

    private CanvasGroup? hiddenPopup;
    private float hiddenAlpha;
    private bool hiddenBlocked;

    protected internal override void OnEnable()
    {
        GuideViewController.Instance?.GuideViewPresent(this);
        if (HidePopViewOnEnable && UIViewController.Instance?.TopPopup is { IsDestroyed: false } top)
        {
            // The top pop-up makes room: unseen and out of the pointer's way, but kept on its stack.
            hiddenPopup = top.GetComponent<CanvasGroup>() ?? top.AddComponent<CanvasGroup>();
            hiddenAlpha = hiddenPopup.Alpha;
            hiddenBlocked = hiddenPopup.BlocksRaycasts;
            hiddenPopup.Alpha = 0f;
            hiddenPopup.BlocksRaycasts = false;
        }
    }

    protected internal override void OnDisable()
    {
        GuideViewController.Instance?.GuideViewDismiss(this);
        if (hiddenPopup is { IsDestroyed: false } popup && ShowPopViewOnDisable)
        {
            popup.Alpha = hiddenAlpha;
            popup.BlocksRaycasts = hiddenBlocked;
        }
        hiddenPopup = null;
    }
}
