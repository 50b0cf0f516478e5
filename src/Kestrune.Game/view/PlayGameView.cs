using Kestrune.Control;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The play screen around the board: the level title, the coin counter that coins fly to, and the start of
/// the game when the screen appears.
/// </summary>
internal sealed class PlayGameView : Component
{
    private GameController? controller;

    public static PlayGameView? Instance { get; private set; }

    public Text LevelText { get; set; } = null!;

    public Text coinText { get; set; } = null!;

    /// <summary>Where coins fly to.</summary>
    public RectTransform coinTarget { get; set; } = null!;

    /// <summary>Translates a text key of the screen; the key itself until localisation is wired.</summary>
    /// <summary>The text of a key in the player's language ("Level" holds a {0} for the number).</summary>
    public Func<string, string> Localize { get; set; } = key => key == "Level" ? "Level {0}" : key;

    protected internal override void Awake() => Instance = this;

    protected internal override void Start()
    {
        controller = GameController.Instance;
        var view = PlayGameViewController.Instance;
        if (view != null)
        {
            view.onViewWillAppear += Prepare;
        }
        if (controller?.Services != null)
        {
            controller.Services.Player.OnCoinChange += ShowCoins;
            ShowCoins(controller.Services.Player.CoinBalance);
        }
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        var view = PlayGameViewController.Instance;
        if (view != null)
        {
            view.onViewWillAppear -= Prepare;
        }
        if (controller?.Services != null)
        {
            controller.Services.Player.OnCoinChange -= ShowCoins;
        }
    }

    /// <summary>Titles the screen for the level and starts the prepared game.</summary>
    public void Prepare()
    {
        var game = GameController.Instance;
        if (game == null)
        {
            return;
        }
        LevelText.Value = game.GameMode switch
        {
            GameMode.Challenge => Localize("Challenge Mode"),
            GameMode.DailyChallenge => Localize("Daily Challenge"),
            _ => Localize("Level").Replace("{0}", (game.LevelIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        game.StartGame();
        game.InitGamePanel();
        BonusWordBtn.Instance?.UpdateText();
    }

    /// <summary>Tutorial hook: lifts the level title above the guide's dimming layer, or puts it back.</summary>
    public RectTransform SetGuideLevelText(bool show)
    {
        if (show)
        {
            GuideLift.Lift(LevelText.Node, 1);
        }
        else
        {
            GuideLift.Clear(LevelText.Node);
        }
        return LevelText.Rect;
    }

    private void ShowCoins(int balance) => coinText.Value = balance.ToString();

    /// <summary>A coin flies from <paramref name="position"/> to the coin counter.</summary>
    public void PlayCoin(Vector2 position)
    {
        var layer = PlayGameViewController.Instance?.letterAnimLayer;
        if (layer != null)
        {
            CoinFlight.Launch(layer, PlayGameViewController.Instance!.Art, position, coinTarget.Position, 0.6f, 0f);
        }
    }
}
