using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// Lifts screen elements above a tutorial's dimming layer: a lifted element gets a canvas of its own drawn (and
/// hit by the pointer) at the guide canvas's order plus an offset; clearing removes that canvas again.
/// </summary>
internal static class GuideLift
{
    private static readonly Dictionary<Node, Canvas> lifted = new();

    /// <summary>The guide canvas's drawing order: above every screen and pop-up.</summary>
    public const int GuideCanvasOrder = 200;

    /// <summary>True while a tutorial that locks the ordinary buttons shows; the screens' buttons ignore taps then.</summary>
    public static bool ButtonsLocked { get; set; }

    public static bool IsLifted(Node element) => lifted.ContainsKey(element);

    public static void Lift(Node element, int orderOffset)
    {
        if (!lifted.TryGetValue(element, out var own) || own.IsDestroyed)
        {
            own = element.AddComponent<Canvas>();
            lifted[element] = own;
        }
        own.SortOrder = GuideCanvasOrder + orderOffset;
        own.OverrideSorting = true;
    }

    public static void Clear(Node element)
    {
        if (lifted.Remove(element, out var own) && !element.IsDestroyed)
        {
            element.RemoveComponent(own);
        }
    }

    /// <summary>Puts every lifted element back.</summary>
    public static void ClearAll()
    {
        foreach (var element in lifted.Keys.ToList())
        {
            Clear(element);
        }
    }
}
