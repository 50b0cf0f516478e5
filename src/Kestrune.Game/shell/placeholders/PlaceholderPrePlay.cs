using Kestrune.Control;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// Stands for the pre-play screen until it is built, with its flow: on appearing it asks the game controller
/// for the chosen level's board, and once the board is ready and at least 2 s have passed it goes to play.
/// </summary>
internal sealed class PlaceholderPrePlay : PlaceholderScreen
{
    /// <summary>The least time between asking for a board and showing it.</summary>
    public const float MinimumWait = 2f;

    private volatile bool ready;
    private bool waiting;
    private float waited;
    private Text? level;
    private GameController? subscribed;

    public static Engine.Scene.Node Build(ShellContext shell, Engine.Scene.Node parent)
    {
        var view = CreatePending<PlaceholderPrePlay>(shell, parent, "Pre-play");
        view.Title = "Pre-play";
        view.BuildNotice();
        view.level = ScreenKit.Label(view.Content, "Level", "", TypeScale.Display, p => p.OnBackground, new Vector2(900f, 160f), new Vector2(0f, 0f));
        return view.Node;
    }

    protected override void OnAppear()
    {
        var game = Shell.Game;
        if (game == null)
        {
            return;
        }
        if (subscribed == null)
        {
            subscribed = game;
            game.OnGameCoreGenerateComplete += BoardReady;
        }
        var choice = Shell.Choice;
        if (level != null)
        {
            level.Value = (choice.Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ready = false;
        waited = 0f;
        waiting = true;
        game.BegenGenerateGame(choice.Language, choice.Mode, choice.Level);
    }

    protected override void OnDisappear() => waiting = false;

    private void BoardReady(Kestrune.Scroll.Core.GameCore? core) => ready = true;

    protected internal override void Update()
    {
        if (!waiting)
        {
            return;
        }
        waited += Time.UnscaledDeltaTime;
        if (ready && waited >= MinimumWait)
        {
            waiting = false;
            ApplicationSceneManager.Instance?.SwitchToPlayGameScene();
        }
    }

    protected internal override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.OnGameCoreGenerateComplete -= BoardReady;
        }
    }
}
