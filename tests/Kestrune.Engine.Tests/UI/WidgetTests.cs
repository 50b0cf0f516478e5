/*
 * Drives buttons, toggles, sliders, scroll views, recycling lists and particle emitters in a
 * headless host and checks what they do. Pointer tests place boxes by their centres and press at
 * the same coordinates; time only passes through the host's Step, Run and pointer helpers. The
 * scroll tests and the list test share ScrollFixture, a 400-unit view over 1200-unit content, so
 * vertical offsets run from 0 at the top to 800 at the end.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using static Kestrune.Engine.Tests.UI.UiFixture;

namespace Kestrune.Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void ButtonClicksOnlyWhenItAndItsGroupsAreInteractable()
    {
        var host = new HeadlessHost();
        var panel = new Node("panel", Canvas(host));
        // The panel fills the canvas, so the box's position inside it is also the position to
        // click.
        panel.Rect.Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        var node = Box(panel, "box", new(500, 500), new(200, 100));
        var button = node.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        host.Click(new(500, 500));
        Assert.Equal(1, clicks);

        group.Interactable = false;
        host.Click(new(500, 500));
        // The group is switched back on before the button is switched off, so each of the two
        // clicks is blocked by one cause alone.
        group.Interactable = true;
        button.Interactable = false;
        host.Click(new(500, 500));
        Assert.Equal(1, clicks);
        Assert.Equal(button.DisabledTint, node.GetComponent<Image>()!.Tint);

        button.Interactable = true;
        // Down and up are sent separately here to see the pressed state and tint between them.
        host.PointerDown(new(500, 500));
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, node.GetComponent<Image>()!.Tint);
        host.PointerUp(new(500, 500));
        Assert.Equal(2, clicks);
        button.OnClick.RemoveAllListeners();
        host.Click(new(500, 500));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonAddedBeforeItsImageStillTintsIt()
    {
        var host = new HeadlessHost();
        var node = new Node("b", Canvas(host));
        // No image exists yet at this point, so the button must find it later, when it is added or
        // when the tint is applied.
        var button = node.AddComponent<Button>();
        var image = node.AddComponent<Image>();
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, image.Tint);
    }

    [Fact]
    public void ToggleFlipsAndShowsItsCheckmark()
    {
        var host = new HeadlessHost();
        var node = Box(Canvas(host), "box", new(300, 300), new(100, 100));
        var check = new Node("check", node).AddComponent<Image>();
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = check;
        // The start state is set before the listener is added, so the list holds only what the two
        // clicks report.
        toggle.SetIsOnWithoutNotify(false);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        host.Click(new(300, 300));
        host.Click(new(300, 300));
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(check.Enabled);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, 150f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 150f, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, 110f, 0.05f)]
    public void SliderTakesItsValueFromThePointerAlongTheTrack(SliderDirection direction, float x, float expected)
    {
        var host = new HeadlessHost();
        var node = Box(Canvas(host), "box", new(200, 100), new(200, 40)); // track from x 100 to 300
        var fill = new Node("fill", node);
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.Direction = direction;
        slider.MinValue = 0;
        slider.MaxValue = 1;
        // Pressing alone sets the value: (150 - 100) / 200 = 0.25 from the left, or 0.75 when the
        // direction is reversed.
        host.PointerDown(new(x, 100));
        Assert.Equal(expected, slider.Value, 3);
        // A reversed fill grows from the right end, so at 0.75 its left anchor is 0.25; otherwise
        // the left anchor stays at 0.
        Assert.Equal(direction == SliderDirection.RightToLeft ? 1 - expected : 0f, fill.Rect.AnchorMin.X, 3);
        host.PointerMove(new(300, 100));
        // 310 lies past the track's end at 300; the drag goes on and the value stays at its limit.
        host.PointerMove(new(310, 100));
        host.PointerUp(new(310, 100));
        Assert.Equal(direction == SliderDirection.RightToLeft ? 0f : 1f, slider.Value, 3);
        slider.WholeNumbers = true;
        slider.MaxValue = 10;
        // The maximum was raised to 10 first, so that 3.6 is within range and rounding to 4 is
        // what shows.
        slider.Value = 3.6f;
        Assert.Equal(4f, slider.Value);
    }

    /// <summary>
    /// Content hangs from the view's top edge by its top pivot and is as wide as the view. A
    /// positive vertical offset moves it up and shows lower rows; the end is at 1200 - 400 = 800.
    /// </summary>
    private static (HeadlessHost Host, ScrollView Scroll, RectTransform Content) ScrollFixture(MovementType type)
    {
        var host = new HeadlessHost();
        var view = Box(Canvas(host), "box", new(500, 500), new(400, 400)); // y from 300 to 700
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        scroll.MovementType = type;
        var content = new Node("content", view);
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(0, 1200);
        content.AddComponent<Image>();
        scroll.Content = content.Rect;
        return (host, scroll, content.Rect);
    }

    [Fact]
    public void ScrollViewFollowsTheDragThenGlidesAndSlowsDown()
    {
        var (host, scroll, content) = ScrollFixture(MovementType.Elastic);
        host.PointerDown(new(500, 400));
        // Ten moves of 20 give the 200 units expected below and, being quick, the speed for the
        // glide.
        for (int i = 1; i <= 10; i++)
        {
            host.PointerMove(new(500, 400 + 20 * i));
        }
        Assert.Equal(200f, content.AnchoredPosition.Y, 1); // the content follows the finger from where it went down
        host.PointerUp(new(500, 600));
        Assert.True(scroll.Velocity.Y > 100f, "a quick drag leaves speed");
        float after = content.AnchoredPosition.Y;
        host.Run(0.5f);
        float glided = content.AnchoredPosition.Y - after;
        Assert.True(glided > 0f);
        host.Run(5f);
        Assert.Equal(0f, scroll.Velocity.Y, 3);
        // The glide may carry on from 200 but must come to rest within the content's end at 800.
        Assert.InRange(content.AnchoredPosition.Y, 200f, 800f);
    }

    [Fact]
    public void ElasticContentSpringsBackAndClampedContentStops()
    {
        var (host, scroll, content) = ScrollFixture(MovementType.Elastic);
        host.Drag(new(500, 600), new(500, 400), steps: 10); // pulled down past the top
        // The pointer went 200 down, but past the end the content gives way by less than that.
        Assert.True(content.AnchoredPosition.Y < 0f && content.AnchoredPosition.Y > -200f, "resisted pull");
        host.Run(2f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);

        var (host2, _, content2) = ScrollFixture(MovementType.Clamped);
        // Three drags of 290 make 870, more than the 800 available, so the content must be stopped
        // by its end.
        host2.Drag(new(500, 400), new(500, 690), steps: 3);
        host2.Drag(new(500, 400), new(500, 690), steps: 3);
        host2.Drag(new(500, 400), new(500, 690), steps: 3);
        host2.Run(2f);
        Assert.Equal(800f, content2.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void TheWheelScrollsTheListUnderThePointerWithinItsEnds()
    {
        var (host, _, content) = ScrollFixture(MovementType.Elastic);
        host.Scene.Pointer.SetPointer(new(500, 500), false);
        host.Scene.Pointer.AddScroll(new(0, -300)); // towards the player: further down the list
        host.Step();
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
        // From 300 this would lead to -700. Even in elastic mode the wheel stops at the top
        // instead of pulling past it.
        host.Scene.Pointer.AddScroll(new(0, 1000));
        host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        host.Scene.Pointer.SetPointer(new(50, 50), false); // not over the list
        host.Scene.Pointer.AddScroll(new(0, -300));
        host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void NormalizedPositionRunsFromBottomToTop()
    {
        var (_, scroll, content) = ScrollFixture(MovementType.Clamped);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // Position 1 is the top and 0 the bottom, so the offset is (1 - position) * 800, which
        // gives 400 for 0.5.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void RevealMovesTheLeastThatShowsARowAndStopsAtTheEnds()
    {
        var (host, scroll, content) = ScrollFixture(MovementType.Elastic);
        // Makes a row whose top edge lies the given distance below the content's top; the sign
        // turns because y points up.
        RectTransform Row(float top, float height)
        {
            var row = new Node("row", content.Node).Rect;
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            row.Pivot = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(400, height);
            row.AnchoredPosition = new Vector2(0, -top);
            return row;
        }
        var below = Row(500, 100); // 100 under the view's bottom edge
        // In view only at offset 0. When it is revealed the offset is 220, and the row, ending at
        // 150, is hidden above the view.
        var inView = Row(50, 100);
        var last = Row(1150, 50);
        var tall = Row(200, 600);

        // The row ends at 600, so 600 + 20 - 400 = 220. The second call finds it shown with its
        // margin and must not move.
        scroll.Reveal(below, margin: 20);
        Assert.Equal(220f, content.AnchoredPosition.Y, 1); // its bottom 20 above the view's bottom
        scroll.Reveal(below, margin: 20);
        Assert.Equal(220f, content.AnchoredPosition.Y, 1);
        scroll.Reveal(inView);
        Assert.Equal(50f, content.AnchoredPosition.Y, 1); // its top at the view's top
        // With the margin the target would be 1200 + 100 - 400 = 900, which is cut to 800.
        scroll.Reveal(last, margin: 100);
        Assert.Equal(800f, content.AnchoredPosition.Y, 1); // the content's end, not past it
        // At 600 units the row cannot fit in 400, so the top edge wins: 200 - 10 = 190.
        scroll.Reveal(tall, margin: 10);
        Assert.Equal(190f, content.AnchoredPosition.Y, 1); // taller than the view: its top shows
        // Time passes to show that no leftover speed or spring moves the content after a reveal.
        host.Run(1f);
        Assert.Equal(190f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void RecyclingListKeepsCellsOnlyForVisibleItemsAndReusesThem()
    {
        var (host, scroll, content) = ScrollFixture(MovementType.Clamped);
        var list = scroll.Node.AddComponent<RecyclingList>();
        int created = 0;
        var bound = new List<int>();
        list.CreateCell = parent =>
        {
            created++;
            return new Node("cell", parent);
        };
        list.BindCell = (_, i) => bound.Add(i);
        var returned = new List<int>();
        // A cell is handed back with its old index while still active, before it is hidden or
        // reused.
        list.ReturnCell = (cell, i) =>
        {
            Assert.True(cell.ActiveSelf);
            returned.Add(i);
        };
        // With no margin, just the visible items have cells, which makes the exact index lists
        // below possible.
        list.Margin = 0;
        list.Count = 100; // 100 units each: the 400-unit view shows 4
        host.Step();
        Assert.Equal(10000f, content.Height, 1);
        // Indexes are sorted because the order of live cells does not matter here.
        Assert.Equal(new[] { 0, 1, 2, 3 }, list.LiveCells.Select(c => c.Index).Order());
        list.ScrollTo(50);
        host.Step();
        Assert.Equal(new[] { 50, 51, 52, 53 }, list.LiveCells.Select(c => c.Index).Order());
        // Four cells fill the view; one more is tolerated, but a fresh set for items 50 to 53
        // would make eight.
        Assert.True(created <= 5, $"cells are reused, {created} made");
        Assert.Equal(new[] { 0, 1, 2, 3 }, returned.Order());
        Assert.Equal(-5000f, list.CellFor(50)!.Rect.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ParticlesLiveTheirLifetimeAndEmissionStops()
    {
        var host = new HeadlessHost();
        var emitter = new Node("fx", Canvas(host)).AddComponent<ParticleEmitter>();
        emitter.Burst = 10;
        emitter.Rate = 20;
        emitter.Duration = 0.5f;
        emitter.Lifetime = 0.4f;
        emitter.Play();
        // The burst appears at once in Play, before any time has passed.
        Assert.Equal(10, emitter.AliveCount);
        host.Run(0.25f);
        // After 0.25 seconds the rate has added about 20 * 0.25 = 5 particles, and none of the
        // burst has reached its 0.4 seconds yet.
        Assert.True(emitter.AliveCount > 10);
        // Emission ends at 0.5 seconds and the last particles die by about 0.9, well before the
        // 1.75 seconds reached here.
        host.Run(1.5f);
        Assert.Equal(0, emitter.AliveCount);
        Assert.False(emitter.IsPlaying);
    }
}
