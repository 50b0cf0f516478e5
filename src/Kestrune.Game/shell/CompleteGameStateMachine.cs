namespace Kestrune;

/// <summary>The completion screen: back goes home; the dictionary button goes to its view.</summary>
public sealed class CompleteGameStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.GameComplete), IBack, IDic
{
    public void OnBackBtnTap() => Manager.SwitchToHomeScene();

    public void OnDictionaryBtnTap() => (viewController as IDic)?.OnDictionaryBtnTap();
}
