using Kestrune.Scroll;
using Kestrune.Scroll.Data;
using Kestrune.Strategy;

namespace Kestrune;

/// <summary>
/// The rules of the completion screen, apart from its panels: what a game's end records (the try-again offer
/// after a loss, the challenge bests), which reveal runs, which next button shows, what each button and each
/// rewarded video pays, and which screen comes next. Once a button has chosen the next screen every later
/// press and every late video result does nothing, so nothing is paid twice. Video results reach it only
/// between <see cref="Attach"/> and <see cref="Detach"/> (while the screen shows), and only for videos asked
/// for by this screen.
/// </summary>
internal sealed class CompletionFlow(LevelLoopServices services, Action<float, Action> after, Action reviveGame)
{
    /// <summary>Coins a video on this screen pays on top of the configured video reward.</summary>
    public const float VideoRewardExtra = 10f;

    /// <summary>Seconds between a video's reward and the next screen, while the coins fly.</summary>
    public const float VideoSceneDelay = 0.55f;

    /// <summary>Coin start places: the video reward, the chapter bonus, the doubled chapter bonus.</summary>
    public const int VideoCoinPlace = 0;
    public const int ChapterCoinPlace = 1;
    public const int DoubleChapterCoinPlace = 2;

    private bool videoShowing;
    private bool skipped;
    private bool attached;

    /// <summary>The game whose end the screen shows; null before the first game end.</summary>
    public CompletedGame? Game { get; private set; }

    public TryAgainType tryAgainType { get; private set; }

    /// <summary>The challenge bests after the last challenge game.</summary>
    public ChallengeBestInfo? ChallengeBest { get; private set; }

    /// <summary>A button has chosen the next screen.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>Whether this win pays the chapter bonus: a first win of a chapter's last level before every level is done.</summary>
    public bool ChapterBonusDue { get; private set; }

    /// <summary>Raised with the start place of a coin flight.</summary>
    public event Action<int>? OnCoinFlight;

    private static ConfigClass Config => GameConfig.Instance?.config ?? throw new InvalidOperationException("the game configuration has not been read");

    private static GameData Profile => GameData.Current;

    private static GameInfoHolder Holder => LevelProgress.Holder;

    private static PlayerCoinManager Coins => PlayerCoinManager.Instance ?? new PlayerCoinManager();

    /// <summary>Coins a video on this screen pays.</summary>
    public static float VideoReward => Config.video_reward_coins + VideoRewardExtra;

    public RevealKind Reveal => Game switch
    {
        null or { Mode: GameMode.Challenge } => RevealKind.Challenge,
        { Won: false } => RevealKind.Fail,
        { Mode: GameMode.DailyChallenge } => RevealKind.Daily,
        { IsNewLevel: true } => RevealKind.NewLevel,
        _ => RevealKind.Replay,
    };

    public IReadOnlyList<RevealStep> Steps => RevealSequences.For(Reveal);

    /// <summary>
    /// Takes the game that just ended, before the screen shows: a loss decides and stores the try-again offer,
    /// a challenge game updates the bests, a replayed win drops the points it earned (only new levels add any).
    /// </summary>
    public void OnGameComplete(CompletedGame game)
    {
        Begin(game);
        if (!game.Won)
        {
            var info = DataManager.LoadFailedLevelInfo(game.Language, game.Mode);
            tryAgainType = GameStrategy.CheckTryAgainType(game.Language, game.Mode, GameData.NormalUnlockLevel, game.Level, ref info);
            if (info is not null)
            {
                DataManager.SaveFailedLevelInfo(game.Language, game.Mode, info);
            }
        }

        if (game.Mode == GameMode.Challenge)
        {
            var best = DataManager.LoadChallengeBestInfo(game.Language);
            best.Update(GameClock.Now(), game.FoundWords);
            DataManager.SaveChallengeBestInfo(best, game.Language);
            ChallengeBest = best;
        }

        if (game is { Won: true, Mode: GameMode.Normal, IsNewLevel: false })
        {
            Profile.ClearPlayingGameBrilliancePoint();
        }
    }

