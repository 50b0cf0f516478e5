using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>On the bar's track: shows the fill image's amount as a rounded pill that grows along the track (never narrower than its height).</summary>
internal sealed class ProgressBarFill : Component
{
    private Image? fill;
    private Vector2 track;
    private float shown = -1f;

    public void Bind(Image image, Vector2 trackSize)
    {
        fill = image;
        track = trackSize;
        Apply();
    }

    protected internal override void LateUpdate() => Apply();

    private void Apply()
    {
        if (fill == null || fill.FillAmount == shown)
        {
            return;
        }
        shown = fill.FillAmount;
        fill.Node.SetActive(shown > 0f);
        fill.Rect.SizeDelta = new Vector2(MathF.Max(track.Y, track.X * shown), track.Y);
    }
}
