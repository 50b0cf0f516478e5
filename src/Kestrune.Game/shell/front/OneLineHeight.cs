using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Keeps a control in a settings row as tall as a one-line row of <see cref="Height"/> at the current text size
/// (<see cref="TypeScale.Room"/>) less <see cref="Margin"/>, however tall its own row grew for a label of two lines.
/// </summary>
internal sealed class OneLineHeight : Component
{
    public float Height { get; set; }

    public float Margin { get; set; }

    protected internal override void LateUpdate()
    {
        float row = Node.Parent?.Rect.Height ?? Height;
        float height = MathF.Min(TypeScale.Room(Height, Scene?.TextScale ?? 1f), row) - Margin;
        var rect = Node.Rect;
        if (rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }
}
