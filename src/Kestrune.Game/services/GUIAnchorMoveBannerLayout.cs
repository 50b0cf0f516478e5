using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>Makes room for the banner by raising where the first step of the part's move animation ends.</summary>
internal sealed class GUIAnchorMoveBannerLayout : BannerLayout
{
    protected override void SetBannerOffset(float last, float current)
    {
        var move = GetComponent<GUIAnchorMoveSequenceAnimation>();
        if (move is { allSequence.Length: > 0 })
        {
            var first = move.allSequence[0];
            move.allSequence[0] = first with { endValue = first.endValue + new Vector2(0f, current - last) };
        }
    }
}
