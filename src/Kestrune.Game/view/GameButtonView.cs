using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The button row under the board: bonus words, pause, reward video, hint and magnifier, and in challenge mode
/// faster and slower scrolling. Item buttons show their stock and price and ask the game controller to use
/// the item.
/// </summary>
internal sealed class GameButtonView : Component
{
    public const float RowWidth = 1000f;

    private readonly Dictionary<ButtonType, Node> buttons = new();
    private readonly Dictionary<GameItemType, GameItemButton> gameItemButtons = new();
    private IPlayerStore? player;

    public static GameButtonView? Instance { get; private set; }

    public IReadOnlyDictionary<ButtonType, Node> Buttons => buttons;

    public IReadOnlyDictionary<GameItemType, GameItemButton> ItemButtons => gameItemButtons;

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (player != null)
        {
            player.OnItemCountUpdate -= OnItemCountUpdate;
        }
    }

    public void AddButton(ButtonType type, Node node) => buttons[type] = node;

    /// <summary>
    /// Call once per button, since each call adds another click listener. The click looks up both
    /// controllers when it happens; without a play view controller the tap is let through.
    /// </summary>
    public void AddItemButton(GameItemType type, GameItemButton button)
    {
        gameItemButtons[type] = button;
        button.Type = type;
        button.button.OnClick.AddListener(() =>
        {
            if (PlayGameViewController.Instance?.ButtonCanResponse ?? true)
            {
                GameController.Instance?.TryUseItem(type);
            }
        });
    }

    /// <summary>Shows every item button's stock, price and availability, and follows stock changes.</summary>
    public void Bind(IPlayerStore store, IPlayRules rules)
    {
        // Dropping the old subscription first keeps a single handler attached, even when the same
        // store is bound twice.
        if (player != null)
        {
            player.OnItemCountUpdate -= OnItemCountUpdate;
        }
        player = store;
        store.OnItemCountUpdate += OnItemCountUpdate;
        foreach (var (type, button) in gameItemButtons)
        {
            button.SetCount(store.LoadItemCount(type));
            button.SetPrice(rules.GetItemPrice(type));
            button.SetEnable(true);
        }
    }

    private void OnItemCountUpdate(GameItemType type, int count)
    {
        if (gameItemButtons.TryGetValue(type, out var button))
        {
            button.SetCount(count);
        }
    }

    /// <summary>
    /// Shows the buttons of the mode in their order from the reading start (the right in right-to-left languages),
    /// evenly spaced, with no item marked active.
    /// </summary>
    public void UpdateLayout(GameMode mode)
    {
        foreach (var node in buttons.Values)
        {
            node.SetActive(false);
        }
        ButtonType[] shown = mode == GameMode.Challenge
            ? [ButtonType.Video, ButtonType.Pause, ButtonType.Accelerate, ButtonType.Decelerate, ButtonType.Magnifier]
            : [ButtonType.Bonus, ButtonType.Pause, ButtonType.Video, ButtonType.Hint, ButtonType.Magnifier];
        bool videoReady = GameController.Instance?.Services?.Screens.IsRewardVideoReady ?? false;
        var active = shown.Where(type => buttons.ContainsKey(type) && (type != ButtonType.Video || videoReady)).ToList();
        float step = RowWidth / Math.Max(1, active.Count);
        for (int i = 0; i < active.Count; i++)
        {
            var node = buttons[active[i]];
            node.SetActive(true);
            node.SetAsLastSibling();
            node.Rect.AnchoredPosition = new Vector2(ScreenKit.X(-RowWidth / 2f + step * (i + 0.5f)), 0f);
        }
        SetItemButtonActive(GameItemType.Magnifier, false);
        SetItemButtonActive(GameItemType.AccelerateScroll, false);
        SetItemButtonActive(GameItemType.DecelerateScroll, false);
    }

    public void SetItemButtonActive(GameItemType type, bool active)
    {
        // An unchanged state is skipped because SetItemActive restarts the light's fade and spin
        // on every call.
        if (gameItemButtons.TryGetValue(type, out var button) && button.IsActive != active)
        {
            button.SetItemActive(active);
        }
    }

    /// <summary>Tutorial hook: lifts the button of an item above the guide's dimming layer; null when the row has none.</summary>
    public Node? SetGuide(GameItemType type)
    {
        if (!gameItemButtons.TryGetValue(type, out var button))
        {
            return null;
        }
        GuideLift.Lift(button.Node, 1);
        return button.Node;
    }

    /// <summary>Tutorial hook: lifts the bonus-word button above the guide's dimming layer.</summary>
    public Node? SetBonusGuide()
    {
        if (!buttons.TryGetValue(ButtonType.Bonus, out var bonus))
        {
            return null;
        }
        GuideLift.Lift(bonus, 1);
        return bonus;
    }

    /// <summary>Puts every lifted button of the row back.</summary>
    public void ClearGuide()
    {
        foreach (var node in buttons.Values)
        {
            GuideLift.Clear(node);
        }
    }
}
