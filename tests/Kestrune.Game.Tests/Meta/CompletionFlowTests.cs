/*
 * Tests what happens after a game ends: which reveal and buttons are shown, what is paid, and
 * which screen follows. End records a result and hands it to the flow; the tests then press
 * buttons and finish or interrupt a video by hand. The recorder notes screens, sounds and stars,
 * while delayed actions wait in a list until RunDelayed. A running theme is that one ending leads
 * on once, however many buttons are pressed after it. Two chapters of 20 levels make level 19 a
 * chapter's end and level 39 the end of the game.
 */
using Kestrune.Scroll;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Meta;

public sealed class CompletionFlowTests : GameStateTest
{
    private const SystemLanguageEx English = SystemLanguageEx.English;

    private readonly GameData profile = new();
    private readonly GameInfoHolder holder = new();
    private readonly LevelLoopRecorder recorder = new();
    private readonly ManualVideo video = new();
    /// <summary>
    /// Holds what the flow schedules instead of timing it, so a test can look at the state between
    /// a payment and the change of screen.
    /// </summary>
    private readonly List<(float Delay, Action Action)> delayed = [];
    /// <summary>
    /// Collects the value the flow sends with each coin flight, so its length is also the number of
    /// flights.
    /// </summary>
    private readonly List<int> coinFlights = [];
    private readonly CompletionFlow flow;
    /// <summary>
    /// Counts calls of the revive callback passed to the flow.
    /// </summary>
    private int revived;

    public CompletionFlowTests()
    {
        Config.gameConfig.localization.languages[0].chapter = 2;
        flow = new CompletionFlow(new LevelLoopServices(recorder, recorder, video, recorder), (delay, action) => delayed.Add((delay, action)), () => revived++);
        flow.OnCoinFlight += coinFlights.Add;
        flow.Attach();
        profile.GetCoin(0f);
    }

    /// <summary>
    /// Coins earned since the start, measured against the configured opening balance.
    /// </summary>
    private float Coins => profile.CoinBalance - Config.init_coins;

    /// <summary>What a video after a level pays: the configured video reward and ten more.</summary>
    private float VideoReward => Config.video_reward_coins + 10f;

    /// <summary>Ends a game of <paramref name="level"/> as the controller and the completion screen would.</summary>
    private void End(int level, bool won, GameMode mode = GameMode.Normal, int points = 0, int found = 2)
    {
        // Must be worked out before the result is recorded. Winning level 4 moves the unlock level
        // to 5, after which the same comparison would take the win for a replay.
        bool isNew = mode != GameMode.Normal || level == GameData.NormalUnlockLevel;
        if (won && mode == GameMode.Normal)
        {
            // Points exist for a won normal game alone; for other endings the argument is left
            // unused.
            profile.PlayingGameCombos = points;
        }

        var game = new CompletedGame(English, mode, level, won, isNew, found, 5);
        // Recorded before the flow is told, so the flow meets progress, losses and bests that
        // already include this game.
        LevelProgress.RecordGameEnd(game);
        flow.OnGameComplete(game);
    }

    /// <summary>
    /// Runs the actions in the order they were scheduled and ignores their delays. The list isn't
    /// emptied, so a second call would repeat them, and an action that schedules another would
    /// break the loop.
    /// </summary>
    private void RunDelayed()
    {
        foreach (var (_, action) in delayed)
        {
            action();
        }
    }

    [Theory]
    [InlineData(GameMode.Normal, true, 3, "NewLevel")]
    [InlineData(GameMode.Normal, true, 1, "Replay")]
    [InlineData(GameMode.Normal, false, 3, "Fail")]
    [InlineData(GameMode.DailyChallenge, true, 0, "Daily")]
    [InlineData(GameMode.DailyChallenge, false, 0, "Fail")]
    [InlineData(GameMode.Challenge, true, 0, "Challenge")]
    public void TheRevealFollowsTheModeTheResultAndWhetherTheLevelWasNew(GameMode mode, bool won, int level, string reveal)
    {
        // With the unlock level at 3, a win on 3 is new and a win on 1 is a replay. A loss gives
        // Fail in both modes tried.
        profile.UnlockLevel = 3;
        End(level, won, mode);
        Assert.Equal(reveal, flow.Reveal.ToString());
    }

