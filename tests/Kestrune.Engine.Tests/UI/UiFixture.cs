using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Tests.UI;

/// <summary>Small builders for pointer and widget tests: a canvas and image boxes placed by their centres.</summary>
internal static class UiFixture
{
    public static Node Canvas(HeadlessHost host, int order = 0)
    {
        var node = new Node("canvas", host.Scene.Root);
        node.AddComponent<Canvas>().SortOrder = order;
        return node;
    }

    /// <summary>An image box centred at <paramref name="center"/> from the parent's bottom-left corner.</summary>
    public static Node Box(Node parent, string name, Vector2 center, Vector2 size)
    {
        var node = new Node(name, parent);
        node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.AnchoredPosition = center;
        node.Rect.SizeDelta = size;
        node.AddComponent<Image>();
        return node;
    }
}
