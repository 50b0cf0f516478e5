/*
 * Drives InputController through a headless host with one clickable button and checks when input
 * gets through. Create builds the scene, and the tests then send pointer and back events and
 * advance time by hand. The enable switches, events and touch state are static members of
 * InputController, so they are not tied to the scene of one test.
 */
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Control;

[Collection(SingleInstanceCollection.Name)]
public class InputControllerTests
{
    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEvent e) => Clicks++;
    }

    private static readonly Vector2 Centre = new(540, 960);

    private static (HeadlessHost host, ClickCounter button) Create()
    {
        var host = new HeadlessHost();
        new Node("input", host.Scene.Root).AddComponent<InputController>();
        var canvas = new Node("canvas", host.Scene.Root);
        canvas.AddComponent<Canvas>();
        var buttonNode = new Node("button", canvas);
        // With both anchors at zero the anchored position equals the pointer coordinates, so a
        // click at Centre lands on the button.
        buttonNode.Rect.AnchorMin = buttonNode.Rect.AnchorMax = Vector2.Zero;
        buttonNode.Rect.AnchoredPosition = Centre;
        buttonNode.Rect.SizeDelta = new Vector2(200, 200);
        buttonNode.AddComponent<Image>();
        return (host, buttonNode.AddComponent<ClickCounter>());
    }

    [Fact]
    public void ATimedDisableBlocksClicksForItsDurationThenInputReturns()
    {
        var (host, button) = Create();
        host.Click(Centre);
        Assert.Equal(1, button.Clicks);

        // The block lasts 0.5 seconds. After 0.3 seconds a click is still lost, and after 0.6
        // seconds input is back; the lost clicks are not delivered later, so the count goes from 1
        // to 2.
        InputController.DisableInput(0.5f);
        Assert.False(InputController.InputEnable);
        host.Click(Centre);
        host.Run(0.3f);
        host.Click(Centre);
        Assert.Equal(1, button.Clicks);

        host.Run(0.3f);
        Assert.True(InputController.InputEnable);
        host.Click(Centre);
        Assert.Equal(2, button.Clicks);
    }

    [Fact]
    public void ANegativeDurationKeepsInputOffUntilEnabledAgain()
    {
        var (host, button) = Create();
        // A negative duration starts no countdown: five seconds later clicks are still blocked,
        // and only setting InputEnable ends it.
        InputController.DisableInput(-1f);
        host.Run(5f);
        host.Click(Centre);
        Assert.Equal(0, button.Clicks);
        InputController.InputEnable = true;
        host.Click(Centre);
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void TouchClickAndEscapeAreRaisedPerFrameAndEscapeHonoursItsSwitch()
    {
        var (host, _) = Create();
        int touches = 0, clicks = 0, escapes = 0;
        InputController.OnTouch += () => touches++;
        InputController.OnClick += () => clicks++;
        InputController.OnEscape += () => escapes++;

        host.PointerDown(Centre);
        host.PointerMove(Centre + new Vector2(30, 0));
        Assert.True(InputController.IsTouching);
        Assert.Equal(new Vector3(Centre + new Vector2(30, 0), 0), InputController.TouchPosition);
        host.PointerUp(Centre);
        // The press and the move each raise one touch; the release raises the click but no further
        // touch, which gives 2 and 1.
        Assert.Equal((2, 1), (touches, clicks));

        host.Back();
        host.Step();
        Assert.Equal(1, escapes);

        // The switch is static, so it is restored in the finally block; otherwise a failed
        // assertion would leave escape disabled for later tests.
        InputController.EscapeEnable = false;
        try
        {
            host.Back();
            host.Step();
            Assert.Equal(1, escapes);
        }
        finally
        {
            InputController.EscapeEnable = true;
        }
    }
}
