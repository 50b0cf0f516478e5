using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The controls the keyboard focus can reach now: every interactable button, switch and slider that the pointer
/// could press at its centre (so what a pop-up, a dimmer or a tutorial covers is out of reach, as are hidden and
/// faded screens and controls off the canvas), inside the top pop-up while one is up. A control scrolled out of
/// its list's view stays reachable while the list is; focusing it scrolls it into view.
/// </summary>
internal static class FocusTargets
{
    /// <summary>Below this summed opacity a control counts as not shown.</summary>
    private const float VisibleAlpha = 0.05f;

    /// <summary>The reachable controls in reading order.</summary>
    public static List<Selectable> Ordered(Scene scene, Node? topPopup, bool rightToLeft)
    {
        var found = new List<Selectable>();
        Collect(scene.Root, scene, topPopup, found);
        return FocusOrder.Arrange(found, s => s.Rect.WorldBounds, rightToLeft);
    }

    /// <summary>Whether <paramref name="control"/> can take the focus now.</summary>
    public static bool Reachable(Selectable control, Scene scene, Node? topPopup)
    {
        if (!control.IsInteractable() || control.Node.Scene != scene || Opacity(control.Node) < VisibleAlpha)
        {
            return false;
        }
        if (topPopup != null && !IsUnder(control.Node, topPopup))
        {
            return false;
        }
        var bounds = control.Rect.WorldBounds;
        var canvas = new RectF(0f, 0f, Scene.ReferenceResolution.X, Scene.ReferenceResolution.Y);
        var list = control.Node.GetComponentInParent<ScrollView>();
        if (list != null && !ReferenceEquals(list.Node, control.Node))
        {
            // Inside a list: the list must be pressable where the control is (or at the nearest point of its view).
            var view = (list.Viewport ?? list.Rect).WorldBounds.Intersect(canvas);
            var point = Vector2.Clamp(bounds.Center, view.Min, view.Max);
            return view.Width > 0f && view.Height > 0f && IsUnder(scene.Pointer.Raycast(point), list.Node);
        }
        return canvas.Contains(bounds.Center) && IsUnder(scene.Pointer.Raycast(bounds.Center), control.Node);
    }

    /// <summary>
    /// Moves the list holding <paramref name="control"/> (if any) so that the list's item holding the control (its
    /// whole row, label included) is in its view.
    /// </summary>
    public static void ScrollIntoView(Selectable control)
    {
        var list = control.Node.GetComponentInParent<ScrollView>();
        if (list?.Content is not { } content || ReferenceEquals(list.Node, control.Node))
        {
            return;
        }
        var item = control.Node;
        while (item.Parent != null && !ReferenceEquals(item.Parent, content.Node))
        {
            item = item.Parent;
        }
        list.Reveal(item.Parent != null ? item.Rect : control.Rect, Spacing.S);
    }

    /// <summary>Whether <paramref name="node"/> is <paramref name="ancestor"/> or lies below it.</summary>
    public static bool IsUnder(Node? node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }
        return false;
    }

    private static void Collect(Node node, Scene scene, Node? topPopup, List<Selectable> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var control = node.GetComponent<Selectable>();
        if (control != null && Reachable(control, scene, topPopup))
        {
            found.Add(control);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], scene, topPopup, found);
        }
    }

    // The product of the transparency groups' opacities from the node up (as drawing combines them).
    private static float Opacity(Node node)
    {
        float alpha = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            foreach (var component in n.Components)
            {
                if (component is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group.Alpha;
                    if (group.IgnoreParentGroups)
                    {
                        return alpha;
                    }
                }
            }
        }
        return alpha;
    }
}
