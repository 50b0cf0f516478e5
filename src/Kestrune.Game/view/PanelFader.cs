using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// Shows and hides one play-field panel: a fade with a small pop when it appears, a fade when it goes,
/// each followed by its callback (the board starts the time when it has appeared; panels destroy
/// themselves when they have gone).
/// </summary>
internal sealed class PanelFader : Component
{
    private Tween? tween;

    public CanvasGroup group { get; set; } = null!;

    public float ShowDuration { get; set; } = 0.4f;

    public float HideDuration { get; set; } = 0.25f;

    public Action? OnShowComplete { get; set; }

    public Action? OnHideComplete { get; set; }

    public bool IsShown { get; private set; }

    /// <summary>Starts hidden (transparent), until <see cref="Show"/>.</summary>
    public void Prepare()
    {
        group.Alpha = 0f;
        IsShown = false;
    }

    public void Show()
    {
        IsShown = true;
        tween?.Kill();
        if (Scene == null)
        {
            group.Alpha = 1f;
            OnShowComplete?.Invoke();
            return;
        }
        group.Alpha = 0f;
        Rect.LocalScale = new Vector2(ReducedMotion.On ? 1f : 0.94f);
        tween = Tweens.Sequence()
            .Append(group.FadeTo(1f, ShowDuration * 0.6f).SetEase(Ease.InOutSine))
            .Join(Rect.ScaleTo(1f, ShowDuration).SetEase(Ease.OutBack))
            .AppendCallback(() => OnShowComplete?.Invoke())
            .SetLink(Node);
    }

    public void Hide()
    {
        IsShown = false;
        tween?.Kill();
        if (Scene == null)
        {
            group.Alpha = 0f;
            OnHideComplete?.Invoke();
            return;
        }
        tween = Tweens.Sequence()
            .Append(group.FadeTo(0f, HideDuration).SetEase(Ease.InOutSine))
            .AppendCallback(() => OnHideComplete?.Invoke())
            .SetLink(Node);
    }
}
