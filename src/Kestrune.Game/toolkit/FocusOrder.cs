using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The order keyboard focus walks through controls: reading order, row by row from the top, and within a row
/// from the reading start (left to right, or right to left in right-to-left languages). A control belongs to a
/// row when its centre lies within the height of the row's top-most control, so a row of buttons of different
/// heights stays one row.
/// </summary>
internal static class FocusOrder
{
    /// <summary>The items in reading order; <paramref name="bounds"/> are canvas rectangles, y up.</summary>
    public static List<T> Arrange<T>(IReadOnlyList<T> items, Func<T, RectF> bounds, bool rightToLeft)
    {
        var byTop = items.Select(item => (Item: item, Bounds: bounds(item)))
            .OrderByDescending(e => e.Bounds.YMax)
            .ThenBy(e => e.Bounds.Center.X)
            .ToList();
        var ordered = new List<T>(byTop.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            var head = byTop[start].Bounds;
            int end = start + 1;
            while (end < byTop.Count && byTop[end].Bounds.Center.Y >= head.YMin)
            {
                end++;
            }
            var row = byTop.GetRange(start, end - start);
            ordered.AddRange((rightToLeft ? row.OrderByDescending(e => e.Bounds.Center.X) : row.OrderBy(e => e.Bounds.Center.X)).Select(e => e.Item));
            start = end;
        }
        return ordered;
    }

    /// <summary>
    /// The index focus moves to from <paramref name="current"/> (-1 for none) by <paramref name="step"/> (+1 next,
    /// -1 previous) among <paramref name="count"/> items, wrapping at both ends; with nothing focused the first
    /// step forward takes the first item and the first step back the last. -1 when there are no items.
    /// </summary>
    public static int Next(int count, int current, int step)
    {
        if (count == 0)
        {
            return -1;
        }
        if (current < 0 || current >= count)
        {
            return step >= 0 ? 0 : count - 1;
        }
        return ((current + step) % count + count) % count;
    }
}
