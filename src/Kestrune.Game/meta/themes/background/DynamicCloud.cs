using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// A cloud drifting sideways across its parent at <see cref="cloudSpeedPercent"/> of the parent's width a
/// second: it fades in over a second, starts moving a second after it starts, and once fully out on the far
/// side it comes back just outside the near side. It starts at <see cref="startX"/> when that is set (so a sky
/// is not empty at first), otherwise just outside the side it comes from.
/// </summary>
internal sealed class DynamicCloud : Component
{
    public const float FadeSeconds = 1f;

    /// <summary>Share of the parent's width travelled per second; negative moves left.</summary>
    public float cloudSpeedPercent = 0.012f;

    public float startX = float.NaN;

    /// <summary>How opaque the cloud is once faded in.</summary>
    public float alpha = 1f;

    public Image image = null!;

    private float elapsed;
    private float parentWidth;
    private float width;

    protected internal override void Start()
    {
        // The sky and the cloud keep their sizes: measured once, not every frame.
        parentWidth = Rect.ParentRect.Width;
        width = Rect.Width;
        var p = Rect.AnchoredPosition;
        Rect.AnchoredPosition = new(float.IsNaN(startX) ? NearSide() : startX, p.Y);
        image.Alpha = 0f;
    }

    protected internal override void Update()
    {
        float dt = Scene!.Time.UnscaledDeltaTime;
        elapsed += dt;
        image.Alpha = alpha * Math.Min(1f, elapsed / FadeSeconds);
        if (elapsed < FadeSeconds)
        {
            return;
        }
        var p = Rect.AnchoredPosition;
        float x = p.X + cloudSpeedPercent * parentWidth * dt;
        if (Math.Abs(x) > parentWidth / 2f + width / 2f && Math.Sign(x) == Math.Sign(cloudSpeedPercent))
        {
            x = NearSide();
        }
        Rect.AnchoredPosition = new(x, p.Y);
    }

    /// <summary>Just outside the side the cloud comes from.</summary>
    private float NearSide()
    {
        float outside = parentWidth / 2f + width / 2f;
        return cloudSpeedPercent >= 0f ? -outside : outside;
    }
}
