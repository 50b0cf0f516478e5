namespace Kestrune.Engine.UI.Layout;

/// <summary>Sizes its node to its own content (its layout group, text or sprite) along the axes asked for.</summary>
public sealed class ContentSizeFitter : LayoutComponent
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Fit()
    {
        Fit(Axis.Horizontal, HorizontalFit);
        Fit(Axis.Vertical, VerticalFit);
    }

    private void Fit(Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        float size = mode == FitMode.MinSize ? LayoutSizes.Min(Node, axis) : LayoutSizes.Preferred(Node, axis);
        if (axis == Axis.Horizontal)
        {
            Rect.SetWidth(size);
        }
        else
        {
            Rect.SetHeight(size);
        }
    }
}
