using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// A letter flying along a quadratic curve, changing colour and size on the way, destroyed after it arrives. With
/// reduce motion on it does not travel: it fades out where it starts and in where it lands
/// (<see cref="ReducedFlight"/>), arriving (and calling back) at the same moment.
/// </summary>
internal sealed class TextMove : Component
{
    private Vector2 p0, p1, p2;
    private float duration;
    private float elapsed;
    private float destroyDelay;
    private Action? onComplete;
    private bool moving;
    private bool faded;
    private float startSize, endSize;
    private Color startColor, endColor;

    public Text text { get; set; } = null!;

    /// <summary>A new flying text under <paramref name="parent"/>.</summary>
    public static TextMove Create(Node parent)
    {
        var node = new Node("TextMove", parent);
        node.Rect.SizeDelta = new Vector2(Letter.size, Letter.size);
        var textNode = new Node("Text", node);
        textNode.Rect.Stretch();
        var text = textNode.AddComponent<Text>();
        text.Style = PlayTheme.LetterStyle;
        text.RaycastTarget = false;
        var move = node.AddComponent<TextMove>();
        move.text = text;
        return move;
    }

    /// <summary>
    /// Flies <paramref name="value"/> from p[0] over p[1] to p[2] (canvas points) in <paramref name="seconds"/>, its
    /// height going from size[0] to size[1] and its colour from colors[0] to colors[1] (in-out sine).
    /// </summary>
    public void Move(string value, float[] size, Vector2[] p, float seconds, Color[] colors, float destroyAfter, Action? completed)
    {
        text.Value = value;
        p0 = p[0];
        p1 = p[1];
        p2 = p[2];
        duration = Math.Max(0.0001f, seconds);
        destroyDelay = destroyAfter;
        onComplete = completed;
        elapsed = 0f;
        moving = true;
        faded = ReducedFlight.Fades;
        startSize = size[0];
        endSize = size[1];
        startColor = colors[0];
        endColor = colors[1];
        Apply(0f);
    }

    protected internal override void Update()
    {
        if (!moving)
        {
            destroyDelay -= Time.DeltaTime;
            if (destroyDelay <= 0f)
            {
                Node.Destroy();
            }
            return;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= duration)
        {
            Apply(1f);
            moving = false;
            onComplete?.Invoke();
            if (destroyDelay <= 0f)
            {
                Node.Destroy();
            }
            return;
        }
        Apply(elapsed / duration);
    }

    private void Apply(float t)
    {
        if (faded)
        {
            var (along, alpha) = ReducedFlight.At(t * duration, duration);
            Rect.Position = along < 1f ? p0 : p2;
            Rect.LocalScale = new Vector2((along < 1f ? startSize : endSize) / Letter.size);
            text.Color = (along < 1f ? startColor : endColor) * alpha;
            return;
        }
        float u = 1f - t;
        Rect.Position = u * u * p0 + 2f * u * t * p1 + t * t * p2;
        float eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
        float height = MathHelper.Lerp(startSize, endSize, eased);
        Rect.LocalScale = new Vector2(height / Letter.size);
        text.Color = Color.Lerp(startColor, endColor, eased);
    }
}
