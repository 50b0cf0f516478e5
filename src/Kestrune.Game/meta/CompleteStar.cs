using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The star a daily-challenge win earns. The completion screen shows it and hands it to the calendar,
/// which flies it into today's cell; <see cref="Reset"/> brings it back for the next win.
/// </summary>
internal sealed class CompleteStar : Component
{
    public const float Size = 150f;

    /// <summary>The node the star belongs under on the completion screen.</summary>
    public Node? root { get; set; }

    public Image? image { get; set; }

    public ParticleEmitter? effect { get; set; }

    public RectTransform rectTransform => Node.Rect;

    /// <summary>Back under its root, 150 × 150, white, scale 0, shown, 20 units below its anchor.</summary>
    public void Reset()
    {
        if (root != null && Node.Parent != root)
        {
            Node.SetParent(root);
        }

        rectTransform.SizeDelta = new Vector2(Size, Size);
        rectTransform.LocalScale = Vector2.Zero;
        rectTransform.AnchoredPosition = new Vector2(0f, -20f);
        if (image != null)
        {
            image.Color = Color.White;
        }

        effect?.Stop();
        Node.SetActive(true);
    }
}
