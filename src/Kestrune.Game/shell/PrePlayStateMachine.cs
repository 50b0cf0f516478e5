using Kestrune.Control;

namespace Kestrune;

/// <summary>The pre-play screen: back stops the board being prepared and goes home.</summary>
public sealed class PrePlayStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.PrePlay), IBack
{
    public void OnBackBtnTap()
    {
        var game = GameController.Instance;
        game?.StopGame();
        game?.ClearGamePanel();
        Manager.SwitchToHomeScene();
    }
}
