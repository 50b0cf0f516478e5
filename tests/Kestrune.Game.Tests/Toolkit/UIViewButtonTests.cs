/*
 * Tests the press feedback of UIViewButton: a picture shown while the pointer is down, optionally
 * after a delay, and an optional scale pop on click. Create builds the button with both options as
 * parameters, and the tests then drive the pointer and the clock through the headless host.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Toolkit;

public class UIViewButtonTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private static (HeadlessHost host, UIViewButton button, Node pressed) Create(bool delay, bool pop)
    {
        var host = new HeadlessHost();
        var canvas = new Node("canvas", host.Scene.Root);
        canvas.AddComponent<Canvas>();
        var node = new Node("button", canvas);
        node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.AnchoredPosition = Centre;
        node.Rect.SizeDelta = new Vector2(300, 150);
        node.AddComponent<Image>();
        var pressedNode = new Node("pressed", node);
        var pressed = pressedNode.AddComponent<Image>();
        // The picture lies over the button, so it is kept out of pointer hits and leaves the press
        // to the button beneath.
        pressed.RaycastTarget = false;
        // Hidden to begin with, so that seeing it active later can only come from the button.
        pressedNode.SetActive(false);
        var button = node.AddComponent<UIViewButton>();
        button.pointerDownImage = pressed;
        button.DelayShowPointerDownImage = delay;
        button.ScaleWhenPointerClick = pop;
        return (host, button, pressedNode);
    }

    [Fact]
    public void AQuickTapPopsTheButtonWithoutShowingThePressedPicture()
    {
        var (host, button, pressed) = Create(delay: true, pop: true);
        host.PointerDown(Centre);
        host.Run(0.1f);
        host.PointerUp(Centre);
        Assert.False(pressed.ActiveSelf);
        // By now 0.4 seconds have passed since the press, longer than the delay, so a picture
        // still hidden shows that the release cancelled the pending display. The pop is at its
        // height here and has settled back to 1 after a further 0.4.
        host.Run(0.3f);
        Assert.False(pressed.ActiveSelf);
        Assert.True(button.Rect.LocalScale.X > 1.1f, $"popping, scale {button.Rect.LocalScale.X}");
        host.Run(0.4f);
        Assert.Equal(1f, button.Rect.LocalScale.X, 3);
    }

    [Fact]
    public void HoldingShowsThePressedPictureAfterTheDelayAndReleaseHidesIt()
    {
        var (host, _, pressed) = Create(delay: true, pop: true);
        host.PointerDown(Centre);
        // The checks at 0.2 and 0.35 seconds bracket the delay, so changing it beyond that range
        // breaks this test.
        host.Run(0.2f);
        Assert.False(pressed.ActiveSelf);
        host.Run(0.15f);
        Assert.True(pressed.ActiveSelf);
        host.PointerUp(Centre);
        Assert.False(pressed.ActiveSelf);
    }

    [Fact]
    public void WithoutTheDelayThePictureShowsAtOnceAndWithoutPopTheScaleStays()
    {
        var (host, button, pressed) = Create(delay: false, pop: false);
        host.PointerDown(Centre);
        Assert.True(pressed.ActiveSelf);
        host.PointerUp(Centre);
        Assert.False(pressed.ActiveSelf);
        // The same moment at which the quick tap test finds the scale above 1.1, so an exact 1
        // here means no pop took place.
        host.Run(0.3f);
        Assert.Equal(1f, button.Rect.LocalScale.X);
    }
}
