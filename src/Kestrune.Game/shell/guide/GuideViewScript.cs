using Kestrune.Engine.Scene;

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

    protected internal override void OnEnable() => GuideViewController.Instance?.GuideViewPresent(this);

    protected internal override void OnDisable() => GuideViewController.Instance?.GuideViewDismiss(this);
}
