namespace Kestrune;

/// <summary>The home screen: back quits the game, unless a screen switch is under way.</summary>
public sealed class HomeStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.Home), IBack
{
    public void OnBackBtnTap()
    {
        if (!Manager.isChangingScene)
        {
            ApplicationController.Instance?.Close();
        }
    }

    /// <summary>Inviting friends has no destination on this platform.</summary>
    public void OnInviteBtnTap()
    {
    }
}
