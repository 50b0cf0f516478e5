using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// The player's data held in memory for one run: coins, item stock, saved games by language and mode, the
/// unlock level and the scroll speed. It stands in for the game data store until that is wired; nothing is
/// written to disk.
/// </summary>
internal sealed class MemoryPlayerStore : IPlayProgress
{
    private readonly Dictionary<GameItemType, int> items = new();
    private readonly Dictionary<(SystemLanguageEx, GameMode), GameCore> savedGames = new();
    private int coins;

    public MemoryPlayerStore(int coins = 200, int initialItem = 2)
    {
        this.coins = coins;
        InitialItem = initialItem;
    }

    /// <summary>Stock of every item before the first change.</summary>
    public int InitialItem { get; }

    public int NormalUnlockLevel { get; set; }

    public int CoinBalance => coins;

    public bool FirstGameGuideDone { get; set; } = true;

    public int PlayingGameCombos { get; set; }

    public float? ScrollSpeed { get; set; }

    /// <summary>Bonus words paid so far.</summary>
    public int PaidBonusWords { get; private set; }

    /// <summary>Coins per paid bonus word.</summary>
    public int BonusWordCoins { get; init; } = 2;

    public event Action<GameItemType, int>? OnItemCountUpdate;

    public event Action<int>? OnCoinChange;

    public int LoadItemCount(GameItemType type) => items.TryGetValue(type, out var count) ? count : InitialItem;

    public void SaveItemCount(GameItemType type, int count)
    {
        items[type] = Math.Max(0, count);
        OnItemCountUpdate?.Invoke(type, items[type]);
    }

    public void SpendCoin(int amount)
    {
        coins = Math.Max(0, coins - amount);
        OnCoinChange?.Invoke(coins);
    }

    public void GetCoin(int amount)
    {
        coins += amount;
        OnCoinChange?.Invoke(coins);
    }

    public void PlayerFindBonusWord(int count)
    {
        PaidBonusWords += count;
        GetCoin(count * BonusWordCoins);
    }

    public float LoadScrollSpeed(float defaultSpeed) => ScrollSpeed ?? defaultSpeed;

    public void SaveScrollSpeed(float speed) => ScrollSpeed = speed;

    public void SaveGameCoreData(GameCore game, SystemLanguageEx language, GameMode mode) => savedGames[(language, mode)] = game.Clone();

    public void ClearGameCoreData(SystemLanguageEx language, GameMode mode) => savedGames.Remove((language, mode));

    public void ReachLevel(int level) => NormalUnlockLevel = Math.Max(NormalUnlockLevel, level);

    public void FinishFirstGame() => FirstGameGuideDone = true;

    /// <summary>A copy of the saved game of the language and mode, or null.</summary>
    public GameCore? LoadGameCoreData(SystemLanguageEx language, GameMode mode) =>
        savedGames.TryGetValue((language, mode), out var game) ? game.Clone() : null;
}
