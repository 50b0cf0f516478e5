using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// What the game in play reads and writes of the player's data: saved games, item stock, coins, the unlock
/// level and settings. The game data store and the coin manager stand behind it.
/// </summary>
internal interface IPlayerStore
{
    int NormalUnlockLevel { get; }

    int CoinBalance { get; }

    /// <summary>Whether the first-game tutorial has been completed.</summary>
    bool FirstGameGuideDone { get; }

    int PlayingGameCombos { get; set; }

    int LoadItemCount(GameItemType type);

    void SaveItemCount(GameItemType type, int count);

    void SpendCoin(int amount);

    void GetCoin(int amount);

    /// <summary>Pays the coins of <paramref name="count"/> collected bonus words.</summary>
    void PlayerFindBonusWord(int count);

    /// <summary>The player's scroll speed setting, <paramref name="defaultSpeed"/> when none is stored.</summary>
    float LoadScrollSpeed(float defaultSpeed);

    /// <summary>Keeps the player's scroll speed (the settings slider's choice).</summary>
    void SaveScrollSpeed(float speed);

    void SaveGameCoreData(GameCore game, SystemLanguageEx language, GameMode mode);

    void ClearGameCoreData(SystemLanguageEx language, GameMode mode);

    /// <summary>Raised with the item and its new stock when a stock changes.</summary>
    event Action<GameItemType, int>? OnItemCountUpdate;

    /// <summary>Raised with the new balance when the coins change.</summary>
    event Action<int>? OnCoinChange;
}
