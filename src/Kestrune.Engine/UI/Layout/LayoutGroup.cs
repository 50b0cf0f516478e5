using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI.Layout;

/// <summary>
/// Places the node's active children (those not ignoring layout) inside its rectangle less
/// <see cref="Padding"/>. Placed children are anchored to the group's top-left corner. The scene runs the
/// groups after the frame's updates whenever the tree has changed; <see cref="LayoutRunner.Rebuild"/> runs
/// them at once.
/// </summary>
public abstract class LayoutGroup : LayoutComponent
{
    private readonly List<Node> items = new();
    private Padding padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private int arrangedVersion = -1;
    private Vector2 arrangedSize;

    public Padding Padding { get => padding; set { padding = value; Node?.MarkLayoutDirty(); } }
    public TextAnchor ChildAlignment { get => childAlignment; set { childAlignment = value; Node?.MarkLayoutDirty(); } }

    public abstract float MinSize(Axis axis);
    public abstract float PreferredSize(Axis axis);

    /// <summary>Sets the children's positions (and sizes where the group controls them).</summary>
    internal abstract void Arrange();

    /// <summary>
    /// Arranges when something below the group or its own size changed since the last time, so children
    /// moved by tweens keep their places until the layout really changes.
    /// </summary>
    internal void ArrangeIfChanged(bool force)
    {
        var size = Rect.Size;
        if (!force && Node.LayoutVersion == arrangedVersion && size == arrangedSize)
        {
            return;
        }
        Arrange();
        arrangedVersion = Node.LayoutVersion;
        arrangedSize = size;
    }

    /// <summary>The children the group places, in order.</summary>
    protected List<Node> Items()
    {
        items.Clear();
        var children = Node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            if (LayoutSizes.TakesPart(children[i]))
            {
                items.Add(children[i]);
            }
        }
        return items;
    }

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom along an axis.</summary>
    protected float AlignmentFraction(Axis axis)
    {
        int a = (int)childAlignment;
        return axis == Axis.Horizontal ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Places a child along one axis: <paramref name="pos"/> from the group's left or top edge, <paramref name="size"/> its size (null keeps it).</summary>
    protected static void SetChildAlongAxis(Node child, Axis axis, float pos, float? size, float scale = 1f)
    {
        var rt = child.Rect;
        int i = axis == Axis.Horizontal ? 0 : 1;
        var anchor = i == 0 ? new Vector2(0f, rt.AnchorMin.Y) : new Vector2(rt.AnchorMin.X, 1f);
        var anchorMax = i == 0 ? new Vector2(0f, rt.AnchorMax.Y) : new Vector2(rt.AnchorMax.X, 1f);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchorMax;
        var sizeDelta = rt.SizeDelta;
        float s = size ?? (i == 0 ? sizeDelta.X : sizeDelta.Y);
        if (size.HasValue)
        {
            rt.SizeDelta = i == 0 ? new Vector2(s, sizeDelta.Y) : new Vector2(sizeDelta.X, s);
        }
        var p = rt.AnchoredPosition;
        rt.AnchoredPosition = i == 0
            ? new Vector2(pos + s * scale * rt.Pivot.X, p.Y)
            : new Vector2(p.X, -pos - s * scale * (1f - rt.Pivot.Y));
    }

    protected static float Along(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

    protected float PaddingAlong(Axis axis) => axis == Axis.Horizontal ? padding.Horizontal : padding.Vertical;

    protected float PaddingStart(Axis axis) => axis == Axis.Horizontal ? padding.Left : padding.Top;
}
