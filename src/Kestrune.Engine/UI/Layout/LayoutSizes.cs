/*
 * Answers, for one node and one axis, the size questions layout groups ask while measuring and
 * arranging. An enabled LayoutElement's own value wins; failing that, the node's content is asked.
 * The answers can recurse down the tree, because a nested group may total its children through
 * these same methods. Nothing is cached, so a result reflects the tree at the time of the call.
 */
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI.Layout;

/// <summary>Reads the minimum, preferred and flexible sizes of a node as layout groups see them.</summary>
public static class LayoutSizes
{
    /// <summary>True when a layout group should place this node (active, not ignoring layout).</summary>
    public static bool TakesPart(Node node)
    {
        if (!node.ActiveSelf)
        {
            return false;
        }
        var e = node.GetComponent<LayoutElement>();
        return e == null || !e.Enabled || !e.IgnoreLayout;
    }

    public static float Min(Node node, Axis axis)
    {
        var e = Element(node);
        float v = e == null ? -1 : axis == Axis.Horizontal ? e.MinWidth : e.MinHeight;
        // Zero counts as a set value, so an element can force a group's minimum down to 0.
        if (v >= 0)
        {
            return v;
        }
        var group = Group(node);
        return group != null ? group.MinSize(axis) : 0f;
    }

    public static float Preferred(Node node, Axis axis)
    {
        var e = Element(node);
        float v = e == null ? -1 : axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight;
        if (v >= 0)
        {
            // A set preferred size never goes below the minimum: preferred 50 with minimum 80
            // gives 80.
            return Math.Max(v, Min(node, axis));
        }
        var group = Group(node);
        if (group != null)
        {
            return group.PreferredSize(axis);
        }
        var text = node.GetComponent<Text>();
        // A disabled text is passed over, so the image below can still supply the size.
        if (text != null && text.Enabled)
        {
            return axis == Axis.Horizontal ? text.PreferredWidth : text.PreferredHeight;
        }
        var image = node.GetComponent<Image>();
        if (image is { Enabled: true, Sprite: not null })
        {
            return axis == Axis.Horizontal ? image.Sprite.Size.X : image.Sprite.Size.Y;
        }
        return Math.Max(0f, Min(node, axis));
    }

    public static float Flexible(Node node, Axis axis)
    {
        var e = Element(node);
        float v = e == null ? -1 : axis == Axis.Horizontal ? e.FlexibleWidth : e.FlexibleHeight;
        return v >= 0 ? v : 0f;
    }

    private static LayoutElement? Element(Node node)
    {
        var e = node.GetComponent<LayoutElement>();
        return e is { Enabled: true } ? e : null;
    }

    private static LayoutGroup? Group(Node node)
    {
        var g = node.GetComponent<LayoutGroup>();
        return g is { Enabled: true } ? g : null;
    }
}
