using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The free-coins panel the shop offers when it closes without a purchase: a video for coins, or no thanks. It is
/// made once and shown again afterwards; watching opens the rewarded-video page.
/// </summary>
internal sealed class RewardVideoGuidePanel : Component
{
    public GuideViewScript script = null!;

    /// <summary>Opens the rewarded video.</summary>
    public Action Watch { get; set; } = () => UIViewController.Instance?.OpenPage(new PageRequest(PageNames.RewardVideo));

    public void OnWatch()
    {
        Hide();
        Watch();
    }

    /// <summary>Hidden, not destroyed: the panel is kept for its next showing.</summary>
    public void Hide() => Node.SetActive(false);
}
