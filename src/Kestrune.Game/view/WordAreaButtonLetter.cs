using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>One letter of a word-area button.</summary>
internal sealed class WordAreaButtonLetter : Component
{
    private Tween? tween;

    public Text text { get; set; } = null!;

    public RectTransform rectTransform => Rect;

    public bool IsVisible => text.Alpha > 0f && Rect.LocalScale.X > 0.5f;

    public void Hide()
    {
        tween?.Kill();
        text.Color = PlayTheme.AccentText * 0f;
        Rect.LocalScale = new Vector2(0.01f);
    }

    public void ShowNow()
    {
        tween?.Kill();
        text.Color = PlayTheme.AccentText;
        Rect.LocalScale = Vector2.One;
    }

    /// <summary>The hint's appearance: fade in over 1.5 × <paramref name="fadeTime"/>, then a pop to 1.5 and back.</summary>
    public void Hint(float fadeTime)
    {
        Hide();
        if (Scene == null)
        {
            ShowNow();
            return;
        }
        Rect.LocalScale = Vector2.One;
        var sequence = Tweens.Sequence().Append(text.FadeTo(1f, fadeTime * 1.5f).SetEase(Ease.InOutSine));
        // With reduce motion the letter only fades in; the pop keeps its time so nothing after it moves.
        tween = ReducedMotion.On
            ? sequence.AppendInterval(0.5f).SetLink(Node)
            : sequence.Append(Rect.ScaleTo(1.5f, 0.333f).SetEase(Ease.InOutSine))
                .Append(Rect.ScaleTo(1f, 0.167f).SetEase(Ease.InOutSine))
                .SetLink(Node);
    }
}
