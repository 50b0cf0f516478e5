using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// Stands for the completion screen until it is built: it says whether the level was won, records the progress
/// (a won normal level unlocks the next; the first game is over) and goes on to the next level, or the same
/// one after a loss, on its button, or by itself after a moment when a scripted player plays.
/// </summary>
internal sealed class PlaceholderCompletion : PlaceholderScreen
{
    /// <summary>How long a scripted player's completion screen stays before it goes on.</summary>
    public const float ScriptedContinueSeconds = 1.5f;

    private Text? result;
    private float continueAt = float.NaN;

    public static Engine.Scene.Node Build(ShellContext shell, Engine.Scene.Node parent)
    {
        var view = CreatePending<PlaceholderCompletion>(shell, parent, "Completion");
        view.Title = "Completion";
        view.Actions.Add(("Continue", screen => ((PlaceholderCompletion)screen).Continue()));
        view.BuildNotice();
        view.result = ScreenKit.Label(view.Content, "Result", "", TypeScale.Display, p => p.OnBackground, new Vector2(900f, 160f), new Vector2(0f, 600f));
        return view.Node;
    }

    protected override void OnAppear()
    {
        var game = Shell.Game;
        if (game == null || game.LevelIndex < 0)
        {
            return;
        }
        bool win = game.IsGameWin;
        int level = game.LevelIndex;
        var mode = game.GameMode;
        int count = Math.Max(1, Shell.Levels.GetLevelCount(game.Language, mode));
        if (result != null)
        {
            result.Value = $"{level + 1}: " + (win ? Texts.Get("level_won", "won") : Texts.Get("level_lost", "lost"));
        }
        // Without the tutorial screens the first game ends the first-game rules here.
        Shell.Player.FinishFirstGame();
        if (win && mode == GameMode.Normal)
        {
            Shell.Player.ReachLevel(Math.Min(level + 1, count - 1));
        }
        Shell.Choice.Language = game.Language;
        Shell.Choice.Mode = mode;
        Shell.Choice.Level = win && mode == GameMode.Normal ? (level + 1) % count : level;
        continueAt = Shell.Scripted ? Time.UnscaledTimeSinceStart + ScriptedContinueSeconds : float.NaN;
    }

    protected override void OnDisappear() => continueAt = float.NaN;

    protected internal override void Update()
    {
        if (!float.IsNaN(continueAt) && Time.UnscaledTimeSinceStart >= continueAt)
        {
            Continue();
        }
    }

    private void Continue()
    {
        continueAt = float.NaN;
        ApplicationSceneManager.Instance?.SwitchToPrePlayScene();
    }
}