    /// <summary>Shows <paramref name="game"/> as if it had just ended, recording nothing (a sample for testers and pictures).</summary>
    public void Preview(CompletedGame game)
    {
        Begin(game);
        if (!game.Won)
        {
            var info = DataManager.LoadFailedLevelInfo(game.Language, game.Mode);
            tryAgainType = GameStrategy.CheckTryAgainType(game.Language, game.Mode, GameData.NormalUnlockLevel, game.Level, ref info);
        }

        if (game.Mode == GameMode.Challenge)
        {
            ChallengeBest = DataManager.LoadChallengeBestInfo(game.Language);
        }
    }

    private void Begin(CompletedGame game)
    {
        Game = game;
        IsDecided = false;
        videoShowing = false;
        skipped = false;
        ChapterBonusDue = game is { Won: true, Mode: GameMode.Normal, IsNewLevel: true }
            && GameStrategy.IsChapterLastLevel(game.Level) && !LevelProgress.AllLevelsComplete;
    }

    /// <summary>The group to show after a win: the daily button outside normal mode, the chapter bonus when due, else the next level.</summary>
    public NextButtonChoice ChooseNextButton()
    {
        if (Game?.Mode != GameMode.Normal)
        {
            return new NextButtonChoice(NextButtonGroup.Daily, false, 0f);
        }

        return ChapterBonusDue
            ? new NextButtonChoice(NextButtonGroup.CollectChapterBonus, services.Videos.IsRewardVideoReady, Config.chapter_reward_coins)
            : new NextButtonChoice(NextButtonGroup.NextLevel, services.Videos.IsRewardVideoReady, VideoReward);
    }

    /// <summary>Whether the fail panel offers its video.</summary>
    public bool ShowFailVideo => services.Videos.IsRewardVideoReady;

    /// <summary>Starts listening to video results; the screen calls it when it shows.</summary>
    public void Attach()
    {
        if (!attached)
        {
            attached = true;
            services.Videos.OnRewardVideoCompleted += OnVideoCompleted;
            services.Videos.OnRewardVideoInterrupted += OnVideoInterrupted;
        }
    }

    /// <summary>Stops listening to video results; the screen calls it when it goes.</summary>
    public void Detach()
    {
        if (attached)
        {
            attached = false;
            services.Videos.OnRewardVideoCompleted -= OnVideoCompleted;
            services.Videos.OnRewardVideoInterrupted -= OnVideoInterrupted;
        }
    }

    /// <summary>A new level or a daily win adds the game's brilliance points to the total.</summary>
    public void UpdateBrilliance()
    {
        if (Game is { } game && (game.Mode != GameMode.Normal || game.IsNewLevel))
        {
            services.Outlets.PlaySound("welldone");
            Profile.UpdateBrilliancePointAfterPlayingANewLevel();
        }
    }

    public void RequestInterstitial() => services.Outlets.TryShowInterstitial(Game?.Won ?? false);

    /// <summary>After a normal-mode win of a level configured for it, and until the player has rated, the rating prompt opens.</summary>
    public void RateCheck()
    {
        if (Game is { Mode: GameMode.Normal, Won: true } game && !Profile.isRated && Config.review_level.Contains(game.Level + 1))
        {
            services.Outlets.DisplayRateView();
        }
    }

    /// <summary>
    /// The next button (and the end of a skip or of an interrupted video after a win): a due chapter bonus is
    /// paid, then the next level's pre-play screen opens, or the chapter list once every level is done.
    /// </summary>
    public void Continue()
    {
        if (!Decide())
        {
            return;
        }

        var game = Game!;
        if (game.IsNewLevel)
        {
            if (ChapterBonusDue)
            {
                OnCoinFlight?.Invoke(ChapterCoinPlace);
                Coins.PlayerFinishChapter(false);
            }
            else if (skipped && game.Level + 1 == GameStrategy.GetAllLevelCount())
            {
                LevelProgress.MarkAllLevelsComplete();
            }
        }

        bool toChapters = GoToNextLevel();
        services.Outlets.PlaySound(toChapters ? "click" : "play");
        Open(toChapters, 0f);
    }

