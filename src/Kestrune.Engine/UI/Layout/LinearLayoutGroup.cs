/*
 * Measures and places children in a row or column, with the same code serving both directions
 * through MainAxis. Measuring totals the children along the main axis and takes the largest across
 * it, which lets a parent group size this one. Arranging runs one pass per axis, and each pass
 * writes only that axis's anchors, size and position. Both start from Items(), whose list belongs
 * to the group and is refilled on each call.
 */
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI.Layout;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. With child control the group
/// sizes the children from their minimum and preferred sizes, sharing extra room by flexible size
/// (force-expand makes every child flexible); otherwise children keep their sizes and the row as a whole
/// is aligned. <see cref="ReverseArrangement"/> places the last child first (right-to-left rows).
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool reverse;

    protected LinearLayoutGroup(Axis mainAxis) => MainAxis = mainAxis;

    public Axis MainAxis { get; }
    public float Spacing { get => spacing; set { spacing = value; Node?.MarkLayoutDirty(); } }
    public bool ReverseArrangement { get => reverse; set { reverse = value; Node?.MarkLayoutDirty(); } }
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;

    public override float MinSize(Axis axis) => Total(axis, preferred: false);

    public override float PreferredSize(Axis axis) => Total(axis, preferred: true);

    internal override void Arrange()
    {
        var items = Items();
        ArrangeMain(items);
        ArrangeCross(items, MainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal);
    }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float ChildSize(Node child, Axis axis, bool preferred)
    {
        // An uncontrolled child reports its current size as both minimum and preferred, so it
        // never shrinks or grows in the totals.
        if (!Controls(axis))
        {
            return Along(child.Rect.Size, axis);
        }
        return preferred ? LayoutSizes.Preferred(child, axis) : LayoutSizes.Min(child, axis);
    }

    private float Total(Axis axis, bool preferred)
    {
        var items = Items();
        float total = 0f;
        if (axis == MainAxis)
        {
            for (int i = 0; i < items.Count; i++)
            {
                total += ChildSize(items[i], axis, preferred);
            }
            // The clamp keeps an empty group at its padding alone instead of subtracting one
            // spacing.
            total += spacing * Math.Max(0, items.Count - 1);
        }
        else
        {
            for (int i = 0; i < items.Count; i++)
            {
                total = Math.Max(total, ChildSize(items[i], axis, preferred));
            }
        }
        return total + PaddingAlong(axis);
    }

    private void ArrangeMain(List<Node> items)
    {
        var axis = MainAxis;
        float size = Along(Rect.Size, axis);
        float inner = size - PaddingAlong(axis);
        bool control = Controls(axis);
        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        for (int i = 0; i < items.Count; i++)
        {
            totalMin += ChildSize(items[i], axis, false);
            totalPreferred += ChildSize(items[i], axis, true);
            totalFlexible += Flexible(items[i], axis);
        }
        float gaps = spacing * Math.Max(0, items.Count - 1);
        // Sizes run from minimum (0) to preferred (1). With inner 160, spacing 10 and two children
        // of minimum 50 and preferred 100, this is (160 - 10 - 100) / 100 = 0.5, so each gets 75.
        // Equal totals take 1, which avoids dividing by zero.
        float lerp = totalPreferred > totalMin ? Math.Clamp((inner - gaps - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        float extra = inner - gaps - totalPreferred;
        // Room beyond the preferred total is shared by weight: an extra 100 over weights 1 and 3
        // gives 25 per unit, so those children grow by 25 and 75.
        float perFlexible = extra > 0 && totalFlexible > 0 ? extra / totalFlexible : 0f;
        float used = gaps;
        for (int i = 0; i < items.Count; i++)
        {
            used += control
                ? ChildSize(items[i], axis, false) + (ChildSize(items[i], axis, true) - ChildSize(items[i], axis, false)) * lerp + Flexible(items[i], axis) * perFlexible
                : Along(items[i].Rect.Size, axis);
        }
        float pos = PaddingStart(axis);
        // Once controlled children have absorbed the extra room, the row fills the inner size and
        // there is nothing left to align. Uncontrolled children keep their sizes, so there any
        // flexible weight, force-expand included, starts the row at the padding edge.
        if (control ? perFlexible == 0f : totalFlexible == 0f)
        {
            pos += (inner - used) * AlignmentFraction(axis);
        }
        for (int k = 0; k < items.Count; k++)
        {
            // Reversing changes only the order of visits; positions still advance from the left or
            // top edge.
            var child = items[reverse ? items.Count - 1 - k : k];
            float childSize;
            if (control)
            {
                float min = ChildSize(child, axis, false), pref = ChildSize(child, axis, true);
                // Must stay the same formula as the one summed into used, or the alignment offset
                // would no longer match the row placed here.
                childSize = min + (pref - min) * lerp + Flexible(child, axis) * perFlexible;
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                childSize = Along(child.Rect.Size, axis);
                SetChildAlongAxis(child, axis, pos, null);
            }
            pos += childSize + spacing;
        }
    }

    private void ArrangeCross(List<Node> items, Axis axis)
    {
        float inner = Along(Rect.Size, axis) - PaddingAlong(axis);
        bool control = Controls(axis);
        for (int i = 0; i < items.Count; i++)
        {
            var child = items[i];
            float childSize;
            if (control)
            {
                float min = LayoutSizes.Min(child, axis);
                float pref = LayoutSizes.Preferred(child, axis);
                bool fill = Expands(axis) || LayoutSizes.Flexible(child, axis) > 0;
                // With inner 100 and preferred 60, a filling child gets 100 and another gets 60. A
                // minimum of 120 wins in both cases and overflows the group.
                childSize = Math.Max(min, fill ? inner : Math.Min(inner, pref));
            }
            else
            {
                childSize = Along(child.Rect.Size, axis);
            }
            // For an overflowing child the difference is negative, so centre alignment spreads the
            // overflow evenly over both sides.
            float pos = PaddingStart(axis) + (inner - childSize) * AlignmentFraction(axis);
            SetChildAlongAxis(child, axis, pos, control ? childSize : null);
        }
    }

    /// <summary>
    /// Force-expand raises a weight to at least 1 but leaves larger ones alone, so 0 becomes 1 and
    /// 3 stays 3.
    /// </summary>
    private float Flexible(Node child, Axis axis) => Math.Max(LayoutSizes.Flexible(child, axis), Expands(axis) ? 1f : 0f);
}
