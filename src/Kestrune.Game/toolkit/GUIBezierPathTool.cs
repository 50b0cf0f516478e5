using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The smooth curve every coin flight follows: cubic Bézier spans through the anchor points, with control
/// points bent towards each anchor's neighbours so the path passes the anchors without corners.
/// </summary>
public static class GUIBezierPathTool
{
    private const float kCtrlPointToLine = 1f;
    private const float kCtrlPointToNearPoint = 1f;

    /// <summary>
    /// The points of the curve through <paramref name="points"/> (at least two), <paramref name="segmentCnt"/>
    /// per span: (n − 1) × segmentCnt points, without the first anchor and ending on the last.
    /// </summary>
    public static List<Vector3> bezierPathForPoints(IReadOnlyList<Vector3> points, int segmentCnt)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2)
        {
            throw new ArgumentException("a curve needs at least two points", nameof(points));
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentCnt, 1);

        int n = points.Count;
        var bends = new Vector3[n];
        for (int k = 0; k < n; k++)
        {
            var a = points[k];
            var next = points[(k + 1) % n];
            var previous = points[(k - 1 + n) % n];
            var m1 = (a + next) / 2f;
            var m2 = (a + previous) / 2f;
            float d1 = Vector3.Distance(a, next);
            float d2 = Vector3.Distance(a, previous);
            float share = d1 + d2 > 0f ? d1 / (d1 + d2) : 0.5f;
            bends[k] = m1 + (m2 - m1) * share;
        }

        var result = new List<Vector3>((n - 1) * segmentCnt);
        for (int i = 0; i < n - 1; i++)
        {
            var start = points[i];
            var end = points[i + 1];
            var middle = (start + end) / 2f;
            var c1 = i == 0 ? start : ControlPoint(start, bends[i], middle);
            var c2 = i == n - 2 ? end : ControlPoint(end, bends[i + 1], middle);
            for (int j = 1; j <= segmentCnt; j++)
            {
                result.Add(Cubic(start, c1, c2, end, (float)j / segmentCnt));
            }
        }
        return result;
    }

    private static Vector3 ControlPoint(Vector3 anchor, Vector3 bend, Vector3 middle) =>
        (anchor - bend) * kCtrlPointToLine + (bend + (middle - bend) * kCtrlPointToNearPoint);

    private static Vector3 Cubic(Vector3 p0, Vector3 c1, Vector3 c2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p3;
    }
}
