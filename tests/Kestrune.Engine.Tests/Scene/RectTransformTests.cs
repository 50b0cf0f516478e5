/*
 * Checks how RectTransform turns anchors, pivot, offsets, scale and rotation into world positions.
 * Most cases place a node under the same parent rectangle, so expected values can be worked out by
 * hand from its edges. Y grows upwards, and a rectangle is given by its lower-left corner and
 * size. Comparisons allow a small float tolerance where positions are computed.
 */
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.Scene;

public class RectTransformTests
{
    /// <summary>
    /// Pins the parent by its lower-left corner, so by default it covers x 100 to 500 and y 50 to
    /// 250, with its centre at (300, 150).
    /// </summary>
    private static Node Parent(float w = 400, float h = 200)
    {
        var scene = new Kestrune.Engine.Scene.Scene();
        var parent = new Node("parent", scene.Root);
        parent.Rect.AnchorMin = parent.Rect.AnchorMax = Vector2.Zero;
        parent.Rect.Pivot = Vector2.Zero;
        parent.Rect.SizeDelta = new Vector2(w, h);
        parent.Rect.AnchoredPosition = new Vector2(100, 50);
        return parent;
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot lands at anchoredPosition from the
    /// matching point of that span. In the last row the width is 0.5 × 400 + 10 = 210 and the left
    /// edge 100 + 0.25 × 400 + 5 = 205. In the row before it, the top edge is 250 - 10 = 240, so a
    /// height of 30 starts at 210.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world bounds
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(40, 20), new RectF(280, 140, 40, 20) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 5), new(40, 20), new RectF(110, 55, 40, 20) },
        { Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(40, 20), new RectF(460, 230, 40, 20) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), new RectF(110, 55, 380, 190) },
        { new(0, 1), new(1, 1), new(0.5f, 1f), new(0, -10), new(0, 30), new RectF(100, 210, 400, 30) },
        { new(0.25f, 0), new(0.75f, 1), new(0, 0), new(5, 0), new(10, 0), new RectF(205, 50, 210, 200) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size, RectF expected)
    {
        var node = new Node("n", Parent());
        node.Rect.AnchorMin = anchorMin;
        node.Rect.AnchorMax = anchorMax;
        node.Rect.Pivot = pivot;
        node.Rect.AnchoredPosition = pos;
        node.Rect.SizeDelta = size;
        AssertRect(expected, node.Rect.WorldBounds);
    }

    [Fact]
    public void OffsetsMoveOneEdgeAndKeepTheOther()
    {
        var node = new Node("n", Parent());
        node.Rect.Stretch();
        node.Rect.OffsetMin = new Vector2(10, 20);
        node.Rect.OffsetMax = new Vector2(-30, -40);
        // The left and bottom edges move in to 110 and 70, the right and top to 470 and 210, which
        // leaves 360 by 140.
        AssertRect(new RectF(110, 70, 360, 140), node.Rect.WorldBounds);
        Assert.Equal(new Vector2(10, 20), node.Rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), node.Rect.OffsetMax);
    }

    [Fact]
    public void ScaleAndRotationTurnAboutThePivot()
    {
        var node = new Node("n", Parent());
        // Anchors and pivot keep their defaults, which centre the node on the parent at (300,
        // 150).
        node.Rect.SizeDelta = new Vector2(40, 20);
        node.Rect.LocalScale = new Vector2(2, 2);
        // Doubling about the centre grows all four sides: 300 - 40 = 260 and 150 - 20 = 130.
        AssertRect(new RectF(260, 130, 80, 40), node.Rect.WorldBounds);
        node.Rect.LocalScale = Vector2.One;
        node.Rect.LocalRotation = 90;
        Span<Vector2> corners = stackalloc Vector2[4];
        node.Rect.GetWorldCorners(corners);
        // Bottom-left (-20,-10) turned a quarter counter-clockwise lands at (10,-20) from the centre (300,150).
        AssertNear(new Vector2(310, 130), corners[0]);
        AssertNear(new Vector2(300, 150), node.Rect.Position);
        // The offset from the pivot is (20, 5); undoing the quarter turn maps (x, y) to (y, -x),
        // giving (5, -20).
        AssertNear(new Vector2(5, -20), node.Rect.WorldToLocal(new Vector2(320, 155)));
        // In local terms this point is (18, -5), inside the 40 by 20 box, while the next is (0,
        // -18), past its half-height of 10.
        Assert.True(node.Rect.ContainsWorldPoint(new Vector2(305, 168)));
        Assert.False(node.Rect.ContainsWorldPoint(new Vector2(318, 150)));
    }

    [Fact]
    public void PositionsConvertBetweenSpaces()
    {
        var parent = Parent();
        parent.Rect.LocalScale = new Vector2(0.5f, 0.5f);
        var node = new Node("n", parent);
        node.Rect.Position = new Vector2(150, 100);
        AssertNear(new Vector2(150, 100), node.Rect.Position);
        // Local units are half as large in the world here: (150 - 100) / 0.5 = 100 and (100 - 50)
        // / 0.5 = 100, measured from the parent's pivot.
        AssertNear(new Vector2(100, 100), node.Rect.LocalPosition);
        node.Rect.SetSize(new Vector2(30, 60));
        Assert.Equal(new Vector2(30, 60), node.Rect.Size);
    }

    [Fact]
    public void ReparentingCanKeepTheCanvasPosition()
    {
        var from = Parent();
        // The new parent is a sibling with another position and scale, so the node stays put only
        // if its local values are recomputed.
        var to = new Node("to", from.Parent!);
        to.Rect.AnchoredPosition = new Vector2(-300, 200);
        to.Rect.LocalScale = new Vector2(2, 2);
        var node = new Node("n", from);
        node.Rect.AnchoredPosition = new Vector2(30, 40);
        var before = node.Rect.Position;
        node.SetParent(to, keepWorldPosition: true);
        AssertNear(before, node.Rect.Position);
        node.SetParent(from, keepWorldPosition: false);
        // Without keepWorldPosition only the new parent is checked, not where the node ends up.
        Assert.Same(from, node.Parent);
    }

    private static void AssertRect(RectF expected, RectF actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    /// <summary>
    /// Compares by distance, since scaling and rotation leave rounding errors that exact equality
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
