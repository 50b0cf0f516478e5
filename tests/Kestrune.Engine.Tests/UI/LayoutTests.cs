/*
 * Checks how the layout groups place and size their children, by building small node trees,
 * running layout and comparing the resulting rectangles. The earlier tests call
 * LayoutRunner.Rebuild on a tree made by Group and Item and read positions through TopLeft; the
 * last two step a HeadlessHost, so layout runs as part of the scene's own frame. Each test builds
 * its own scene, so none depends on another. After a change, a rebuild or a step has to come
 * before the assertion that reads the new rectangles.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI.Layout;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Both anchors are at the same point, so the rectangle's size is exactly SizeDelta and does
    /// not stretch with the parent.
    /// </summary>
    private static Node Group(Vector2 size)
    {
        var scene = new Kestrune.Engine.Scene.Scene();
        var node = new Node("group", scene.Root);
        node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.Pivot = Vector2.Zero;
        node.Rect.SizeDelta = size;
        return node;
    }

    /// <summary>
    /// The preferred size and the rectangle start out equal, so a different size after a rebuild is
    /// the group's doing.
    /// </summary>
    private static Node Item(Node parent, float w, float h)
    {
        var node = new Node("item", parent);
        var e = node.AddComponent<LayoutElement>();
        e.PreferredWidth = w;
        e.PreferredHeight = h;
        node.Rect.SizeDelta = new Vector2(w, h);
        return node;
    }

    /// <summary>Left edge and top edge of a child, measured from the group's top-left corner (y down).</summary>
    private static Vector2 TopLeft(Node group, Node child)
    {
        var b = child.Rect.WorldBounds;
        var g = group.Rect.WorldBounds;
        // World bounds grow upwards, so the vertical distance is taken between the two top edges:
        // a child whose top lies 5 below the group's gives 5, not -5.
        return new Vector2(b.XMin - g.XMin, g.YMax - b.YMax);
    }

    /// <summary>
    /// Forward, each left edge is the last one plus width plus spacing: 10, 10+60+10 = 80, 80+60+10
    /// = 150. Reversed, the 100-wide last child comes first at 10, then 10+100+10 = 120 and
    /// 120+60+10 = 190.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 10f, 80f, 150f })]
    [InlineData(true, new[] { 190f, 120f, 10f })]
    public void HorizontalRowPlacesChildrenWithSpacingAndCanRunReversed(bool reverse, float[] lefts)
    {
        var group = Group(new Vector2(300, 100));
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Padding(10, 10, 5, 5);
        row.Spacing = 10;
        // The children, gaps and padding take 260 of the 300 units. With expansion off the other
        // 40 stay empty instead of widening the children and shifting the expected edges.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ReverseArrangement = reverse;
        var items = new[] { Item(group, 60, 40), Item(group, 60, 40), Item(group, 100, 40) };
        LayoutRunner.Rebuild(group);
        for (int i = 0; i < items.Length; i++)
        {
            Assert.Equal(lefts[i], TopLeft(group, items[i]).X, 3);
            Assert.Equal(5f, TopLeft(group, items[i]).Y, 3);
        }
        // Three widths, two gaps and both side paddings; the order of arrangement makes no
        // difference to the sum.
        Assert.Equal(10 + 60 + 10 + 60 + 10 + 100 + 10, row.PreferredSize(Axis.Horizontal), 3);
    }

    [Fact]
    public void ExtraRoomIsSharedByFlexibleChildrenAndAlignmentCentresTheRest()
    {
        var group = Group(new Vector2(300, 100));
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        var a = Item(group, 50, 20);
        var b = Item(group, 50, 20);
        // The only flexible child takes all the spare width: 300 - 50 - 50 = 200, which makes it
        // 250 wide.
        b.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        LayoutRunner.Rebuild(group);
        Assert.Equal(250f, b.Rect.Size.X, 3);
        Assert.Equal(100f, b.Rect.Size.Y, 3); // force-expanded height

        // With a negative value nobody claims the spare width, so alignment decides: 100 units of
        // content centred in 300 start at 100. That b is 50 wide again shows that a rebuild works
        // from preferred widths and not from the sizes of the last pass.
        b.GetComponent<LayoutElement>()!.FlexibleWidth = -1;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        LayoutRunner.Rebuild(group);
        Assert.Equal(100f, TopLeft(group, a).X, 3);
        Assert.Equal(50f, b.Rect.Size.X, 3);
    }

    /// <summary>
    /// Skipped children add neither height nor a gap: b starts at 50 + 5 = 55 and the stack prefers
    /// 50 + 5 + 70 = 125. Width expansion is left at its default, so b fills the 200 units although
    /// it prefers 10.
    /// </summary>
    [Fact]
    public void VerticalStackSkipsInactiveAndIgnoredChildren()
    {
        var group = Group(new Vector2(200, 400));
        var col = group.AddComponent<VerticalLayoutGroup>();
        col.ChildForceExpandHeight = false;
        col.Spacing = 5;
        var a = Item(group, 10, 50);
        var hidden = Item(group, 10, 50);
        hidden.SetActive(false);
        var ignored = Item(group, 10, 50);
        ignored.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var b = Item(group, 10, 70);
        LayoutRunner.Rebuild(group);
        Assert.Equal(0f, TopLeft(group, a).Y, 3);
        Assert.Equal(55f, TopLeft(group, b).Y, 3);
        Assert.Equal(200f, b.Rect.Size.X, 3);
        Assert.Equal(125f, col.PreferredSize(Axis.Vertical), 3);
    }

    [Fact]
    public void GridFillsRowsAndHonoursAFixedColumnCount()
    {
        var group = Group(new Vector2(350, 400));
        var grid = group.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);
        // These cells have no LayoutElement, as the grid gives each one its size from CellSize.
        var items = Enumerable.Range(0, 5).Select(_ => new Node("cell", group)).ToArray();
        LayoutRunner.Rebuild(group);
        // Three columns need 3 * 100 + 2 * 10 = 320 and fit in 350; a fourth would need 430. So
        // index 2 is at 2 * 110 = 220 and index 3 opens the second row at 50 + 20 = 70.
        Assert.Equal(new Vector2(220, 0), TopLeft(group, items[2]));
        Assert.Equal(new Vector2(0, 70), TopLeft(group, items[3]));
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns spread five cells over three rows although more would fit, so index 4 opens
        // the third row at 2 * 70 = 140.
        grid.ConstraintCount = 2;
        LayoutRunner.Rebuild(group);
        Assert.Equal(new Vector2(0, 140), TopLeft(group, items[4]));
        Assert.Equal(50 * 3 + 20 * 2, grid.PreferredSize(Axis.Vertical), 3);
    }

    [Fact]
    public void WrappingRowsScaleDownByOneFactorWhenTooTall()
    {
        var group = Group(new Vector2(300, 200));
        var wrap = group.AddComponent<WrapLayoutGroup>();
        var items = Enumerable.Range(0, 6).Select(_ => Item(group, 100, 100)).ToArray();
        LayoutRunner.Rebuild(group);
        // 3 per row at full size makes 2 rows = 200: fits exactly.
        Assert.Equal(1f, wrap.Scale, 3);
        Assert.Equal(new Vector2(0, 100), TopLeft(group, items[3]));

        Item(group, 100, 100); // a seventh makes a third row: at 0.75 four fit a row, two rows fit.
        LayoutRunner.Rebuild(group);
        // At full size seven items need three rows, 300 high in a group of 200. At 0.75 each is 75
        // wide, so four fill the 300 units and two rows take 150. The range also accepts a scale
        // slightly below that.
        Assert.InRange(wrap.Scale, 0.74f, 0.751f);
        Assert.All(items, n => Assert.Equal(wrap.Scale, n.Rect.LocalScale.X, 4));
        // Index 3 opened the second row before; now it ends the first one, and index 4 opens the
        // second.
        Assert.Equal(0f, TopLeft(group, items[3]).Y, 1);
        Assert.Equal(75f, TopLeft(group, items[4]).Y, 1);
        Assert.True(items.All(n => n.Rect.WorldBounds.XMax <= group.Rect.WorldBounds.XMax + 0.01f));
    }

    /// <summary>
    /// Only the order within the row is reversed. The row, 200 wide, still starts at the group's
    /// left edge, so a lands at 100 and not at 200.
    /// </summary>
    [Fact]
    public void WrappingRowsCanFlowRightToLeft()
    {
        var group = Group(new Vector2(300, 300));
        var wrap = group.AddComponent<WrapLayoutGroup>();
        wrap.ReverseArrangement = true;
        var a = Item(group, 100, 50);
        var b = Item(group, 100, 50);
        LayoutRunner.Rebuild(group);
        Assert.Equal(100f, TopLeft(group, a).X, 3);
        Assert.Equal(0f, TopLeft(group, b).X, 3);
    }

    [Fact]
    public void ChildrenMovedByTweensKeepTheirPlaceUntilTheLayoutChanges()
    {
        var host = new Kestrune.Engine.Hosting.HeadlessHost();
        var row = new Node("row", host.Scene.Root);
        row.Rect.SizeDelta = new Vector2(300, 100);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = Item(row, 100, 100);
        var b = Item(row, 100, 100);
        // The first step arranges the row, so the position read next is the one layout gave.
        host.Step();
        var home = b.Rect.AnchoredPosition;
        b.Rect.AnchoredPosition = home + new Vector2(0, 30); // a jiggle in progress
        a.Rect.LocalScale = new Vector2(1.2f);
        // Position and scale are not inputs to layout, so these frames must not re-arrange the row
        // and wipe out the offset.
        host.Frames(3);
        Assert.Equal(home + new Vector2(0, 30), b.Rect.AnchoredPosition);

        a.GetComponent<LayoutElement>()!.PreferredWidth = 50; // a real change re-arranges the row
        host.Step();
        // The row is laid out afresh: b's left edge is at 50, its centre 50 further on, and the
        // 30-unit offset is gone.
        Assert.Equal(new Vector2(50 + 50, home.Y), b.Rect.AnchoredPosition);

        row.Rect.SizeDelta = new Vector2(300, 200); // so does a new size
        host.Step();
        Assert.Equal(200f, b.Rect.Size.Y, 3);
    }

    [Fact]
    public void FitterTakesTheGroupsPreferredSizeAndTheSceneRunsLayoutWhenTheTreeChanges()
    {
        var host = new Kestrune.Engine.Hosting.HeadlessHost();
        var list = new Node("list", host.Scene.Root);
        list.Rect.AnchorMin = list.Rect.AnchorMax = new Vector2(0, 1);
        list.Rect.Pivot = new Vector2(0, 1);
        list.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // No rebuild is called here: adding a child is enough for the next step to run layout. The
        // fitter then takes the group's preferred height, 30 at first and 30 + 40 = 70 with the
        // second item.
        Item(list, 10, 30);
        host.Step();
        Assert.Equal(30f, list.Rect.Size.Y, 3);
        Item(list, 10, 40);
        host.Step();
        Assert.Equal(70f, list.Rect.Size.Y, 3);
    }
}
