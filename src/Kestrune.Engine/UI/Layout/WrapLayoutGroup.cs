using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI.Layout;

/// <summary>
/// Flows children at their preferred sizes into rows that wrap at the group's width, rows stacked from the
/// top and each row aligned by <see cref="LayoutGroup.ChildAlignment"/>. When the rows would be taller than
/// the group, every child (and the spacing) is scaled down by one common factor, the largest that fits, so
/// the whole set stays readable and keeps its proportions. <see cref="ReverseArrangement"/> flows each row
/// right to left.
/// </summary>
public sealed class WrapLayoutGroup : LayoutGroup
{
    private readonly List<Vector2> sizes = new();
    private Vector2 spacing;
    private bool reverse;

    public Vector2 Spacing { get => spacing; set { spacing = value; Node?.MarkLayoutDirty(); } }
    public bool ReverseArrangement { get => reverse; set { reverse = value; Node?.MarkLayoutDirty(); } }

    /// <summary>The factor applied at the last arrangement (1 when everything fitted).</summary>
    public float Scale { get; private set; } = 1f;

    public override float MinSize(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    public override float PreferredSize(Axis axis)
    {
        var items = Items();
        CollectSizes(items);
        if (axis == Axis.Horizontal)
        {
            float w = 0;
            for (int i = 0; i < sizes.Count; i++)
            {
                w += sizes[i].X;
            }
            return Padding.Horizontal + w + spacing.X * Math.Max(0, sizes.Count - 1);
        }
        return Padding.Vertical + FlowHeight(Rect.Width - Padding.Horizontal, 1f);
    }

    internal override void Arrange()
    {
        var items = Items();
        CollectSizes(items);
        float innerW = Rect.Width - Padding.Horizontal;
        float innerH = Rect.Height - Padding.Vertical;
        Scale = FitScale(innerW, innerH);
        float scale = Scale;
        float y = Padding.Top;
        int start = 0;
        while (start < items.Count)
        {
            int end = RowEnd(start, innerW, scale, out float rowWidth, out float rowHeight);
            float x = Padding.Left + (innerW - rowWidth) * AlignmentFraction(Axis.Horizontal);
            for (int k = start; k < end; k++)
            {
                int i = reverse ? end - 1 - (k - start) : k;
                var child = items[i];
                var size = sizes[i];
                child.Rect.LocalScale = new Vector2(scale, scale);
                SetChildAlongAxis(child, Axis.Horizontal, x, size.X, scale);
                float dy = (rowHeight - size.Y * scale) * AlignmentFraction(Axis.Vertical);
                SetChildAlongAxis(child, Axis.Vertical, y + dy, size.Y, scale);
                x += size.X * scale + spacing.X * scale;
            }
            y += rowHeight + spacing.Y * scale;
            start = end;
        }
    }

    /// <summary>The largest factor in (0, 1] at which the rows fit the height (found by bisection).</summary>
    private float FitScale(float width, float height)
    {
        if (FlowHeight(width, 1f) <= height + 0.01f)
        {
            return 1f;
        }
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) / 2f;
            if (FlowHeight(width, mid) <= height + 0.01f)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return Math.Max(lo, 0.01f);
    }

    private float FlowHeight(float width, float scale)
    {
        float h = 0;
        int start = 0, rows = 0;
        while (start < sizes.Count)
        {
            start = RowEnd(start, width, scale, out _, out float rowHeight);
            h += rowHeight;
            rows++;
        }
        return h + spacing.Y * scale * Math.Max(0, rows - 1);
    }

    /// <summary>Index after the last child of the row starting at <paramref name="start"/>; a row holds at least one child.</summary>
    private int RowEnd(int start, float width, float scale, out float rowWidth, out float rowHeight)
    {
        rowWidth = sizes[start].X * scale;
        rowHeight = sizes[start].Y * scale;
        int i = start + 1;
        while (i < sizes.Count)
        {
            float next = rowWidth + (spacing.X + sizes[i].X) * scale;
            if (next > width + 0.01f)
            {
                break;
            }
            rowWidth = next;
            rowHeight = Math.Max(rowHeight, sizes[i].Y * scale);
            i++;
        }
        return i;
    }

    private void CollectSizes(List<Node> items)
    {
        sizes.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            sizes.Add(new Vector2(LayoutSizes.Preferred(items[i], Axis.Horizontal), LayoutSizes.Preferred(items[i], Axis.Vertical)));
        }
    }
}
