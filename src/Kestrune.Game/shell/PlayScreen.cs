using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Game;

namespace Kestrune;

/// <summary>
/// The play screen of the main scene: the play view with its board templates, bound to the player's items and
/// prices, laid out for the mode of each game as it appears. Its own coin counter gives way to the overlay's.
/// The row and item-burst pools are filled when the main scene starts.
/// </summary>
internal static class PlayScreen
{
    public const int PooledRows = 20;
    public const int PooledItemAnimations = 10;

    public static Node Build(ShellContext shell, Node parent)
    {
        var game = shell.Game ?? throw new InvalidOperationException("the play screen needs the game controller");
        var builder = new PlayViewBuilder(shell.Art);
        var view = builder.Build(parent, game);
        if (view.Node.GetComponentInChildren<PlayGameView>() is { } hud)
        {
            hud.Localize = key => Texts.Get(key, key == "Level" ? "Level {0}" : key);
        }
        var buttons = GameButtonView.Instance!;
        buttons.Bind(shell.Player, shell.Rules);
        view.onViewWillAppear += () => buttons.UpdateLayout(game.GameMode);
        // Entering the play view: the install day's daily reward may come home now, and the level-start sale is checked.
        view.onViewWillAppear += LaunchPopups.PlayPageEntered;
        view.onViewWillAppear += GUIEventHandler.onEnterPlayGameView;
        view.Node.Find("Hud/Coins")?.SetActive(false);
        GameNofitication.Build(shell.Kit, view.Node, GameNofitication.TopInset);
        shell.PoolFills.Add(() =>
        {
            var pool = ViewObjectPoolManager.Instance;
            pool.IncrementObject(game, builder.RowTemplate(() => view.poolContainer), PooledRows);
            pool.IncrementObject(game, game.preItemAnimation, PooledItemAnimations);
        });
        // Built active, so its components register themselves; hidden until the play state shows it.
        view.Node.SetActive(false);
        return view.Node;
    }
}
