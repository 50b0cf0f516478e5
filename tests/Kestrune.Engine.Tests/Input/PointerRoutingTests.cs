/*
 * Checks which node the pointer hits and which events that node then receives. The tests build
 * boxes on canvases in a headless host, with each box given by its centre and size in its parent's
 * space. Some ask the raycast directly; others press, move and release through the host, or queue
 * pointer states and step one frame. Small components record the events they get, so the order of
 * down, up, click and drag can be compared as lists.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using static Kestrune.Engine.Tests.UI.UiFixture;

namespace Kestrune.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// Logs press events in the order they arrive; having no drag handlers, it leaves drags to a
    /// node above it.
    /// </summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEvent e) => Log.Add("down");
        public void OnPointerUp(PointerEvent e) => Log.Add("up");
        public void OnPointerClick(PointerEvent e) => Log.Add("click");
    }

    /// <summary>
    /// Logs only the start and end of a drag and sums the movement, so tests need not depend on how
    /// many drag events were sent.
    /// </summary>
    private sealed class Dragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        public Vector2 Moved;
        public void OnBeginDrag(PointerEvent e) => Log.Add("begin");
        public void OnDrag(PointerEvent e) => Moved += e.Delta;
        public void OnEndDrag(PointerEvent e) => Log.Add("end");
    }

    [Fact]
    public void TheLastDrawnGraphicWinsAndPassThroughOnesAreSkipped()
    {
        var host = new HeadlessHost();
        var canvas = Canvas(host);
        var under = Box(canvas, "under", new(500, 500), new(200, 200));
        var over = Box(canvas, "over", new(500, 500), new(100, 100));
        Assert.Same(over, host.Scene.Pointer.Raycast(new(500, 500)));
        // The upper box spans 450 to 550 and the lower one 400 to 600, so 590 is over the lower
        // box alone.
        Assert.Same(under, host.Scene.Pointer.Raycast(new(590, 500)));
        Assert.Null(host.Scene.Pointer.Raycast(new(700, 500)));
        over.GetComponent<Image>()!.RaycastTarget = false;
        // A graphic that is no raycast target stays visible but lets the hit fall to the next one
        // below.
        Assert.Same(under, host.Scene.Pointer.Raycast(new(500, 500)));
        over.GetComponent<Image>()!.RaycastTarget = true;
        // The raycast flag is back on, so only the inactive state can explain the next result.
        over.SetActive(false);
        Assert.Same(under, host.Scene.Pointer.Raycast(new(500, 500)));
    }

    [Fact]
    public void GroupsThatDoNotBlockLetThePointerThroughAndMasksClipHits()
    {
        var host = new HeadlessHost();
        var canvas = Canvas(host);
        var under = Box(canvas, "under", new(500, 500), new(400, 400));
        var panel = Box(canvas, "panel", new(500, 500), new(100, 100));
        var child = Box(panel, "child", new(50, 50), new(300, 300)); // overflows the panel
        // The child covers 350 to 650 and the panel 450 to 550, so without a mask the child is hit
        // outside its parent.
        Assert.Same(child, host.Scene.Pointer.Raycast(new(620, 500)));
        panel.AddComponent<RectMask>();
        // The mask cuts the child off at 550; at 620 the hit goes to the box beneath, which
        // reaches 700.
        Assert.Same(under, host.Scene.Pointer.Raycast(new(620, 500)));
        Assert.Same(child, host.Scene.Pointer.Raycast(new(520, 500)));
        // The group sits on the panel but applies to the child too, so the whole branch lets the
        // pointer through.
        panel.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Same(under, host.Scene.Pointer.Raycast(new(520, 500)));
    }

    [Fact]
    public void MasksInsideMasksClipToTheirOverlap()
    {
        var host = new HeadlessHost();
        var canvas = Canvas(host);
        var outer = Box(canvas, "outer", new(500, 500), new(200, 200)); // x and y from 400 to 600
        outer.AddComponent<RectMask>();
        var inner = Box(outer, "inner", new(200, 100), new(200, 200)); // x from 500 to 700, y from 400 to 600
        inner.AddComponent<RectMask>();
        var child = Box(inner, "child", new(100, 100), new(400, 400));
        // The child covers 400 to 800, but only 500 to 600 lies inside both masks, and 550 is in
        // that strip.
        Assert.Same(child, host.Scene.Pointer.Raycast(new(550, 500)));
        Assert.Same(outer, host.Scene.Pointer.Raycast(new(450, 500))); // inside the outer mask only
        Assert.Null(host.Scene.Pointer.Raycast(new(650, 500))); // inside the inner mask only

        // A canvas of its own below both masks inherits the same overlap.
        var lifted = new Node("lifted", inner);
        lifted.Rect.Stretch();
        var liftedCanvas = lifted.AddComponent<Canvas>();
        // Overriding the sorting gives this canvas its own turn in the hit order, yet it must
        // still be clipped by the masks above it.
        liftedCanvas.OverrideSorting = true;
        liftedCanvas.SortOrder = 5;
        var top = Box(lifted, "top", new(100, 100), new(400, 400));
        // The lifted box hides the child at the same place because its canvas has the higher
        // order.
        Assert.Same(top, host.Scene.Pointer.Raycast(new(550, 500)));
        Assert.Null(host.Scene.Pointer.Raycast(new(650, 500)));
        Assert.Same(outer, host.Scene.Pointer.Raycast(new(450, 500)));
    }

    [Fact]
    public void CanvasesAreHitInSortOrderNotTreeOrder()
    {
        var host = new HeadlessHost();
        // The canvas with the higher order is created first, so a search by tree order would find
        // the other box.
        var top = Canvas(host, order: 5);
        var bottom = Canvas(host, order: 1);
        var a = Box(top, "a", new(100, 100), new(50, 50));
        Box(bottom, "b", new(100, 100), new(50, 50));
        Assert.Same(a, host.Scene.Pointer.Raycast(new(100, 100)));
    }

    [Fact]
    public void ANestedCanvasThatOverridesSortingIsHitInItsOwnTurn()
    {
        var host = new HeadlessHost();
        var low = Canvas(host, order: 0);
        var popup = new Node("popup", low);
        // Stretching over the parent canvas keeps the popup's coordinates equal to the screen's,
        // so the boxes overlap at (100, 100).
        popup.Rect.Stretch();
        var popupCanvas = popup.AddComponent<Canvas>();
        var inPopup = Box(popup, "inPopup", new(100, 100), new(50, 50));
        var high = Canvas(host, order: 3);
        var above = Box(high, "above", new(100, 100), new(50, 50));
        // Without the override the popup belongs to its parent's order of 0 and loses to the
        // canvas with order 3.
        Assert.Same(above, host.Scene.Pointer.Raycast(new(100, 100)));
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortOrder = 5;
        // With the override it competes by its own order, and 5 beats 3.
        Assert.Same(inPopup, host.Scene.Pointer.Raycast(new(100, 100)));
        low.AddComponent<CanvasGroup>().BlocksRaycasts = false; // still inherited by the lifted canvas
        Assert.Same(above, host.Scene.Pointer.Raycast(new(100, 100)));
    }

    [Fact]
    public void PressReleaseOnTheSameNodeClicksAndHandlersAreFoundUpTheTree()
    {
        var host = new HeadlessHost();
        var button = Box(Canvas(host), "button", new(300, 300), new(200, 100));
        var label = Box(button, "label", new(100, 50), new(50, 50));
        var probe = button.AddComponent<Probe>();
        // The label lies over the button's centre and has no handlers, so the events climb to the
        // probe on the button.
        host.Click(new(300, 300));
        Assert.Equal(new[] { "down", "up", "click" }, probe.Log);
        probe.Log.Clear();
        host.PointerDown(new(300, 300));
        host.PointerUp(new(900, 900)); // released elsewhere: no click, but the press still ends here
        Assert.Equal(new[] { "down", "up" }, probe.Log);
        // The label, not the button, is what the raycast returns, which proves that the events
        // above came up the tree.
        Assert.Same(label, host.Scene.Pointer.Raycast(new(300, 300)));
    }

    [Fact]
    public void DraggingBeyondTheThresholdTakesThePressOverAndCancelsTheClick()
    {
        var host = new HeadlessHost();
        var list = Box(Canvas(host), "list", new(500, 500), new(600, 600));
        var dragger = list.AddComponent<Dragger>();
        var item = Box(list, "item", new(300, 300), new(100, 100));
        var probe = item.AddComponent<Probe>();
        // The press lands on the item, which handles no drags, so the list above it takes over
        // once the pointer has moved far enough.
        host.Drag(new(500, 500), new(500, 700), steps: 4);
        // The item gets its release when the drag takes over, so it is not left looking pressed,
        // and no click follows.
        Assert.Equal(new[] { "down", "up" }, probe.Log);
        Assert.Equal(new[] { "begin", "end" }, dragger.Log);
        // The sum is the full 200 units, so the distance covered before the threshold is passed on
        // and not lost.
        Assert.Equal(200f, dragger.Moved.Y, 3);

        probe.Log.Clear();
        host.PointerDown(new(500, 500));
        host.PointerMove(new(505, 500)); // within the threshold
        host.PointerUp(new(505, 500));
        // Five units of movement still count as a click, which leaves room for an unsteady finger.
        Assert.Equal(new[] { "down", "up", "click" }, probe.Log);
    }

    [Fact]
    public void ButtonChangesWithinOneFrameAreAllPlayedInOrder()
    {
        var host = new HeadlessHost();
        var button = Box(Canvas(host), "button", new(300, 300), new(200, 100));
        var probe = button.AddComponent<Probe>();
        var other = Box(Canvas(host), "other", new(800, 800), new(100, 100)).AddComponent<Probe>();
        // A quick tap as touchpads and remote desktops send it: press and release before the next frame.
        host.Scene.Pointer.SetPointer(new(300, 300), true);
        // Both states arrive before the frame is stepped; keeping only the last would lose the tap
        // altogether.
        host.Scene.Pointer.SetPointer(new(300, 300), false);
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, probe.Log);

        // Two taps in one frame on two buttons each click their own button, and the pointer ends up at the last place.
        probe.Log.Clear();
        host.Scene.Pointer.SetPointer(new(300, 300), true);
        host.Scene.Pointer.SetPointer(new(300, 300), false);
        host.Scene.Pointer.SetPointer(new(800, 800), true);
        host.Scene.Pointer.SetPointer(new(800, 800), false);
        // This move comes after the last release, so it changes the position without adding an
        // event to either button.
        host.Scene.Pointer.SetPointer(new(10, 10), false);
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, probe.Log);
        Assert.Equal(new[] { "down", "up", "click" }, other.Log);
        Assert.Equal(new Vector2(10, 10), host.Scene.Pointer.Position);

        // Moves without a button change are not queued: only the latest position counts.
        other.Log.Clear();
        host.Scene.Pointer.SetPointer(new(800, 800), false);
        // The pointer passes over one button and rests on the other, but without a press neither
        // may log anything.
        host.Scene.Pointer.SetPointer(new(300, 300), false);
        host.Step();
        Assert.Empty(other.Log);
        // The first button's log was not cleared and still holds its three entries from the tap,
        // so those are skipped.
        Assert.Empty(probe.Log.Skip(3));
    }

    [Fact]
    public void APressAndDragWithinOneFrameStillDrags()
    {
        var host = new HeadlessHost();
        var list = Box(Canvas(host), "list", new(500, 500), new(600, 600));
        var dragger = list.AddComponent<Dragger>();
        host.Scene.Pointer.SetPointer(new(500, 500), true);
        // The button stays down while the position changes, so this state carries a move that must
        // not replace the earlier press point.
        host.Scene.Pointer.SetPointer(new(500, 650), true);
        host.Step();
        // One frame plays the press and starts the drag, measured from (500, 500) and not from the
        // latest position.
        Assert.Equal(new[] { "begin" }, dragger.Log);
        host.Scene.Pointer.SetPointer(new(500, 700), true);
        host.Scene.Pointer.SetPointer(new(500, 700), false);
        host.Step();
        Assert.Equal(new[] { "begin", "end" }, dragger.Log);
        // The two frames add 150 and 50, so the last move is counted even though the release came
        // in the same frame.
        Assert.Equal(200f, dragger.Moved.Y, 3);
    }

    [Fact]
    public void CaptureHandsTheRestOfThePressToAnotherNode()
    {
        var host = new HeadlessHost();
        var canvas = Canvas(host);
        var area = Box(canvas, "area", new(200, 200), new(100, 100));
        // The slider has no graphic and cannot be hit itself; it gets the drag only through the
        // capture.
        var slider = new Node("slider", canvas);
        var sliderDrag = slider.AddComponent<Dragger>();
        area.AddComponent(new Forwarder(slider));
        // The press starts on the area and leaves it on the way; the captured node keeps receiving
        // the drag all the same.
        host.Drag(new(200, 200), new(400, 200), steps: 2);
        Assert.Equal(new[] { "begin", "end" }, sliderDrag.Log);
        // The movement is complete from the press point on, although another node was the one
        // pressed.
        Assert.Equal(200f, sliderDrag.Moved.X, 3);
    }

    [Fact]
    public void TheInputSwitchDropsPresses()
    {
        var host = new HeadlessHost();
        var button = Box(Canvas(host), "b", new(300, 300), new(200, 100));
        var probe = button.AddComponent<Probe>();
        // Switched off before the press, the input must leave no trace, not even a down event.
        host.Scene.Pointer.Enabled = false;
        host.Click(new(300, 300));
        Assert.Empty(probe.Log);
        host.Scene.Pointer.Enabled = true;
        host.PointerDown(new(300, 300));
        host.Scene.Pointer.Enabled = false; // switched off mid-press: the release reaches no one
        host.PointerUp(new(300, 300));
        // The log still ends at down after the release, so a handler cannot count on an up event
        // for each press.
        Assert.Equal(new[] { "down" }, probe.Log);
    }

    /// <summary>
    /// Hands the running press to its target as soon as it is pressed, before any drag has begun.
    /// </summary>
    private sealed class Forwarder(Node target) : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent e) => e.Capture(target);
    }
}