    [Fact]
    public void ANewLevelWonLeadsToTheNextOneOnceAndAddsItsBrilliancePoints()
    {
        profile.UnlockLevel = 4;
        End(4, won: true, points: 7);
        Assert.Equal(new NextButtonChoice(NextButtonGroup.NextLevel, true, VideoReward), flow.ChooseNextButton());

        flow.UpdateBrilliance();
        // The first press leaves the screen. The second, and the reward press after it, must not
        // open another screen or show a video.
        flow.Continue();
        flow.Continue();
        flow.OnRewardBtnClick();

        Assert.Equal(["pre-play"], recorder.Screens);
        Assert.Equal(["welldone", "play"], recorder.Sounds);
        Assert.Equal((5, 5, 7), (holder.CurrentLevel, GameData.NormalUnlockLevel, profile.BrilliancePoint));
        // Going on without the video pays nothing on a level that doesn't end a chapter.
        Assert.Equal((0f, 0), (Coins, video.Shown));
    }

    [Fact]
    public void AReplayedLevelAddsNoBrilliancePointsNowOrWithTheNextNewLevel()
    {
        profile.UnlockLevel = 6;
        // A replay with 9 points. They must neither be added now nor linger, so the new level won
        // afterwards brings the total to 4 and not 13.
        End(2, won: true, points: 9);
        flow.UpdateBrilliance();
        flow.Continue();
        Assert.Equal((3, 0), (holder.CurrentLevel, profile.BrilliancePoint));

        profile.UnlockLevel = 6;
        End(6, won: true, points: 4);
        flow.UpdateBrilliance();
        Assert.Equal(4, profile.BrilliancePoint);
    }

    [Theory]
    [InlineData(false, 50f, 1)]
    [InlineData(true, 100f, 2)]
    public void TheChapterBonusIsPaidOnceWithOrWithoutTheVideo(bool withVideo, float coins, int place)
    {
        profile.UnlockLevel = 19;
        // Level 19 is the twentieth, so winning it for the first time makes the chapter bonus of
        // 50 due.
        End(19, won: true);
        Assert.Equal(new NextButtonChoice(NextButtonGroup.CollectChapterBonus, true, 50f), flow.ChooseNextButton());

        if (withVideo)
        {
            flow.OnRewardBtnClick();
            video.Finish();
            // An interruption reported after the video has finished must not change the payment.
            video.Interrupt();
            RunDelayed();
        }

        // After the video this press comes too late and pays nothing more; without it, this is the
        // press that collects the 50.
        flow.Continue();
        Assert.Equal(coins, Coins);
        Assert.Equal([place], coinFlights);
        Assert.Equal(["pre-play"], recorder.Screens);
        Assert.Equal(20, holder.CurrentLevel);

        // The unlock level is now 20, so the same win is a replay and the bonus isn't offered
        // again.
        End(19, won: true);
        Assert.False(flow.ChapterBonusDue);
        Assert.Equal(NextButtonGroup.NextLevel, flow.ChooseNextButton().Group);
    }

    [Fact]
    public void SkippingAChaptersLastLevelPaysNoBonusAndMovesOn()
    {
        profile.UnlockLevel = 19;
        End(19, won: false);
        // Loses until Skip is offered. The bound ends the loop after six more losses, and the
        // assertion below then reports a missing offer.
        for (int loss = 0; loss < 6 && flow.tryAgainType != TryAgainType.Skip; loss++)
        {
            End(19, won: false);
        }

        Assert.Equal(TryAgainType.Skip, flow.tryAgainType);
        flow.OnRewardBtnClick();
        video.Finish();
        // A skipped level counts as passed and unlocks level 20, but earns neither the bonus nor a
        // coin flight.
        Assert.Equal((0f, 0), (Coins, coinFlights.Count));
        Assert.Equal(["pre-play"], recorder.Screens);
        Assert.Equal((20, 20), (holder.CurrentLevel, GameData.NormalUnlockLevel));
    }

