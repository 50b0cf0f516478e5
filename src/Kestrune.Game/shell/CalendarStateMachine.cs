namespace Kestrune;

/// <summary>The calendar screen: back goes home.</summary>
public sealed class CalendarStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.Calendar), IBack
{
    public void OnBackBtnTap() => Manager.SwitchToHomeScene();
}
