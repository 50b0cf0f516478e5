using System.Collections;
using System.Globalization;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The coin balance on the overlay's coin counter: shown once the player's data is ready and on every change;
/// when the balance goes up the coin button swells to 1.2 in 0.3 s and settles back in 0.2 s.
/// </summary>
internal sealed class PlayerCoinText : Component
{
    public const float SwellScale = 1.2f;
    public const float SwellSeconds = 0.3f;
    public const float SettleSeconds = 0.2f;

    private int shown = int.MinValue;
    private IPlayerStore? listening;

    public Text Label { get; set; } = null!;

    /// <summary>The button that swells (the counter's pill).</summary>
    public RectTransform Button { get; set; } = null!;

    public IPlayerStore? Player { get; set; }

    /// <summary>Whether the player's data can be read yet.</summary>
    public Func<bool> Ready { get; set; } = () => true;

    protected internal override void Start() => StartRoutine(WaitAndShow());

    private IEnumerator WaitAndShow()
    {
        while (!Ready() || Player == null)
        {
            yield return null;
        }
        listening = Player;
        Show(Player.CoinBalance, animate: false);
        Player.OnCoinChange += OnCoinChange;
    }

    private void OnCoinChange(int balance) => Show(balance, animate: true);

    private void Show(int balance, bool animate)
    {
        bool up = balance > shown && shown != int.MinValue;
        shown = balance;
        Label.Value = balance.ToString(CultureInfo.InvariantCulture);
        if (!animate || !up || Scene == null || !Node.ActiveInHierarchy || ReducedMotion.On)
        {
            return;
        }
        Tweens.Kill(Button);
        Button.LocalScale = Microsoft.Xna.Framework.Vector2.One;
        Tweens.Sequence()
            .Append(Button.ScaleTo(SwellScale, SwellSeconds))
            .Append(Button.ScaleTo(1f, SettleSeconds))
            .SetTarget(Button).SetLink(Button.Node).SetUpdate(true);
    }

    protected internal override void OnDestroy()
    {
        if (listening != null)
        {
            listening.OnCoinChange -= OnCoinChange;
        }
    }
}
