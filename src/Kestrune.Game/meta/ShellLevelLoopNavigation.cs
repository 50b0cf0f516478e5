namespace Kestrune;

/// <summary>
/// The level loop's screen changes through the scene flow. Pre-play gets the level chosen in the profile (the
/// current level of the current language and mode), as the scene flow expects it in the shell's level choice.
/// </summary>
internal sealed class ShellLevelLoopNavigation(ShellContext shell) : ILevelLoopNavigation
{
    private static ApplicationSceneManager? Scenes => ApplicationSceneManager.Instance;

    public void OpenPrePlay()
    {
        shell.Choice.Language = CurrentLanguage.Value;
        shell.Choice.Mode = GameData.mode;
        shell.Choice.Level = LevelProgress.Holder.CurrentLevel;
        Scenes?.SwitchToPrePlayScene();
    }

    public void OpenChapters() => Scenes?.SwitchToSelectChapterScene();

    public void OpenCalendar() => Scenes?.SwitchToCalendarScene();

    public void OpenHome() => Scenes?.SwitchToHomeScene();
}
