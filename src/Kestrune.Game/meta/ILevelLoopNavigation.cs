namespace Kestrune;

/// <summary>The screens the chapter list and the completion screen lead to. The scene flow stands behind it.</summary>
internal interface ILevelLoopNavigation
{
    void OpenPrePlay();

    void OpenChapters();

    void OpenCalendar();

    void OpenHome();
}
