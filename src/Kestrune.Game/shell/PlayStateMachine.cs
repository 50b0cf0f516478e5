using Kestrune.Control;

namespace Kestrune;

/// <summary>
/// The play screen: back (unless a switch is under way) closes the game, which saves it, and goes to the
/// calendar after a daily challenge, home otherwise. The dictionary and bonus-word buttons go to its view.
/// </summary>
public sealed class PlayStateMachine(ApplicationSceneManager manager) : UISceneStateMachine(manager, SceneType.GamePlay), IBack, IDic, IBonusWords
{
    public void OnBackBtnTap()
    {
        if (Manager.isChangingScene)
        {
            return;
        }
        var game = GameController.Instance;
        var mode = game?.GameMode ?? GameMode.Normal;
        game?.CloseGame();
        if (mode == GameMode.DailyChallenge)
        {
            Manager.SwitchToCalendarScene();
        }
        else
        {
            Manager.SwitchToHomeScene();
        }
    }

    public void OnDictionaryBtnTap() => (viewController as IDic)?.OnDictionaryBtnTap();

    public void OnBonusWordBtnTap() => (viewController as IBonusWords)?.OnBonusWordBtnTap();
}
