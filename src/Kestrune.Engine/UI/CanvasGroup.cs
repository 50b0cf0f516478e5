using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI;

/// <summary>
/// A transparency group: multiplies the alpha of everything below it, and can make the subtree
/// non-interactable (buttons ignore presses) or transparent to the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Ignore the groups above: this group starts afresh.</summary>
    public bool IgnoreParentGroups { get; set; }

    internal void Apply(ref GraphicState state)
    {
        if (IgnoreParentGroups)
        {
            state.Alpha = alpha;
            state.Interactable = Interactable;
            state.BlocksRaycasts = BlocksRaycasts;
            return;
        }
        state.Alpha *= alpha;
        state.Interactable &= Interactable;
        state.BlocksRaycasts &= BlocksRaycasts;
    }

    /// <summary>Whether presses are accepted at <paramref name="node"/>, considering every group above it.</summary>
    public static bool IsInteractable(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var list = n.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.Interactable)
                    {
                        return false;
                    }
                    if (g.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }
}