    /// <summary>The video button of the win or the fail panel; false when no video was asked for (none ready, or a choice made already).</summary>
    public bool OnRewardBtnClick()
    {
        if (IsDecided || videoShowing || Game is null || !services.Videos.IsRewardVideoReady)
        {
            return false;
        }

        videoShowing = true;
        services.Videos.ShowRewardVideo(RewardType.LevelComplete);
        return true;
    }

    /// <summary>The fail panel's free retry.</summary>
    public void OnClickTryAgain() => Retry();

    public void OnClickChallengeTryAgain() => Retry();

    public void OnClickChallengeExit()
    {
        if (Decide())
        {
            services.Navigation.OpenHome();
        }
    }

    /// <summary>The daily button: the star goes to the calendar, once, and the calendar opens.</summary>
    public void OnDailyBtnClick(CompleteStar? star)
    {
        if (!Decide())
        {
            return;
        }

        services.Outlets.PlaySound("click");
        if (star != null)
        {
            services.Calendar?.TakeStar(star);
        }

        services.Navigation.OpenCalendar();
    }

    private void OnVideoCompleted(RewardType type)
    {
        if (type != RewardType.LevelComplete)
        {
            return;
        }

        videoShowing = false;
        if (IsDecided || Game is not { } game)
        {
            return;
        }

        if (!game.Won)
        {
            switch (tryAgainType)
            {
                case TryAgainType.Revive:
                    Revive();
                    break;
                case TryAgainType.Skip:
                    Skip();
                    break;
                default:
                    Profile.GetCoin(VideoReward);
                    Retry();
                    break;
            }

            return;
        }

        Decide();
        string sound = "click";
        if (ChapterBonusDue)
        {
            OnCoinFlight?.Invoke(DoubleChapterCoinPlace);
            Coins.PlayerFinishChapter(true);
        }
        else
        {
            OnCoinFlight?.Invoke(VideoCoinPlace);
            Profile.GetCoin(VideoReward);
            sound = game.IsNewLevel ? "click" : "play";
        }

        bool toChapters = GoToNextLevel();
        services.Outlets.PlaySound(sound);
        Open(toChapters, VideoSceneDelay);
    }

    private void OnVideoInterrupted(RewardType type)
    {
        if (type != RewardType.LevelComplete)
        {
            return;
        }

        videoShowing = false;
        if (Game?.Won == true)
        {
            Continue();
        }
        else
        {
            Retry();
        }
    }

    private void Retry()
    {
        if (!Decide())
        {
            return;
        }

        GameStrategy.TryAgain(Game!.Language, Game.Mode);
        services.Navigation.OpenPrePlay();
    }

    private void Revive()
    {
        if (!Decide())
        {
            return;
        }

        GameStrategy.Revive(Game!.Language, Game.Mode);
        reviveGame();
        services.Navigation.OpenPrePlay();
    }

    /// <summary>The level counts as passed without its chapter bonus.</summary>
    private void Skip()
    {
        if (IsDecided)
        {
            return;
        }

        Profile.LastPlayingLevelOrder += 1;
        skipped = true;
        Continue();
    }

    /// <summary>The stored last level becomes the current one; true when a new level's win finished every level.</summary>
    private bool GoToNextLevel()
    {
        Holder.GoToNextLevel();
        return Game!.IsNewLevel && Game.Mode == GameMode.Normal && LevelProgress.AllLevelsComplete;
    }

    private void Open(bool chapters, float delay)
    {
        Action open = chapters ? services.Navigation.OpenChapters : services.Navigation.OpenPrePlay;
        if (delay > 0f)
        {
            after(delay, open);
        }
        else
        {
            open();
        }
    }

    /// <summary>Claims the one scene change of this showing; false when a button already made it.</summary>
    private bool Decide()
    {
        if (IsDecided || Game is null)
        {
            return false;
        }

        IsDecided = true;
        return true;
    }
}
