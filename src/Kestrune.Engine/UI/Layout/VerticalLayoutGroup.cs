namespace Kestrune.Engine.UI.Layout;

/// <summary>Stacks children top to bottom (bottom to top when reversed).</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
