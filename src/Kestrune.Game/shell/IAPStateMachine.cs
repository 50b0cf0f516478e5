namespace Kestrune;

/// <summary>The shop as a screen: nothing switches to it, and back does nothing.</summary>
public sealed class IAPStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.IAP), IBack
{
    public void OnBackBtnTap()
    {
    }
}
