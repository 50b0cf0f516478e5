using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// The fade-and-pop animation of one panel: showing fades its group in (a pop group also grows to 1.1 and
/// settles at 1), hiding fades it out (a pop group shrinks to 0.01). The panel takes input only once shown.
/// Animations run in real time, so they play while the game's time is stopped.
/// </summary>
public sealed class GroupItem : Component
{
    public const float duration = 0.25f;
    public const float durationPop = 0.4f;
    public const float popFactor = 0.75f;
    private const float PopScale = 1.1f;
    private const float HiddenScale = 0.01f;

    public bool blocksRaycasts { get; set; } = true;
    public bool interactable { get; set; } = true;
    public bool isPop { get; set; }
    public bool isDefaultHide { get; set; } = true;
    public bool autoInit { get; set; }

    /// <summary>The group animated; the node's own group, added when missing.</summary>
    public CanvasGroup Group => group ??= Node.GetOrAddComponent<CanvasGroup>();

    public bool IsShown { get; private set; }

    public event Action? onShow;
    public event Action? onShowComplete;
    public event Action? onHide;
    public event Action? onHideComplete;

    private CanvasGroup? group;

    protected internal override void Awake()
    {
        if (autoInit)
        {
            Init();
        }
    }

    public void Init()
    {
        if (isDefaultHide)
        {
            Group.Alpha = 0f;
            Group.Interactable = false;
            Group.BlocksRaycasts = false;
        }
        if (isPop)
        {
            Rect.LocalScale = new Microsoft.Xna.Framework.Vector2(HiddenScale);
        }
    }

    public void Show()
    {
        Stop();
        IsShown = true;
        var g = Group;
        g.Interactable = false;
        if (blocksRaycasts)
        {
            g.BlocksRaycasts = true;
        }
        onShow?.Invoke();
        float time = isPop ? durationPop : duration;
        var sequence = Tweens.Sequence().SetTarget(this).SetLink(Node).SetUpdate(true);
        sequence.Append(g.FadeTo(1f, time).SetEase(Ease.InOutSine));
        if (isPop && ReducedMotion.On)
        {
            // Reduce motion: the panel only fades in.
            Rect.LocalScale = Microsoft.Xna.Framework.Vector2.One;
        }
        else if (isPop)
        {
            sequence.Join(Tweens.Sequence()
                .Append(Rect.ScaleTo(PopScale, time * popFactor).SetEase(Ease.InOutSine))
                .Append(Rect.ScaleTo(1f, time * (1f - popFactor)).SetEase(Ease.InOutSine)));
        }
        sequence.OnComplete(() =>
        {
            if (interactable)
            {
                g.Interactable = true;
            }
            onShowComplete?.Invoke();
        });
    }

    public void Hide()
    {
        Stop();
        IsShown = false;
        var g = Group;
        g.Interactable = false;
        onHide?.Invoke();
        var sequence = Tweens.Sequence().SetTarget(this).SetLink(Node).SetUpdate(true);
        sequence.Append(g.FadeTo(0f, duration).SetEase(Ease.InOutSine));
        if (isPop && !ReducedMotion.On)
        {
            sequence.Join(Rect.ScaleTo(HiddenScale, duration).SetEase(Ease.InOutSine));
        }
        sequence.OnComplete(() =>
        {
            g.BlocksRaycasts = false;
            onHideComplete?.Invoke();
        });
    }

    private void Stop()
    {
        if (Scene != null)
        {
            Tweens.Kill(this);
        }
    }
}
