using Kestrune.Control;

namespace Kestrune;

/// <summary>
/// The play screen: back (unless a switch is under way) closes the game, which saves it, and goes to the
/// calendar after a daily challenge, home otherwise; while a first letter is armed for a selection by clicks,
/// back only disarms it. The dictionary and bonus-word buttons go to its view.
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
        if (game?.Disarm() == true)
        {
            return;
        }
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
