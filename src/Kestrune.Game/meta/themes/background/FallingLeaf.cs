using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A leaf falling slowly through its parent, swaying and turning; below the bottom it starts again above the top,
/// a little further along, so the leaves never fall in one column.
/// </summary>
internal sealed class FallingLeaf : Component
{
    public float fallSpeed = 60f;
    public float swayWidth = 40f;
    public float swaySeconds = 5f;
    public float spinSpeed = 30f;
    public float phase;

    private float baseX;
    private float clock;

    protected internal override void Start() => baseX = Rect.AnchoredPosition.X;

    protected internal override void Update()
    {
        float dt = Scene!.Time.UnscaledDeltaTime;
        clock += dt;
        var parent = Rect.ParentRect;
        var p = Rect.AnchoredPosition;
        float y = p.Y - fallSpeed * dt;
        if (y < -parent.Height / 2f - Rect.Height)
        {
            y = parent.Height / 2f + Rect.Height;
            baseX = (baseX + parent.Width * 0.37f + parent.Width / 2f) % parent.Width - parent.Width / 2f;
        }
        float sway = MathF.Sin((clock / swaySeconds + phase) * MathF.Tau);
        Rect.AnchoredPosition = new Vector2(baseX + swayWidth * sway, y);
        Rect.LocalRotation = 25f * sway + spinSpeed * MathF.Sin(clock * 0.3f + phase * 6f);
    }
}
