using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The time bar: a fill that empties linearly at <see cref="totalTime"/> seconds per full bar, raising
/// <see cref="onUpdate"/> every frame it runs and <see cref="onComplete"/> once when it is empty.
/// </summary>
internal sealed class TimeProgressBar : Component
{
    private Tween? tween;

    public Image content { get; set; } = null!;

    public Image imageBorad { get; set; } = null!;

    public PanelFader groupItem { get; set; } = null!;

    public event Action<TimeProgressBar>? onUpdate;

    public event Action? onComplete;

    public bool IsStart { get; private set; }

    public float totalTime { get; private set; }

    public float Value
    {
        get => content.FillAmount;
        set
        {
            content.FillAmount = Math.Clamp(value, 0f, 1f);
            if (IsStart)
            {
                Restart();
            }
        }
    }

    /// <summary>True for a level without a time limit: the bar stays full and never completes.</summary>
    public bool IsUntimed => float.IsPositiveInfinity(totalTime);

    /// <summary>Seconds left.</summary>
    public new float Time
    {
        get => totalTime * Value;
        set => Value = totalTime > 0f ? value / totalTime : 0f;
    }

    /// <summary>Sets the bar's length and puts it on the top edge of <paramref name="rt"/> (challenge) or under its bottom edge.</summary>
    public void Init(float time, RectTransform rt, bool top)
    {
        totalTime = time;
        content.FillAmount = 1f;
        // An untimed level shows its bar full and quiet: it never runs down.
        content.Tint = IsUntimed ? new Color(90, 90, 90, 90) : Color.White;
        groupItem.Prepare();
        groupItem.OnHideComplete = () => Node.Destroy();
        float h = rt.Height;
        float y = rt.AnchoredPosition.Y;
        float p = rt.Pivot.Y;
        if (top)
        {
            Rect.Pivot = new Vector2(0.5f, 0f);
            Rect.AnchoredPosition = new Vector2(0f, y + h * (1f - p));
        }
        else
        {
            Rect.Pivot = new Vector2(0.5f, 1f);
            Rect.AnchoredPosition = new Vector2(0f, y - h * p);
        }
    }

    public void Restart()
    {
        tween?.Kill();
        IsStart = false;
        if (Scene == null)
        {
            return;
        }
        if (IsUntimed)
        {
            // Still reports every frame, so the board's position keeps being recorded for the saved game.
            tween = Tweens.To(() => content.FillAmount, _ => { }, 1f, float.MaxValue)
                .OnUpdate(() => onUpdate?.Invoke(this))
                .SetLink(Node);
            IsStart = true;
            return;
        }
        float duration = totalTime * content.FillAmount;
        tween = Tweens.To(() => content.FillAmount, v => content.FillAmount = v, 0f, duration)
            .SetEase(Ease.Linear)
            .OnUpdate(() => onUpdate?.Invoke(this))
            .OnComplete(Completed)
            .SetLink(Node);
        IsStart = true;
    }

    public void Pause()
    {
        tween?.Kill();
        tween = null;
        IsStart = false;
    }

    public void AddTime(float time)
    {
        if (totalTime > 0f)
        {
            Value = Value + time / totalTime;
        }
    }

    public void Show() => groupItem.Show();

    public void Hide()
    {
        Pause();
        groupItem.Hide();
    }

    private void Completed()
    {
        IsStart = false;
        tween = null;
        onComplete?.Invoke();
    }

    /// <summary>Tutorial hook: lifts the time bar above the guide's dimming layer, or puts it back.</summary>
    public RectTransform SetTimeProgressGuide(bool show)
    {
        if (show)
        {
            GuideLift.Lift(Node, 1);
        }
        else
        {
            GuideLift.Clear(Node);
        }
        return Rect;
    }
}
