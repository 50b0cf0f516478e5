using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;

namespace Kestrune.Control;

/// <summary>
/// Keeps the game in progress safe from a crash or a power cut: it saves the running game at every found
/// word and every item used (besides the controller's own saves on quit and focus loss), and at the end of
/// every level, once the level's results are stored, tells the store to make its main file whole and keep a
/// backup. The store writes on its worker, in order, so none of this waits for the disk.
/// </summary>
internal sealed class ProgressKeeper : Component
{
    private GameController? controller;
    private bool levelEnded;
    private bool itemUsed;

    /// <summary>The controller whose game is kept; set once, when the scene is built.</summary>
    public GameController? Controller
    {
        get => controller;
        set
        {
            if (controller != null)
            {
                controller.OnWordVaild -= SaveAfterWord;
                controller.OnTryUseItem -= SaveAfterItem;
                controller.OnGameCompleteAnimComplete -= MarkLevelEnd;
            }
            controller = value;
            if (controller != null)
            {
                controller.OnWordVaild += SaveAfterWord;
                controller.OnTryUseItem += SaveAfterItem;
                controller.OnGameCompleteAnimComplete += MarkLevelEnd;
            }
        }
    }

    /// <summary>
    /// The frame after an item was paid for, when its effect is on the board (the controller reports the use
    /// before applying it), and the frame after a level's end, when the unlock level and rewards are stored.
    /// </summary>
    protected internal override void Update()
    {
        if (itemUsed)
        {
            itemUsed = false;
            controller?.SaveGame();
        }
        if (levelEnded)
        {
            levelEnded = false;
            PreferenceStore.LevelEnded();
        }
    }

    protected internal override void OnDestroy() => Controller = null;

    private void SaveAfterWord(string word) => controller?.SaveGame();

    private void SaveAfterItem(GameItemType type, bool used) => itemUsed |= used;

    private void MarkLevelEnd() => levelEnded = true;
}
