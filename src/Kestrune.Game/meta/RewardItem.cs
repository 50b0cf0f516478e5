using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// One chest of the calendar: locked until the month has enough stars, then ready (lit, tappable), then
/// opened for the rest of the month. A tap on a ready chest opens it through the calendar, which credits
/// its coins once.
/// </summary>
internal sealed class RewardItem : Component
{
    public int Index { get; set; }

    /// <summary>Where the chest's coins go.</summary>
    public Control.IPlayerStore purse { get; set; } = null!;

    public KitButton button { get; set; } = null!;

    public Image chest { get; set; } = null!;

    /// <summary>The glow behind a ready chest.</summary>
    public Image glow { get; set; } = null!;

    /// <summary>The check mark of an opened chest.</summary>
    public Image opened { get; set; } = null!;

    public Text limitText { get; set; } = null!;

    public RewardState State { get; private set; }

    /// <summary>Raised with the chest after it was opened by a tap.</summary>
    public event Action<RewardItem>? OnOpened;

    protected internal override void Awake() => button.OnClick.AddListener(OnDailyRewardClick);

    protected internal override void OnDestroy() => button.OnClick.RemoveListener(OnDailyRewardClick);

    public void SetLimit(int stars) => limitText.Value = DayNumbers.Get(stars);

    public void SetState(RewardState state)
    {
        State = state;
        button.Usable = state == RewardState.CanReceive;
        if (state == RewardState.Received)
        {
            // An opened chest keeps full colour so its check mark reads; it just takes no more taps.
            button.Group.Alpha = 1f;
        }

        glow.Node.SetActive(state == RewardState.CanReceive);
        opened.Node.SetActive(state == RewardState.Received);
        chest.Alpha = state == RewardState.Received ? 0.55f : 1f;
    }

    /// <summary>The chest's button: only a ready chest opens.</summary>
    public void OnDailyRewardClick()
    {
        if (State != RewardState.CanReceive || !Calendar.Instance.OpenChest(Index, purse))
        {
            return;
        }

        SetState(RewardState.Received);
        OnOpened?.Invoke(this);
    }
}
