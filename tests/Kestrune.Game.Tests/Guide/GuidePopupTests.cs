/*
 * Checks that completing an interstitial ad brings up the shop guide after a short delay, over a
 * page left open. While the guide shows, that page's CanvasGroup is transparent and lets clicks
 * through; closing the guide restores it and marks InterstitialKey as seen.
 */
using GUI.DevPackage;
using Kestrune.Engine.UI;
using Kestrune.Tests.Play;
using Kestrune.Tests.Shell;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Guide;

[Collection(PlayCollection.Name)]
public sealed class GuidePopupTests
{
    [Fact]
    public void AfterTheFirstFullScreenAdTheShopGuideComesAMomentLaterMakingRoomOverTheTopPageOnce()
    {
        var shell = new ShellFixture();
        shell.Settle();
        var page = shell.Overlay.OpenPage(new PageRequest(PageNames.Settings))!;
        shell.Host.Step();
        var guides = GuideViewController.Instance!;

        // One frame is too soon for the guide and 0.3 s more is enough, so the test pins both the
        // delay and its end.
        GUIEventHandler.onInterstitialCompleted();
        shell.Host.Step();
        Assert.False(guides.IsShowing);
        shell.Host.Run(0.3f);
        var shopNode = shell.Overlay.SetShopGuide()?.Node;
        Assert.True(guides.IsShowing, $"shop {shopNode?.Name} active {shopNode?.ActiveInHierarchy} children {guides.canvas.Node.ChildList.Count}");
        var group = page.GetComponent<CanvasGroup>()!;
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        var shop = shell.Overlay.SetShopGuide()!.Node;
        Assert.True(GuideLift.IsLifted(shop));

        shell.Host.Click(new Vector2(540f, 300f));
        Assert.False(guides.IsShowing);
        Assert.False(GuideLift.IsLifted(shop));
        Assert.True(group.Alpha > 0.99f && group.BlocksRaycasts);
        Assert.True(GuideViewController.IsSeen(GuideViewController.InterstitialKey));

        // The key is seen by now, so the same event and the same wait bring nothing.
        GUIEventHandler.onInterstitialCompleted();
        shell.Host.Run(0.3f);
        Assert.False(guides.IsShowing);
    }
}
