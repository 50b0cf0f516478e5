/*
 * Checks what the player sees and can do once a game has ended. The constructor builds the panels
 * in a headless scene, with recorders in place of navigation, sounds, adverts and videos. Reveal
 * then hands the view a finished game, steps frames until the reveal is over and returns when the
 * four parts first appeared. The tests set the profile or the video state before calling Reveal,
 * then read the view's nodes and texts and the recorder's lists.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Meta;

/// <summary>The completion screen's panels as its builder makes them, revealed in the headless host.</summary>
public sealed class CompletionViewTests : GameStateTest
{
    private readonly GameData profile = new();
    private readonly GameInfoHolder holder = new();
    private readonly LevelLoopRecorder recorder = new();
    private readonly ManualVideo video = new();
    private readonly HeadlessHost host = new();
    private readonly CompleteGameView view;

    public CompletionViewTests()
    {
        // The root stays inactive until Reveal switches it on. The flow is set and the panels are
        // built before Init runs on the view.
        var root = new Node("Screen", host.Scene.Root);
        root.AddComponent<Canvas>();
        root.Rect.Stretch();
        root.SetActive(false);
        view = root.AddComponent<CompleteGameView>();
        // One recorder serves as navigation, outlets and star receiver, so its lists hold what the
        // flow asked of them. The second argument runs a given action at once, so the results of a
        // click can be asserted straight after it.
        view.Flow = new CompletionFlow(new LevelLoopServices(recorder, recorder, video, recorder), (_, action) => action(), () => { });
        new CompletePanelsBuilder(new ScreenKit(null), view).Build(root);
        view.Init();
    }

    /// <summary>Shows the game's end and notes, frame by frame, when each part of the panel first shows.</summary>
    [Fact]
    public void WithAVideoReadyTheFailPanelOffersWhatTheLossAllows()
    {
        profile.UnlockLevel = 4;
        Reveal(new CompletedGame(SystemLanguageEx.English, GameMode.Normal, 4, false, true, 3, 5));
        Assert.Equal([false, true, false], view.failObj.rewardContents.Select(c => c.ActiveSelf));
        Assert.True(view.failObj.rewardButton.ActiveSelf);
    }

    [Fact]
    public void TheDailyStarGoesToTheCalendarOnceAboveTheScreensAndComesBackForTheNextWin()
    {
        // The keeper is a sibling of the screen under the scene root, so a star moved to it no
        // longer hangs under the completion view.
        var keeper = new Node("Overlay", host.Scene.Root);
        view.starKeeper = () => keeper;
        var daily = new CompletedGame(SystemLanguageEx.English, GameMode.DailyChallenge, 12, true, true, 5, 5);
        Reveal(daily);
        Assert.True(view.dailyStarObj.ActiveSelf);
        Assert.Equal(1f, view.completeStar.rectTransform.LocalScale.X, 2);

        // The second click must do nothing: one star is handed over and the calendar opens once.
        view.OnDailyBtnClick();
        view.OnDailyBtnClick();
        Assert.Same(view.completeStar, Assert.Single(recorder.Stars));
        Assert.Equal(["calendar"], recorder.Screens);
        Assert.Same(keeper, view.completeStar.Node.Parent);

        // Reveal switches the node on, so it is switched off here to let the second win start from
        // a hidden screen. The star must then be back under its own panel although the calendar
        // took it.
        view.Node.SetActive(false);
        Reveal(daily);
        Assert.Same(view.dailyStarObj, view.completeStar.Node.Parent);
    }

    private List<float> Reveal(CompletedGame game)
    {
        view.OnGameComplete(game);
        view.Node.SetActive(true);
        view.ShowCompleteView();
        var shown = new float?[4];
        float time = 0f;
        void Note()
        {
            for (int i = 0; i < 4; i++)
            {
                // The first time a part is seen active is kept, even if the part is hidden again
                // later; until then the entry stays null.
                shown[i] ??= view.Parts[i].ActiveSelf ? time : null;
            }
        }

        // The time limit keeps the loop stepping for about 0.1 seconds even when IsRevealing is
        // false from the start.
        while (view.IsRevealing || time < 0.1f)
        {
            Note();
            host.Step();
            time += HeadlessHost.DefaultFrame;
        }

        // Catches a part switched on by the last step. The extra second afterwards lets animations
        // run on before the tests read the final state.
        Note();
        host.Run(1f);
        // A part that never showed becomes -1, which lies below every range the timing test
        // accepts.
        return shown.Select(t => t ?? -1f).ToList();
    }

    // Each wait ends on the frame after its time, so a part may show up to a frame per wait late.
    [Theory]
    [InlineData(GameMode.Normal, true, 4, new[] { 0f, 0.1f, 0.65f, 1.45f })]
    [InlineData(GameMode.Normal, true, 2, new[] { 0f, 0.1f, 0.2f, 0.3f })]
    [InlineData(GameMode.Normal, false, 4, new[] { 0f, 0.1f, 0.65f, 1.45f })]
    [InlineData(GameMode.Challenge, true, 0, new[] { 0f, 0.1f, 0.65f, 1.45f })]
    public void EachPanelShowsItsPartsOneAfterAnother(GameMode mode, bool won, int level, float[] times)
    {
        profile.UnlockLevel = 4;
        // The fifth argument is false only in the level 2 row, and there the last two parts are
        // due at 0.2 and 0.3 instead of 0.65 and 1.45.
        var shown = Reveal(new CompletedGame(SystemLanguageEx.English, mode, level, won, level == 4 || mode != GameMode.Normal, 3, 5));
        // A part due at 0.65 passes from 0.649 to 0.725.
        Assert.All(times.Zip(shown), pair => Assert.InRange(pair.Second, pair.First - 0.001f, pair.First + 0.075f));
        // A won challenge shows the challenge object without the win object, so winning alone does
        // not decide the panel.
        Assert.Equal((mode == GameMode.Challenge, won && mode == GameMode.Normal, !won),
            (view.challengeObject.ActiveSelf, view.winObject.ActiveSelf, view.failObject.ActiveSelf));
    }

    [Fact]
    public void AWonChapterEndShowsTheCollectGroupWithItsVideoAndAFullChapter()
    {
        profile.UnlockLevel = 19;
        profile.PlayingGameCombos = 6;
        Reveal(new CompletedGame(SystemLanguageEx.English, GameMode.Normal, 19, true, true, 5, 5));

        var groups = view.nextBtn.BtnGroups;
        Assert.Equal([false, true, false], groups.Select(g => g.ActiveSelf));
        Assert.True(view.nextBtn.RewardAdBtns[1].ActiveSelf);
        // Finishing level 19 offers LEVEL 21: the level is counted from zero, so the next one is
        // 20 and is shown as 21.
        Assert.Equal(("COLLECT 50", "+100", "LEVEL 21"), (view.nextBtn.collectText.Value, view.nextBtn.collectAdText.Value, view.nextBtnText.Value));
        Assert.Equal("6", view.Parts[1].GetComponent<BrilliancePointText>()!.text.Value);
        Assert.Equal((false, true), (view.progress.progressObject.ActiveSelf, view.progress.completeObject.ActiveSelf));
        Assert.Equal(view.Parts[3].FindDeep("Collect"), view.ButtonToGoOn);
        Assert.Contains("interstitial win", recorder.Requests);
    }

    [Fact]
    public void TheFailPanelTellsNoOfferWithoutAVideoAndItsTrophyHalvesComeTogether()
    {
        profile.UnlockLevel = 4;
        // ManualVideo starts out ready, so this has to be cleared before the reveal.
        video.IsRewardVideoReady = false;
        Reveal(new CompletedGame(SystemLanguageEx.English, GameMode.Normal, 4, false, true, 3, 5));

        Assert.All(view.failObj.rewardContents, offer => Assert.False(offer.ActiveSelf));
        Assert.False(view.failObj.rewardButton.ActiveSelf);
        Assert.Equal(("Words to find: 5", "Words found: 3"), (view.failObj.textTarget.Value, view.failObj.textFinded.Value));
        Assert.All(view.trophy.images, half => Assert.Equal(0f, half.LocalRotation, 1));
        Assert.Equal("TryAgain", view.ButtonToGoOn!.Name);

        view.failObj.OnClickTryAgain();
        Assert.Equal(["pre-play"], recorder.Screens);
        // After the click there is no button left to go on with.
        Assert.Null(view.ButtonToGoOn);
    }
}
