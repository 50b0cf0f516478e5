using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The bonus-word button: counts the bonus words of the game, bumps when an already collected one is
/// selected, and after a won new level sends their coins to the coin counter and pays them.
/// </summary>
internal sealed class BonusWordBtn : Component
{
    public const float coinAnimationDuration = 0.5f;

    private GameController? controller;

    public static BonusWordBtn? Instance { get; private set; }

    public Text bonusWordNumberText { get; set; } = null!;

    /// <summary>The counter's badge, shown only while there is a count.</summary>
    public Kestrune.Engine.UI.CanvasGroup? badge { get; set; }

    public RectTransform Self => Rect;

    /// <summary>Where the paid coins fly to.</summary>
    public Func<Vector2> coinAnimationDestination { get; set; } = () => Vector2.Zero;

    /// <summary>Bonus words collected in this game and not yet paid.</summary>
    public int BonusWordNumber { get; private set; }

    protected internal override void Awake() => Instance = this;

    protected internal override void Start()
    {
        controller = GameController.Instance;
        if (controller != null)
        {
            controller.OnBonusFound += BonusFound;
            controller.OnBonusExist += BonusExist;
        }
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        if (controller != null)
        {
            controller.OnBonusFound -= BonusFound;
            controller.OnBonusExist -= BonusExist;
        }
    }

    private void BonusFound(string word)
    {
        // The count changes when the word's last letter has arrived.
        float delay = (TextElements.Count(word) - 1) * 0.05f + 0.33f;
        Tweens.Delay(delay, UpdateText).SetLink(Node);
    }

    private void BonusExist(string word)
    {
        if (ReducedMotion.On)
        {
            return;
        }
        Tweens.Sequence()
            .Append(Rect.ScaleTo(1.1f, 0.2f))
            .Append(Rect.ScaleTo(1f, 0.1f))
            .SetLink(Node);
    }

    public void UpdateText()
    {
        var game = GameController.Instance;
        if (game == null || !game.IsGameStart || game.GameCore == null)
        {
            return;
        }
        int count = game.GameCore.bonusWords?.Count ?? 0;
        BonusWordNumber = count;
        ShowCount(count);
    }

    private void ShowCount(int count)
    {
        bonusWordNumberText.Value = count == 0 ? "" : count.ToString();
        if (badge != null)
        {
            badge.Alpha = count == 0 ? 0f : 1f;
        }
    }

    /// <summary>Sends up to five coins to the coin counter and pays every collected bonus word when the last is sent.</summary>
    public void DeliverBonusCredit()
    {
        int number = BonusWordNumber;
        var services = GameController.Instance?.Services;
        var layer = PlayGameViewController.Instance?.letterAnimLayer;
        if (number <= 0 || services == null)
        {
            return;
        }
        int coins = Math.Min(number, 5);
        if (layer == null)
        {
            Pay(services.Player, number);
            return;
        }
        var art = PlayGameViewController.Instance?.Art;
        for (int i = 0; i < coins; i++)
        {
            CoinFlight.Launch(layer, art, Rect.Position, coinAnimationDestination(), coinAnimationDuration, i * 0.1f);
        }
        // The words are paid when the last coin sets off.
        Tweens.Delay((coins - 1) * 0.1f, () => Pay(services.Player, number)).SetLink(Node);
    }

    private void Pay(IPlayerStore player, int number)
    {
        player.PlayerFindBonusWord(number);
        BonusWordNumber = 0;
        ShowCount(0);
    }
}
