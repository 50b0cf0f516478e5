/*
 * Pins down how GUIBezierPathTool samples a smooth path through anchor points: how many samples
 * come back, where the anchors fall among them, and how the inner control points are derived. The
 * expected values are worked out independently in the tests.
 */
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Toolkit;

public class GUIBezierPathToolTests
{
    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 20)]
    public void AThreeAnchorFlightHasTwoSpansOfSamplesEndingOnTheTarget(int segments, int expected)
    {
        var start = new Vector3(0, 0, 0);
        var bend = new Vector3(100, 300, 0);
        var target = new Vector3(400, 400, 0);
        var path = GUIBezierPathTool.bezierPathForPoints([start, bend, target], segments);
        Assert.Equal(expected, path.Count);
        // Each span yields its samples from just after its first anchor up to and including its
        // last. With 5 segments, index 4 is the bend and index 9 the target, and the start is left
        // out.
        Assert.Equal(bend, path[segments - 1]);
        Assert.Equal(target, path[^1]);
        Assert.DoesNotContain(start, path);
    }

    [Fact]
    public void InteriorControlPointsFollowTheBendPointRule()
    {
        // Anchors A0, A1, A2 with the bend points computed by hand: the second span's first control point is
        // A1 − B1 + M and its last control point is A2 itself, so its midpoint sample is known.
        var a0 = new Vector3(0, 0, 0);
        var a1 = new Vector3(100, 0, 0);
        var a2 = new Vector3(100, 100, 0);
        var path = GUIBezierPathTool.bezierPathForPoints([a0, a1, a2], 2);

        // Splits the line between the two half-way points in proportion to the neighbour
        // distances. For a1 both distances are 100, so b1 is the middle of (100, 50) and (50, 0),
        // which is (75, 25).
        static Vector3 Bend(Vector3 a, Vector3 next, Vector3 previous)
        {
            var m1 = (a + next) / 2;
            var m2 = (a + previous) / 2;
            float d1 = Vector3.Distance(a, next), d2 = Vector3.Distance(a, previous);
            return m1 + (m2 - m1) * (d1 / (d1 + d2));
        }
        var b1 = Bend(a1, a2, a0);
        var m = (a1 + a2) / 2;
        var c1 = a1 - b1 + m;
        var c2 = a2;
        // The cubic Bézier weights at t = 0.5. With c1 = (125, 25) and c2 = (100, 100) this gives
        // (109.375, 59.375). Two segments put samples at t = 0.5 and 1, so path[2] is the middle
        // of the second span.
        var expectedMid = 0.125f * a1 + 0.375f * c1 + 0.375f * c2 + 0.125f * a2;
        Assert.Equal(4, path.Count);
        Assert.True(Vector3.Distance(expectedMid, path[2]) < 1e-3f, $"{expectedMid} vs {path[2]}");
    }

    [Fact]
    public void FewerThanTwoAnchorsAreRefused()
    {
        Assert.Throws<ArgumentException>(() => GUIBezierPathTool.bezierPathForPoints([Vector3.Zero], 5));
    }
}
