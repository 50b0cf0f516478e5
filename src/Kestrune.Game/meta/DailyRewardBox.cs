using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// One gift box of the daily reward: it breathes while it waits; tapped, it reports itself, pops, slides to
/// the middle, shakes open and hands over to the reward; the boxes not picked fade away.
/// </summary>
internal sealed class DailyRewardBox : Component
{
    private Tween? idle;

    public KitButton button { get; private set; } = null!;

    public CanvasGroup group { get; private set; } = null!;

    /// <summary>The light flashed over the box as it is picked.</summary>
    public Image mask { get; private set; } = null!;

    public event Action<DailyRewardBox>? onSelectSelfAsDailyReward;

    public static DailyRewardBox Build(ScreenKit kit, Node parent, Vector2 position)
    {
        var button = kit.IconButton(parent, "GiftBox", IconKind.Gift, position, p => p.Accent, p => p.AccentText);
        button.Node.Rect.SizeDelta = new Vector2(220f);
        button.Node.GetChild(0).Rect.SizeDelta = new Vector2(130f);
        var maskNode = ScreenKit.Place(button.Node, "Mask", new Vector2(220f), Vector2.Zero);
        var box = button.Node.AddComponent<DailyRewardBox>();
        box.button = button;
        box.group = button.Group;
        box.mask = ScreenKit.Paint(maskNode, kit.Art?.Circle(), p => p.Card, sliced: false);
        box.mask.Alpha = 0f;
        button.OnClick.AddListener(box.Select);
        return box;
    }

    protected internal override void Start()
    {
        // The closed boxes breathe to invite a choice; with reduce motion they stand still.
        idle = ReducedMotion.On ? null : Rect.ScaleTo(1.06f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected internal override void OnDestroy() => button.OnClick.RemoveListener(Select);

    /// <summary>The box's button.</summary>
    public void Select()
    {
        if (button.Usable)
        {
            onSelectSelfAsDailyReward?.Invoke(this);
        }
    }

    /// <summary>Not picked: no more taps, fade away and go.</summary>
    public void Abandon()
    {
        button.Usable = false;
        idle?.Kill();
        group.FadeTo(0f, 0.35f).OnComplete(Node.Destroy);
    }

    /// <summary>Picked: flash, pop, slide to the middle, then <paramref name="opened"/>.</summary>
    public void Open(Action<DailyRewardBox> opened)
    {
        button.Button.Interactable = false;
        idle?.Kill();
        Rect.LocalScale = Vector2.One;
        Tweens.Sequence()
            .Append(mask.FadeTo(0.18f, 0.05f))
            .AppendInterval(0.15f)
            .Append(mask.FadeTo(0f, 0.1f))
            .SetLink(Node);
        Tweens.Sequence()
            .Append(Rect.ScaleTo(1f, 0.15f))
            .Append(Rect.ScaleTo(0.9f, 0.15f))
            .Append(Rect.ScaleTo(1.2f, 0.3f))
            .Insert(0.15f, Rect.AnchorPosXTo(0f, 0.5f).SetEase(Ease.InOutSine))
            .Append(Rect.RotateTo(12f, 0.08f))
            .Append(Rect.RotateTo(-12f, 0.12f))
            .Append(Rect.RotateTo(0f, 0.08f))
            .AppendCallback(() => opened(this))
            .SetLink(Node);
    }

    /// <summary>The reward has appeared: the box fades out from 0.2 s on and goes.</summary>
    public void FadeOut() => group.FadeTo(0f, 0.3f).SetDelay(0.2f).OnComplete(Node.Destroy);
}
