using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>Makes room for the banner by raising the part's bottom edge (<see cref="AnchoredType.Offset"/>) or the whole part.</summary>
internal sealed class RectTransformBannerLayout : BannerLayout
{
    public enum AnchoredType
    {
        Offset = 0,
        AnchoredPosition = 1,
    }

    public AnchoredType anchoredType = AnchoredType.Offset;

    protected override void SetBannerOffset(float last, float current)
    {
        var lift = new Vector2(0f, current - last);
        if (anchoredType == AnchoredType.Offset)
        {
            Rect.OffsetMin += lift;
        }
        else
        {
            Rect.AnchoredPosition += lift;
        }
    }
}
