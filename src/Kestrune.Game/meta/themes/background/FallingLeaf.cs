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
    private Vector2 parentSize;
    private float height;

    protected internal override void Start()
    {
        baseX = Rect.AnchoredPosition.X;
        // The sky and the leaf keep their sizes: measured once, not every frame.
        parentSize = Rect.ParentRect.Size;
        height = Rect.Height;
    }

    protected internal override void Update()
    {
        float dt = Scene!.Time.UnscaledDeltaTime;
        clock += dt;
        var p = Rect.AnchoredPosition;
        float y = p.Y - fallSpeed * dt;
        if (y < -parentSize.Y / 2f - height)
        {
            y = parentSize.Y / 2f + height;
            baseX = (baseX + parentSize.X * 0.37f + parentSize.X / 2f) % parentSize.X - parentSize.X / 2f;
        }
        float sway = MathF.Sin((clock / swaySeconds + phase) * MathF.Tau);
        Rect.AnchoredPosition = new Vector2(baseX + swayWidth * sway, y);
        Rect.LocalRotation = 25f * sway + spinSpeed * MathF.Sin(clock * 0.3f + phase * 6f);
    }
}
