/*
 * Visits the enabled graphics under a scene's enabled canvases, handing each to a visitor with its
 * world transform, rectangle, group alpha, clip and input switches. Walk keeps a cached list of
 * the canvases that start a drawing turn and sorts it. For each one, StateAbove gathers what the
 * ancestors impose, then WalkNode descends recursively, refining that state. A nested canvas with
 * its own sorting is skipped by its parent's descent and started from the list instead, so its
 * graphics are not visited twice.
 */
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI;

/// <summary>
/// Walks a scene's graphics in drawing order: canvases by sort order, inside a canvas parents before
/// children and siblings in order. Drawing and pointer hits both use it, so what is drawn on top is what
/// the pointer hits first. The lists are reused, so a walk allocates nothing.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<Canvas> canvases = new();
    private Scene.Scene? collectedFrom;
    /// <summary>
    /// Meaningful only together with collectedFrom: a version number matches the cached list only
    /// for the scene it was read from.
    /// </summary>
    private int collectedVersion;

    public void Walk<TVisitor>(Scene.Scene scene, ref TVisitor visitor) where TVisitor : struct, IGraphicVisitor
    {
        // The canvases are found again only when the tree's structure changed; their order is checked every time.
        if (collectedFrom != scene || collectedVersion != scene.StructureVersion)
        {
            canvases.Clear();
            Collect(scene.Root, insideCanvas: false);
            collectedFrom = scene;
            collectedVersion = scene.StructureVersion;
        }
        // Sorting on each walk picks up SortOrder changes, whose setter does not report a
        // structure change.
        SortStable();
        for (int i = 0; i < canvases.Count; i++)
        {
            var node = canvases[i].Node;
            var state = StateAbove(node);
            var parentRect = node.Rect.ParentRect;
            // The descent starts at the canvas itself, so isCanvasRoot stops an overriding canvas
            // from being skipped in its own turn.
            WalkNode(node, parentRect, state, ref visitor, isCanvasRoot: true);
        }
    }

    private void Collect(Node node, bool insideCanvas)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var canvas = node.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            if (!insideCanvas || canvas.OverrideSorting)
            {
                canvases.Add(canvas);
            }
            // Set even when this canvas was not added, so plain canvases deeper down are drawn by
            // this one's descent. A disabled canvas leaves the flag as it was.
            insideCanvas = true;
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], insideCanvas);
        }
    }

    /// <summary>
    /// Insertion sort in place: a list already in order costs one pass. The strict comparison keeps
    /// equal orders in their current relation; orders 0, 5, 3 shift the 5 right and give 0, 3, 5.
    /// </summary>
    private void SortStable()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>
    /// Takes the state by value, so what a node changes reaches its own subtree but not its
    /// siblings or its caller.
    /// </summary>
    private static void WalkNode<TVisitor>(Node node, RectF parentRect, GraphicState state, ref TVisitor visitor, bool isCanvasRoot)
        where TVisitor : struct, IGraphicVisitor
    {
        // ActiveSelf is enough here: Collect checked the whole chain above the canvas, and the
        // descent stops at an inactive parent.
        if (!node.ActiveSelf)
        {
            return;
        }
        var components = node.ComponentList;
        var rt = node.Rect;
        var rect = rt.RectIn(parentRect);
        // The parent's world matrix goes on the left, and the local matrix is worked out against
        // the same parent rectangle as rect.
        state.World = state.World * rt.LocalMatrixIn(parentRect);
        state.Rect = rect;
        bool hasGraphic = false, hasMask = false;
        // Groups act before the node's own graphics, masks only on its children.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, OverrideSorting: true } when !isCanvasRoot:
                    return; // drawn in its own turn
                case CanvasGroup { Enabled: true } group:
                    group.Apply(ref state);
                    break;
                case Graphic { Enabled: true }:
                    hasGraphic = true;
                    break;
                case RectMask { Enabled: true }:
                    hasMask = true;
                    break;
            }
        }
        if (hasGraphic)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic)
                {
                    visitor.Visit(graphic, state);
                }
            }
        }
        if (hasMask)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is RectMask { Enabled: true } mask)
                {
                    mask.Apply(ref state, state.World, rect);
                }
            }
        }
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            WalkNode(children[i], rect, state, ref visitor, isCanvasRoot: false);
        }
    }

    /// <summary>What a canvas inherits from the nodes above it: transform, group alpha and switches, masks.</summary>
    private static GraphicState StateAbove(Node node)
    {
        var state = GraphicState.Initial;
        var parent = node.Parent;
        if (parent == null)
        {
            return state;
        }
        state.World = parent.Rect.WorldMatrix;
        bool groupsDone = false;
        for (var n = parent; n != null; n = n.Parent)
        {
            var components = n.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case CanvasGroup { Enabled: true } g when !groupsDone:
                        state.Alpha *= g.Alpha;
                        state.Interactable &= g.Interactable;
                        state.BlocksRaycasts &= g.BlocksRaycasts;
                        // A group that ignores its parents ends the group part of the climb,
                        // matching the reset in CanvasGroup.Apply. The loop still goes on to the
                        // root, because masks higher up keep clipping.
                        groupsDone = g.IgnoreParentGroups;
                        break;
                    case RectMask { Enabled: true }:
                        var bounds = n.Rect.WorldBounds;
                        state.Clip = state.HasClip ? state.Clip.Intersect(bounds) : bounds;
                        state.HasClip = true;
                        break;
                }
            }
        }
        return state;
    }
}
