/*
 * Checks how the scene manager starts, switches, delays and re-enters screens. The tests ask for a
 * switch, run the host for a chosen time and compare the current scene with the fixture's Changes
 * list, which holds each switch as "From>To". Timing matters: a switch starts a lock of
 * ChangeLockSeconds, and a request made meanwhile waits in PendingScene.
 */
using Kestrune.Tests.Play;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public class SceneFlowTests
{
    [Fact]
    public void TheSceneManagerStartsOnItsStartScreenAndShowsItsViewAMomentLater()
    {
        var shell = new ShellFixture();

        Assert.Equal(SceneType.Home, shell.Current);
        // The fixture subscribes before its first host step, so even the start is recorded, as a
        // switch from Undefined.
        Assert.Equal(["Undefined>Home"], shell.Changes);
        var home = (ScreenView)shell.Scenes.HomeFSM.viewController!;
        Assert.False(home.IsShown);
        shell.Host.Run(UISceneStateMachine.AppearDelay + 0.05f);
        Assert.True(home.IsShown);
    }

    [Fact]
    public void ASwitchDuringTheLockIsKeptTheLatestWinsAndItIsMadeWhenTheLockEnds()
    {
        var shell = new ShellFixture();
        shell.Settle();

        shell.Scenes.SwitchToCalendarScene();
        shell.Host.Run(0.2f);
        shell.Scenes.SwitchToSelectChapterScene();
        // Replaces the chapter request made just before it; there is one pending scene, not a
        // queue, so ChapterSelect never appears in Changes.
        shell.Scenes.SwithToTheme();
        Assert.Equal(SceneType.Calendar, shell.Current);
        Assert.Equal(SceneType.Theme, shell.Scenes.PendingScene);

        // Together with the 0.2 s already run, this ends 0.05 s after the lock does.
        shell.Host.Run(ApplicationSceneManager.ChangeLockSeconds - 0.2f + 0.05f);

        Assert.Equal(SceneType.Theme, shell.Current);
        Assert.Null(shell.Scenes.PendingScene);
        Assert.Equal(["Undefined>Home", "Home>Calendar", "Calendar>Theme"], shell.Changes);
    }

    [Fact]
    public void AFlyingBonusWordHoldsASwitchUntilItLands()
    {
        var shell = new ShellFixture();
        shell.Settle();

        shell.Scenes.OnWordFlying();
        shell.Scenes.SwitchToCalendarScene();
        // Settling outlasts the switch lock, so what still holds the switch back is the flying
        // word.
        shell.Settle();
        Assert.Equal(SceneType.Home, shell.Current);

        shell.Scenes.OnWordStopFlying();
        shell.Host.Step();
        Assert.Equal(SceneType.Calendar, shell.Current);
    }

    [Fact]
    public void SwitchingToTheCurrentScreenReentersItWithoutASwitch()
    {
        var shell = new ShellFixture();
        shell.Settle();
        var home = (ScreenView)shell.Scenes.HomeFSM.viewController!;
        // Hides the view without leaving Home, so it can be shown again below only if the switch
        // to the current scene re-enters it.
        home.ViewWillDisappear();
        shell.Settle();
        Assert.False(home.IsShown);

        shell.Scenes.SwitchToHomeScene();
        shell.Host.Run(0.2f);

        Assert.True(home.IsShown);
        Assert.False(shell.Scenes.isChangingScene);
        Assert.Equal(["Undefined>Home"], shell.Changes);
    }

    [Fact]
    public void LeavingAScreenTellsItsViewAndRecordsBothEndsOfTheTransition()
    {
        var shell = new ShellFixture();
        shell.Settle();
        var home = shell.Scenes.HomeFSM;

        shell.Scenes.SwitchToCalendarScene();
        shell.Settle();

        Assert.False(((ScreenView)home.viewController!).IsShown);
        Assert.True(((ScreenView)shell.Scenes.CalendarFSM.viewController!).IsShown);
        // ToState and FromState hold the neighbouring state machines themselves, which is why
        // identity is compared.
        Assert.Same(shell.Scenes.CalendarFSM, home.ToState);
        Assert.Same(home, shell.Scenes.CalendarFSM.FromState);
        Assert.False(shell.Scenes.SceneObjects[(int)SceneType.Home]!.ActiveSelf);
    }
}
