using Kestrune.Engine.Scene;

namespace Kestrune.Engine.UI.Layout;

/// <summary>
/// A component the layout pass runs (groups and size fitters). While enabled it is counted by its scene,
/// which skips the pass when there are none, and switching it on or off calls for a new layout.
/// </summary>
public abstract class LayoutComponent : Component
{
    protected internal override void OnEnable()
    {
        Scene!.LayoutComponents++;
        Node.MarkLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        Scene!.LayoutComponents--;
        Node.MarkLayoutDirty();
    }
}
