using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// The display layer of a pop-up: on <see cref="Shown"/> it is drawn and takes input, on <see cref="Covered"/>
/// (a pop-up lies over it) it is neither drawn nor hit. It works through a group of its own, so the page's
/// own fades are not disturbed.
/// </summary>
public sealed class DisplayLayer : Component
{
    public const int Shown = 5;
    public const int Covered = 8;

    private CanvasGroup? group;
    private int layer = Shown;

    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            group ??= Node.AddComponent<CanvasGroup>();
            bool shown = value != Covered;
            group.Alpha = shown ? 1f : 0f;
            group.BlocksRaycasts = shown;
            group.Interactable = shown;
        }
    }

    /// <summary>Whether the pop-up takes input (its ray-caster is on).</summary>
    public bool TakesInput => group == null || (group.BlocksRaycasts && group.Interactable);
}
