namespace Kestrune;

/// <summary>The chapter screen: back goes home; its view is shown at once on entering.</summary>
public sealed class ChapterStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.ChapterSelect), IBack
{
    public void OnBackBtnTap() => Manager.SwitchToHomeScene();

    public override void Next() => viewController?.ViewWillAppear();
}
