/*
 * Checks that screen parts make room for the banner. Four kinds of layout are built while no
 * banner shows, then raising the unlock level brings the banner up and each part must shift by its
 * height. A part added afterwards must start out shifted.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI.Layout;
using Kestrune.Tests.Data;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Services;

public sealed class BannerLayoutTests : GameStateTest
{
    [Fact]
    public void ScreenPartsMoveUpByTheBannersRoomWhenItShowsAndLaterPartsStartWithIt()
    {
        Config.banner_ads.after_level = 2;
        using var run = new AdvertisingFixture();
        var root = run.Host.Scene.Root;
        var edge = new Node("edge", root).AddComponent<RectTransformBannerLayout>();
        edge.Rect.OffsetMin = new Vector2(0, 10);
        var whole = new Node("whole", root).AddComponent<RectTransformBannerLayout>();
        // This part moves by its anchored position, while the one above keeps the default and
        // moves its lower offset.
        whole.anchoredType = RectTransformBannerLayout.AnchoredType.AnchoredPosition;
        whole.Rect.AnchoredPosition = new Vector2(5, 20);
        var listNode = new Node("list", root);
        var list = listNode.AddComponent<VerticalLayoutGroup>();
        list.Padding = new Padding(0, 0, 0, 24);
        listNode.AddComponent<LayoutGroupBannerLayout>();
        var moverNode = new Node("mover", root);
        var mover = moverNode.AddComponent<GUIAnchorMoveSequenceAnimation>();
        mover.allSequence = [new GUIAnchorMove(new Vector2(0, 300), 0.5f), new GUIAnchorMove(new Vector2(0, 400), 0.5f)];
        moverNode.AddComponent<GUIAnchorMoveBannerLayout>();
        // The step lets the components start with the banner hidden, so the padding must still be
        // the original 24.
        run.Host.Step();
        Assert.Equal(24f, list.Padding.Bottom);

        // No step follows, so the parts must shift during this assignment.
        run.Profile.UnlockLevel = 2;
        float room = run.Ads.BannerHeight;
        Assert.True(room > 0);
        Assert.Equal(10 + room, edge.Rect.OffsetMin.Y, 3);
        Assert.Equal(new Vector2(5, 20 + room), whole.Rect.AnchoredPosition);
        Assert.Equal(MathF.Round(24 + room), list.Padding.Bottom);
        // The first move's target shifts with the banner, while the second keeps its 400.
        Assert.Equal([300 + room, 400f], mover.allSequence.Select(step => step.endValue.Y));

        var late = new Node("late", root).AddComponent<RectTransformBannerLayout>();
        late.Rect.OffsetMin = Vector2.Zero;
        run.Host.Step();
        Assert.Equal(room, late.Rect.OffsetMin.Y, 3);
    }
}
