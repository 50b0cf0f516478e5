using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// An item button: the item's picture with its stock badge, or its coin price when the stock is empty, and a
/// spinning light while the item's effect runs or the magnifier is armed.
/// </summary>
internal sealed class GameItemButton : Component
{
    private Tween? lightFade;
    private Tween? lightSpin;

    public GameItemType Type { get; set; }

    public Button button { get; set; } = null!;

    /// <summary>The item picture's frame; it moves up a little when the price badge shows.</summary>
    public Node item { get; set; } = null!;

    public CanvasGroup group { get; set; } = null!;

    public CanvasGroup groupCount { get; set; } = null!;

    public CanvasGroup groupPrice { get; set; } = null!;

    public Text textPrice { get; set; } = null!;

    public Text textCount { get; set; } = null!;

    public Image imageLight { get; set; } = null!;

    public bool IsActive { get; private set; }

    public void SetItemActive(bool active)
    {
        IsActive = active;
        button.Interactable = !active;
        lightFade?.Kill();
        lightSpin?.Kill();
        if (Scene == null)
        {
            imageLight.Alpha = active ? 1f : 0f;
            return;
        }
        if (active)
        {
            lightFade = imageLight.FadeTo(1f, 1f).SetEase(Ease.InOutSine);
            imageLight.Rect.LocalRotation = 0f;
            lightSpin = imageLight.Rect.RotateTo(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
        else
        {
            lightFade = imageLight.FadeTo(0f, 1f).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>Shows the stock: a number up to 99, "99+" above, and the price badge instead at 0.</summary>
    public void SetCount(int count)
    {
        bool empty = count <= 0;
        textCount.Value = empty ? "" : count >= 100 ? "99+" : count.ToString();
        var itemPosition = new Vector2(0f, empty ? 15f : 0f);
        float itemScale = empty ? 0.83f : 1f;
        if (Scene == null)
        {
            item.Rect.AnchoredPosition = itemPosition;
            item.Rect.LocalScale = new Vector2(itemScale);
            groupCount.Alpha = empty ? 0f : 1f;
            groupPrice.Alpha = empty ? 1f : 0f;
            return;
        }
        item.Rect.AnchorPosTo(itemPosition, 0.25f).SetEase(Ease.InOutSine);
        item.Rect.ScaleTo(itemScale, 0.25f).SetEase(Ease.InOutSine);
        groupCount.FadeTo(empty ? 0f : 1f, 0.25f).SetEase(Ease.InOutSine);
        groupPrice.FadeTo(empty ? 1f : 0f, 0.25f).SetEase(Ease.InOutSine);
    }

    public void SetPrice(int price) => textPrice.Value = price.ToString();

    /// <summary>Shows the button and lets it be tapped, or hides it.</summary>
    public void SetEnable(bool enable)
    {
        group.Alpha = enable ? 1f : 0f;
        group.BlocksRaycasts = enable;
    }
}
