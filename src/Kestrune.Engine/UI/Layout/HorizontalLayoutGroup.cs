namespace Kestrune.Engine.UI.Layout;

/// <summary>Lines children up left to right (right to left when reversed).</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);