    [Theory]
    [InlineData("next")]
    [InlineData("video")]
    [InlineData("interrupted video")]
    [InlineData("skip")]
    public void FinishingTheVeryLastLevelLeadsToTheChapterListFromEveryButton(string path)
    {
        // Level 39 is the last of 40 and also ends a chapter, so the bonus of 50 is at stake on
        // the winning paths.
        profile.UnlockLevel = 39;
        End(39, won: path != "skip");
        while (path == "skip" && flow.tryAgainType != TryAgainType.Skip)
        {
            End(39, won: false);
        }

        switch (path)
        {
            case "next":
                flow.Continue();
                break;
            case "interrupted video":
                flow.OnRewardBtnClick();
                // Breaking off the video costs its extra share alone: the plain bonus of 50 is
                // still paid and the flow still moves on.
                video.Interrupt();
                break;
            case "skip":
                flow.OnRewardBtnClick();
                video.Finish();
                break;
            default:
                flow.OnRewardBtnClick();
                video.Finish();
                // A finished video pays at once, but the screen changes only when the delayed
                // action runs.
                Assert.Empty(recorder.Screens);
                RunDelayed();
                break;
        }

        Assert.Equal(["chapters"], recorder.Screens);
        Assert.True(LevelProgress.AllLevelsComplete);
        // There is no level 40 to move to, so the current level stays where it is.
        Assert.Equal(39, holder.CurrentLevel);
        Assert.Equal(path == "skip" ? 0f : path == "video" ? 100f : 50f, Coins);
    }

    [Fact]
    public void AVideoAfterAWinOnAPlainLevelPaysTheVideoRewardAndOpensPrePlayAfterTheCoinsFly()
    {
        profile.UnlockLevel = 4;
        End(4, won: true);
        flow.OnRewardBtnClick();
        // A second press while the video is running must not start another.
        flow.OnRewardBtnClick();
        // Results for other reward types belong to other askers. The flow ignores them and stays
        // ready for its own, so nothing has been paid yet.
        video.Finish(RewardType.Dictionary);
        video.Interrupt(RewardType.Daily);
        Assert.Equal((0f, RewardType.LevelComplete), (Coins, video.Asked));
        video.Finish();
        // Too late to matter: the video has decided the outcome, and the next screen waits for the
        // scheduled action.
        flow.Continue();

        Assert.Equal((1, VideoReward), (video.Shown, Coins));
        Assert.Equal([0], coinFlights);
        Assert.Equal(CompletionFlow.VideoSceneDelay, Assert.Single(delayed).Delay);
        RunDelayed();
        Assert.Equal(["pre-play"], recorder.Screens);
    }

    [Fact]
    public void ALossOffersRetryWithRewardReviveAndAtLastSkipOnTheUnlockLevel()
    {
        profile.UnlockLevel = 5;
        var offers = new List<TryAgainType>();
        // Losses on the unlock level add up: six offer a revive and the seventh offers to skip.
        for (int loss = 0; loss < 7; loss++)
        {
            End(5, won: false);
            offers.Add(flow.tryAgainType);
        }

        Assert.Equal([.. Enumerable.Repeat(TryAgainType.Revive, 6), TryAgainType.Skip], offers);
        // Level 2 lies below the unlock level, so the earlier losses don't count here and a retry
        // with a reward is offered.
        End(2, won: false);
        Assert.Equal(TryAgainType.TryAgainWithReward, flow.tryAgainType);
    }

