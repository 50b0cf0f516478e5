using Kestrune.Scroll.Game;

namespace Kestrune.Control;

/// <summary>The time bar: pauses and their sources, the reward for found words, time-out, the end of a level, revive and skip.</summary>
internal sealed partial class GameController
{
    /// <summary>Seconds left under which the low-time light pulses.</summary>
    public const float LowTime = 10f;

    public void TimePause(GamePauseSource source)
    {
        if (!IsGameStart)
        {
            return;
        }
        pauseSources.Add(source);
        if (timeProgressBar != null && timeProgressBar.IsStart)
        {
            timeProgressBar.Pause();
            letterPanel?.PauseScroll();
        }
    }

    public void TimeResume(GamePauseSource source)
    {
        if (!IsGameStart)
        {
            return;
        }
        pauseSources.Remove(source);
        if (pauseSources.Count == 0 && timeProgressBar != null && !timeProgressBar.IsStart)
        {
            timeProgressBar.Restart();
            letterPanel?.ResumeScroll();
        }
    }

    /// <summary>A found word refills the bar by <c>rewardTime</c> seconds per letter (not in challenge mode).</summary>
    private void AddTime(string word)
    {
        if (!IsChallengeMode && timeProgressBar != null && Services != null)
        {
            timeProgressBar.AddTime(Rules.RewardTime * TextElements.Count(word));
        }
    }

    /// <summary>Every frame the bar runs: the low-time light and tips, and the progress the saved game resumes from.</summary>
    private void TimeProgressUpdate(TimeProgressBar bar)
    {
        if (!IsGameStart || letterPanel == null)
        {
            return;
        }
        if (bar.Time < LowTime)
        {
            if (letterPanel.ShowImageLight(out bool immediate))
            {
                TryShowLetterTips(immediate);
            }
        }
        else if (letterPanel.HideImageLight())
        {
            TryClearLetterTips();
        }
        var progress = GameCore!.progress ??= GameProgressData.InitData();
        letterPanel.GetProgress(out progress.index, out progress.offset);
        progress.timeProgress = bar.Value;
    }

    /// <summary>The bar is empty: the drag in progress is judged, then the level ends (a loss, or the end of a challenge game).</summary>
    public void Timeout()
    {
        if (!IsGameStart)
        {
            return;
        }
        letterPanel?.EndAllSelect();
        if (!IsGameStart)
        {
            return;
        }
        if (IsChallengeMode)
        {
            IsGameWin = true;
        }
        OnGameLevelComplete();
    }

    /// <summary>The level ends: the win sound and records, the events, the game stopped and its saved game deleted.</summary>
    private void OnGameLevelComplete()
    {
        if (IsGameWin)
        {
            Services!.Sound.PlaySound("win");
            if (GameMode == GameMode.Normal)
            {
                Player.PlayingGameCombos = GameCore!.brilliancePoint;
            }
            else if (GameMode == GameMode.DailyChallenge)
            {
                gameCluesText?.ShowDailyChallengeClues();
            }
        }
        OnGameComplete?.Invoke(IsGameWin);
        StopGame();
        if (!IsGameStart)
        {
            GameCore = null;
            Player.ClearGameCoreData(Language, GameMode);
        }
        if (Scene != null)
        {
            this.StartWaitAndDo(1.5f, () => OnGameCompleteAnimComplete?.Invoke());
        }
    }

    /// <summary>After a loss: the stopped game is saved with the revive time, so the next start of the level resumes it.</summary>
    public void ReviveGame()
    {
        if (IsGameStart || GameStopCache == null || Services == null)
        {
            return;
        }
        GameStopCache.progress ??= GameProgressData.InitData();
        GameStopCache.progress.timeProgress = Rules.GameResurrectTimeRate;
        Player.SaveGameCoreData(GameStopCache, Language, GameMode);
    }

    /// <summary>Developer skip: wins the level by finding every remaining word.</summary>
    public void SkipGame()
    {
        if (!IsGameStart)
        {
            return;
        }
        var game = GameCore!;
        if (IsChallengeMode)
        {
            game.isWin = true;
            CheckTouchEnd();
            return;
        }
        var remaining = game.GetWordExists();
        int count = game.TargetWordCount - game.RemovedCount;
        for (int i = 0; i < count && i < remaining.Count && IsGameStart; i++)
        {
            GameCore!.SetSelectPoints(remaining[i].index);
            CheckTouchEnd();
        }
    }
}
