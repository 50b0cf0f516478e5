using Kestrune.Engine.UI.Layout;

namespace Kestrune;

/// <summary>Makes room for the banner by growing the layout group's bottom padding (whole units).</summary>
internal sealed class LayoutGroupBannerLayout : BannerLayout
{
    protected override void SetBannerOffset(float last, float current)
    {
        if (GetComponent<LayoutGroup>() is { } group)
        {
            var padding = group.Padding;
            group.Padding = padding with { Bottom = MathF.Round(padding.Bottom + current - last) };
        }
    }
}
