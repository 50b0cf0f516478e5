using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI;

/// <summary>Draws a sprite (or a plain rectangle of <see cref="Graphic.Color"/> when there is none) over the node's rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Shown fraction of a filled image, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>
    /// Canvas units the sprite is drawn beyond the rectangle on every side, for sprites that carry a shadow
    /// or glow around their shape; the rectangle itself (layout, hits) is unchanged.
    /// </summary>
    public float Outset { get; set; }

    /// <summary>Keep the sprite's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the node to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            Rect.SetSize(Sprite.Size);
        }
    }

    internal override void Draw(Renderer renderer, in GraphicState state)
    {
        var rect = state.Rect;
        if (Outset != 0f)
        {
            rect = new RectF(rect.X - Outset, rect.Y - Outset, rect.Width + 2 * Outset, rect.Height + 2 * Outset);
        }
        if (PreserveAspect && Sprite != null && Sprite.Source.Width > 0 && Sprite.Source.Height > 0)
        {
            rect = Fit(rect, Sprite.Size);
        }
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                renderer.DrawSliced(Sprite, state.World, rect, DrawColor, state.Alpha);
                break;
            case ImageType.Filled:
                DrawFilled(renderer, state, rect);
                break;
            default:
                renderer.DrawSprite(Sprite, state.World, rect, DrawColor, state.Alpha);
                break;
        }
    }

    private void DrawFilled(Renderer renderer, in GraphicState state, RectF rect)
    {
        if (fillAmount <= 0f)
        {
            return;
        }
        var part = FilledRect(rect);
        if (Sprite == null)
        {
            renderer.DrawSprite(null, state.World, part, DrawColor, state.Alpha);
            return;
        }
        var src = Sprite.Source;
        int w = Math.Max(1, (int)MathF.Round(src.Width * fillAmount));
        var cut = FillOrigin == FillOrigin.Left
            ? new Rectangle(src.X, src.Y, w, src.Height)
            : new Rectangle(src.Right - w, src.Y, w, src.Height);
        renderer.DrawTexture(Sprite.Texture, cut, state.World, part, DrawColor, state.Alpha);
    }

    private RectF FilledRect(RectF rect)
    {
        float w = rect.Width * fillAmount;
        return FillOrigin == FillOrigin.Left
            ? new RectF(rect.X, rect.Y, w, rect.Height)
            : new RectF(rect.XMax - w, rect.Y, w, rect.Height);
    }

    private static RectF Fit(RectF rect, Vector2 size)
    {
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        var c = rect.Center;
        return new RectF(c.X - fitted.X / 2, c.Y - fitted.Y / 2, fitted.X, fitted.Y);
    }
}
