namespace Kestrune;

/// <summary>The theme screen: back goes to its view's own going back (which ends on home), home when the view has none.</summary>
public sealed class ThemeStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.Theme), IBack
{
    public void OnBackBtnTap()
    {
        if (viewController is IBack back)
        {
            back.OnBackBtnTap();
        }
        else
        {
            Manager.SwitchToHomeScene();
        }
    }
}
