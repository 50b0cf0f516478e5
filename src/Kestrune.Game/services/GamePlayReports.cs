using Kestrune.Control;

namespace Kestrune;

/// <summary>
/// What the services learn from the game in play: after each found word of an unfinished normal-mode
/// game a word still to find becomes the reminders' hint word (cleared when the game ends), and a won
/// normal-mode level is reported to analytics.
/// </summary>
internal sealed class GamePlayReports : IDisposable
{
    private readonly GameController game;

    public GamePlayReports(GameController game)
    {
        this.game = game;
        game.OnWordVaild += OnWordFound;
        game.OnGameComplete += OnGameComplete;
    }

    public void Dispose()
    {
        game.OnWordVaild -= OnWordFound;
        game.OnGameComplete -= OnGameComplete;
    }

    private void OnWordFound(string word)
    {
        if (game.GameMode != GameMode.Normal || game.IsGameWin || game.GameCore is not { } core)
        {
            return;
        }

        var left = core.GetWordExists();
        if (left.Count > 0)
        {
            AccessAndroidNotification.Instance.HintWord = left[0].content;
        }
    }

    private void OnGameComplete(bool win)
    {
        if (game.GameMode != GameMode.Normal)
        {
            return;
        }

        AccessAndroidNotification.Instance.HintWord = string.Empty;
        if (win)
        {
            FlurryAnalyticsManager.LogNormalLevelPassed(game.LevelIndex);
        }
    }
}
