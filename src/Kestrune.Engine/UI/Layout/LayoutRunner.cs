using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI.Layout;

/// <summary>
/// Runs the layout components of a tree: size fitters from the leaves up (a fitter reads sizes its children
/// already have), then layout groups from the root down (a group places children inside its final size).
/// The scene runs it after each frame's updates when anything in the tree changed.
/// </summary>
public static class LayoutRunner
{
    /// <summary>Lays out <paramref name="root"/>'s subtree now, every group included (for code that reads positions right after changing content).</summary>
    public static void Rebuild(Node root) => Run(root, force: true);

    /// <summary>Runs the fitters and the groups whose content or size changed since they last arranged.</summary>
    internal static void Run(Node root, bool force)
    {
        FitUp(root);
        ArrangeDown(root, force);
    }

    private static void FitUp(Node node)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            FitUp(children[i]);
        }
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { Enabled: true } fitter)
            {
                fitter.Fit();
            }
        }
    }

    private static void ArrangeDown(Node node, bool force)
    {
        if (!node.ActiveSelf)
        {
            return;
        }
        var components = node.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group)
            {
                group.ArrangeIfChanged(force);
            }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            ArrangeDown(children[i], force);
        }
    }
}