    [Fact]
    public void AReviveMarksTheRecordAndRevivesTheStoppedGameAndARetryClearsTheMark()
    {
        profile.UnlockLevel = 5;
        End(5, won: false);
        Assert.Equal(TryAgainType.Revive, flow.tryAgainType);
        // The revive path continues the stopped game through the callback and marks the record,
        // which keeps the next loss from offering a second revive.
        flow.OnRewardBtnClick();
        video.Finish();
        Assert.Equal(1, revived);
        Assert.Equal(["pre-play"], recorder.Screens);
        Assert.True(DataManager.LoadFailedLevelInfo(English, GameMode.Normal)!.revive);

        End(5, won: false);
        Assert.Equal(TryAgainType.TryAgainWithReward, flow.tryAgainType);
        flow.OnRewardBtnClick();
        // A rewarded retry pays the video reward and clears the mark.
        video.Finish();
        Assert.Equal(VideoReward, Coins);
        Assert.False(DataManager.LoadFailedLevelInfo(English, GameMode.Normal)!.revive);

        End(5, won: false);
        flow.OnRewardBtnClick();
        // An interrupted video neither revives nor pays. Together with the retry press after it,
        // it opens a single pre-play screen, the third in the list.
        video.Interrupt();
        flow.OnClickTryAgain();
        Assert.Equal((1, VideoReward), (revived, Coins));
        Assert.Equal(["pre-play", "pre-play", "pre-play"], recorder.Screens);
    }

    [Fact]
    public void AChallengeGameRecordsTheBestsAndItsButtonsRetryOrLeave()
    {
        End(0, won: true, GameMode.Challenge, found: 6);
        // A lower result on the same day leaves both bests at 6.
        End(0, won: true, GameMode.Challenge, found: 4);
        Assert.Equal((6, 6), (flow.ChallengeBest!.todayBest, flow.ChallengeBest.bestInHistory));

        // On a new day today's best starts afresh at 3, while the best in history keeps the 6.
        Now = Noon.AddDays(1);
        End(0, won: true, GameMode.Challenge, found: 3);
        Assert.Equal((3, 6), (flow.ChallengeBest!.todayBest, DataManager.LoadChallengeBestInfo(English).bestInHistory));

        flow.OnClickChallengeExit();
        // Leaving has already been chosen, so the retry press opens nothing.
        flow.OnClickChallengeTryAgain();
        Assert.Equal(["home"], recorder.Screens);
    }

    [Fact]
    public void TheDailyStarIsHandedToTheCalendarOnce()
    {
        End(0, won: true, GameMode.DailyChallenge);
        Assert.Equal(new NextButtonChoice(NextButtonGroup.Daily, false, 0f), flow.ChooseNextButton());
        var star = new CompleteStar();

        flow.OnDailyBtnClick(star);
        // A repeated press must not hand the star over twice, and Continue afterwards must not
        // open a second screen.
        flow.OnDailyBtnClick(star);
        flow.Continue();

        Assert.Same(star, Assert.Single(recorder.Stars));
        Assert.Equal(["calendar"], recorder.Screens);
    }

    /// <summary>
    /// The first row meets all the conditions and is asked. The others change one each: lost, a
    /// level that isn't configured, already rated, and daily mode.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, 8, true, false, true)]
    [InlineData(GameMode.Normal, 8, false, false, false)]
    [InlineData(GameMode.Normal, 7, true, false, false)]
    [InlineData(GameMode.Normal, 8, true, true, false)]
    [InlineData(GameMode.DailyChallenge, 8, true, false, false)]
    public void TheRatingPromptOpensAfterANormalWinOfAConfiguredLevelUntilRated(GameMode mode, int level, bool won, bool rated, bool asked)
    {
        profile.UnlockLevel = level;
        profile.isRated = rated;
        End(level, won, mode);
        flow.RateCheck();
        Assert.Equal(asked, recorder.Requests.Contains("rate"));
    }

    [Fact]
    public void WithNoVideoReadyTheButtonsHideAndAPressShowsNone()
    {
        var notReady = new ManualVideo { IsRewardVideoReady = false };
        // A flow of its own that runs delayed actions at once and has no fourth service.
        var none = new CompletionFlow(new LevelLoopServices(recorder, recorder, notReady, null), (_, a) => a(), () => { });
        profile.UnlockLevel = 19;
        none.OnGameComplete(new CompletedGame(English, GameMode.Normal, 19, true, true, 5, 5));
        Assert.False(none.ChooseNextButton().ShowVideo);
        Assert.False(none.ShowFailVideo);
        // With no video ready the press is dropped without using up the ending, so Continue still
        // leads on.
        none.OnRewardBtnClick();
        Assert.Equal(0, notReady.Shown);
        none.Continue();
        Assert.Equal(["pre-play"], recorder.Screens);
    }
}
