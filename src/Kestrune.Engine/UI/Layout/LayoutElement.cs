using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI.Layout;

/// <summary>
/// Overrides the sizes a layout group reads for this node. Negative values mean "not set": the group then
/// uses what the node's own content reports (a nested group, a text, an image's sprite).
/// </summary>
public sealed class LayoutElement : Component
{
    private float preferredWidth = -1, preferredHeight = -1, minWidth = -1, minHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    private bool ignoreLayout;

    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }
    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Node?.MarkLayoutDirty();
        }
    }
}
