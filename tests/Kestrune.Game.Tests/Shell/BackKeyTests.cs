using Kestrune.Tests.Play;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public class BackKeyTests
{
    [Theory]
    [InlineData(SceneType.Calendar, SceneType.Home)]
    [InlineData(SceneType.ChapterSelect, SceneType.Home)]
    [InlineData(SceneType.Theme, SceneType.Home)]
    [InlineData(SceneType.GameComplete, SceneType.Home)]
    [InlineData(SceneType.IAP, SceneType.IAP)]
    public void BackGoesWhereTheScreenSays(SceneType start, SceneType expected)
    {
        var shell = new ShellFixture(start);
        shell.Settle();

        shell.Host.Back();
        shell.Host.Step();

        Assert.Equal(expected, shell.Current);
        Assert.Equal(0, shell.Quits);
    }

    [Fact]
    public void BackOnHomeQuitsButNotWhileASwitchIsUnderWay()
    {
        var shell = new ShellFixture(SceneType.Calendar);
        shell.Settle();
        shell.Scenes.SwitchToHomeScene();
        shell.Host.Run(0.3f);
        // The back key is locked for 0.7 s, so the home state is asked directly while the switch lock holds.
        shell.Scenes.HomeFSM.OnBackBtnTap();
        Assert.Equal(0, shell.Quits);

        shell.Settle();
        shell.Host.Back();
        Assert.Equal(1, shell.Quits);
    }

    [Fact]
    public void BackWithinPointSevenSecondsOfASwitchDoesNothing()
    {
        var shell = new ShellFixture(SceneType.Calendar);
        shell.Settle();
        shell.Scenes.SwitchToSelectChapterScene();

        shell.Host.Run(ApplicationController.EscapeLockSeconds - 0.05f);
        shell.Host.Back();
        shell.Host.Step();
        Assert.Equal(SceneType.ChapterSelect, shell.Current);

        shell.Host.Run(0.1f);
        shell.Host.Back();
        Assert.Equal(SceneType.Home, shell.Current);
    }

    [Fact]
    public void BackWithAPageOpenClosesOnlyThePage()
    {
        var shell = new ShellFixture(SceneType.Calendar, ShellFixture.PlaceholderPages());
        shell.Settle();
        shell.Overlay.OpenSettingPage();
        shell.Host.Step();
        var page = shell.Overlay.FindOpenPage(PageNames.Settings)!;
        Assert.Same(page, shell.Overlay.TopPopup);

        shell.Host.Back();
        shell.Settle();

        Assert.False(shell.Overlay.IsOnStack(page));
        Assert.Equal(SceneType.Calendar, shell.Current);
        Assert.Null(shell.Overlay.FindOpenPage(PageNames.Settings));
    }

    [Theory]
    [InlineData(GameMode.Normal, SceneType.Home)]
    [InlineData(GameMode.DailyChallenge, SceneType.Calendar)]
    public void BackOnPlayClosesTheGameAndLeavesForTheModesScreen(GameMode mode, SceneType expected)
    {
        var shell = new ShellFixture();
        shell.Shell.Choice.Mode = mode;
        shell.Settle();
        shell.Scenes.SwitchToPrePlayScene();
        shell.RunUntil(() => shell.Current == SceneType.GamePlay && shell.Main.Game.IsGameStart);
        shell.Settle();

        shell.Host.Back();
        shell.Host.Step();

        Assert.Equal(expected, shell.Current);
        Assert.False(shell.Main.Game.IsGameStart);
        Assert.NotNull(shell.Player.LoadGameCoreData(SystemLanguageEx.English, mode));
    }

    [Fact]
    public void BackDoesNothingWhileAFinishedGameWaitsForItsCompletionScreen()
    {
        var shell = new ShellFixture(SceneType.Calendar);
        shell.Settle();
        shell.Scenes.OnLevelCompleted();

        shell.Host.Back();
        shell.Host.Step();

        Assert.Equal(SceneType.Calendar, shell.Current);
    }
}
