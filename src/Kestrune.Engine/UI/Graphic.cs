using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>A drawable component filling its node's rectangle: images and texts. Graphics are also what the pointer hits.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier set by widgets for their pressed and disabled looks, kept apart from <see cref="Color"/> so colour tweens and tints do not fight.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    protected Color DrawColor => Tint == Color.White ? Color : new Color(Color.ToVector4() * Tint.ToVector4());

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha as a fraction, for fades.</summary>
    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f));
    }

    /// <summary>Draws the graphic; <paramref name="state"/> holds the world transform, the rectangle and the inherited alpha.</summary>
    internal abstract void Draw(Renderer renderer, in GraphicState state);

    /// <summary>Whether a point in the node's own space hits the graphic; the whole rectangle by default.</summary>
    internal virtual bool HitsLocal(Vector2 local, RectF rect) => rect.Contains(local);
}
