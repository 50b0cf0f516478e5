using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI;

/// <summary>
/// A drawing layer filling the logical canvas. Top-level canvases are drawn in ascending
/// <see cref="SortOrder"/> (ties in tree order); a canvas inside another draws with its parent unless it
/// <see cref="OverrideSorting"/>. Only nodes under a canvas are drawn or hit by the pointer.
/// </summary>
public sealed class Canvas : Component
{
    private bool overrideSorting;

    public int SortOrder { get; set; }

    /// <summary>For a canvas inside another: draw in the top-level order by its own <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            overrideSorting = value;
            Scene?.StructureChanged();
        }
    }

    protected internal override void Awake()
    {
        if (Node.Parent == Node.Scene?.Root)
        {
            Rect.Stretch();
        }
    }
}
