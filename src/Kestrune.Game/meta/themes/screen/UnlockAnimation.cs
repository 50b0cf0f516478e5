using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The word "Unlock" on the preview with a bar of the theme's colour sweeping behind it from the reading start:
/// every second and a half the bar starts as a square, widens over the word while it fades in, holds, and fades
/// out. The letters stand in a row of their own texts, spaced out up to <see cref="MaxSpacing"/> within
/// <see cref="MaxWidth"/>; a word of a joining script (Arabic) stays one text, so its letters keep their joined
/// forms. A row wider than <see cref="MaxWidth"/> scales down to it.
/// </summary>
internal sealed class UnlockAnimation : Component
{
    public const float MaxSpacing = 50f;
    public const float MaxWidth = 900f;
    public const float SweepSpeed = 500f;
    public const float Height = 130f;
    public static readonly TextStyle LetterStyle = TypeScale.Title with { BestFit = false, FontSize = 72f, FixedSize = true };

    public Image mark = null!;
    public Node row = null!;
    public readonly List<Text> letters = [];

    /// <summary>Width of the letters' row, spacing and padding included.</summary>
    public float RowWidth { get; private set; }

    private Sequence? loop;
    private bool fromRight;

    /// <summary>Builds the word under <paramref name="parent"/>; <paramref name="rightToLeft"/> reads it from the right.</summary>
    public static UnlockAnimation Build(Node parent, SpriteFactory? art, string word, bool rightToLeft)
    {
        var root = new Node("UnlockAnimation", parent);
        root.Rect.SizeDelta = new Vector2(MaxWidth, Height);
        var markNode = new Node("Mark", root);
        var mark = ScreenKit.Paint(markNode, art?.Pill(), p => p.Mark);
        var row = new Node("Letters", root);
        row.Rect.SizeDelta = new Vector2(MaxWidth, Height);
        var animation = root.AddComponent<UnlockAnimation>();
        animation.mark = mark;
        animation.row = row;
        animation.fromRight = rightToLeft;
        string[] parts = JoinedLetters.IsJoining(word) ? [word] : TextElements.Split(word);
        foreach (var part in parts)
        {
            var node = new Node("Letter", row);
            var text = node.AddComponent<Text>();
            text.Style = LetterStyle with { RightToLeft = rightToLeft };
            text.Value = part;
            text.RaycastTarget = false;
            var themed = node.AddComponent<ThemedColor>();
            themed.Target = text;
            themed.Role = p => p.OnBackground;
            animation.letters.Add(text);
        }
        animation.Arrange();
        return animation;
    }

    /// <summary>Places the letters in reading order with the extra spacing and sets the bar at the reading start.</summary>
    public void Arrange()
    {
        var widths = letters.Select(l => MathF.Max(l.PreferredWidth, l.Style.FontSize * 0.5f)).ToArray();
        float natural = widths.Sum();
        float spacing = MathF.Min(MaxSpacing, MathF.Max(MaxWidth - natural, 0f) / (letters.Count + 1));
        float padding = MathF.Round(spacing);
        RowWidth = natural + spacing * (letters.Count - 1) + 2 * padding;
        float x = -RowWidth / 2f + padding;
        for (int slot = 0; slot < letters.Count; slot++)
        {
            // Slots run left to right; right to left, the first letter takes the rightmost slot.
            int i = fromRight ? letters.Count - 1 - slot : slot;
            var rect = letters[i].Rect;
            rect.SizeDelta = new Vector2(widths[i] + 4f, Height);
            rect.AnchoredPosition = new Vector2(x + widths[i] / 2f, 0f);
            x += widths[i] + spacing;
        }
        float scale = RowWidth > MaxWidth ? MaxWidth / RowWidth : 1f;
        Rect.LocalScale = new Vector2(scale);
        ResetMark();
    }

    private void ResetMark()
    {
        var rect = mark.Rect;
        rect.SizeDelta = new Vector2(Height, Height);
        float start = -RowWidth / 2f + Height / 2f;
        rect.AnchoredPosition = new Vector2(fromRight ? -start : start, 0f);
        mark.Alpha = 0f;
    }

    protected internal override void Start()
    {
        float seconds = MathF.Max(0.05f, (RowWidth - Height) / SweepSpeed);
        var rect = mark.Rect;
        loop = Tweens.Sequence()
            .AppendCallback(ResetMark)
            .Append(Tweens.To(() => rect.SizeDelta.X, w => Widen(w), RowWidth, seconds).SetEase(Ease.InOutSine))
            .Join(mark.FadeTo(1f, 0.25f))
            .AppendInterval(0.5f)
            .Append(mark.FadeTo(0f, 0.25f))
            .AppendInterval(0.5f)
            .SetLoops(-1)
            .SetDelay(1f)
            .SetLink(Node);
    }

    /// <summary>Widens the bar from its reading-start end.</summary>
    private void Widen(float width)
    {
        var rect = mark.Rect;
        rect.SizeDelta = new Vector2(width, Height);
        float centre = -RowWidth / 2f + width / 2f;
        rect.AnchoredPosition = new Vector2(fromRight ? -centre : centre, 0f);
    }

    protected internal override void OnDestroy() => loop?.Kill();
}
