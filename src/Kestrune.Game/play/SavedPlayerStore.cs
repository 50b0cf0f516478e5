using GUI.DevPackage;
using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// The player's data kept in the preference store, so that coins, items, the unlock level, the scroll speed
/// and a game in progress survive a restart: the profile (<see cref="GameData"/>) holds coins, points and
/// unlock levels, the coin manager pays bonus words, <see cref="DataManager"/> keeps item counts and saved
/// games. Values are those of the current language (<see cref="CurrentLanguage"/>) and mode
/// (<see cref="GameData.mode"/>). Needs the game configuration to be read first.
/// </summary>
internal sealed class SavedPlayerStore : IPlayProgress, IDisposable
{
    /// <summary>Present once the first game has been played.</summary>
    public const string FirstGameKey = "First_Play_Level_1";

    private readonly GameData profile;
    private readonly PlayerCoinManager coins;

    public SavedPlayerStore()
    {
        profile = GameData.Instance ?? new GameData();
        coins = PlayerCoinManager.Instance ?? new PlayerCoinManager();
        GameData.OnAnyCoinBalanceChange += RaiseCoinChange;
        DataManager.OnItemCountUpdate += RaiseItemCountUpdate;
    }

    public event Action<GameItemType, int>? OnItemCountUpdate;

    public event Action<int>? OnCoinChange;

    public int NormalUnlockLevel => GameData.NormalUnlockLevel;

    /// <summary>Whole coins; a half-price hint can leave half a coin, which cannot be spent on its own.</summary>
    public int CoinBalance => (int)MathF.Floor(profile.CoinBalance);

    public bool FirstGameGuideDone => GUIPreferences.HasKey(FirstGameKey);

    public int PlayingGameCombos
    {
        get => profile.PlayingGameCombos;
        set => profile.PlayingGameCombos = value;
    }

    public int LoadItemCount(GameItemType type) => DataManager.LoadItemCount(type);

    public void SaveItemCount(GameItemType type, int count) => DataManager.SaveItemCount(type, Math.Max(0, count));

    public void SpendCoin(int amount) => profile.SpendCoin(amount);

    public void GetCoin(int amount) => profile.GetCoin(amount);

    public void PlayerFindBonusWord(int count) => coins.PlayerFindBonusWord(count);

    public float LoadScrollSpeed(float defaultSpeed) => DataManager.LoadScrollSpeed(defaultSpeed);

    public void SaveScrollSpeed(float speed) => DataManager.SaveScrollSpeed(speed);

    public void SaveGameCoreData(GameCore game, SystemLanguageEx language, GameMode mode) => DataManager.SaveGameCoreData(game, language, mode);

    public void ClearGameCoreData(SystemLanguageEx language, GameMode mode) => DataManager.ClearGameCoreData(language, mode);

    public GameCore? LoadGameCoreData(SystemLanguageEx language, GameMode mode) => DataManager.LoadGameCoreData(language, mode);

    public void ReachLevel(int level)
    {
        if (GameData.mode == GameMode.Normal)
        {
            profile.RaiseUnlockLevel(level);
        }
    }

    public void FinishFirstGame() => GUIPreferences.SetInt(FirstGameKey, 1);

    public void Dispose()
    {
        GameData.OnAnyCoinBalanceChange -= RaiseCoinChange;
        DataManager.OnItemCountUpdate -= RaiseItemCountUpdate;
    }

    private void RaiseCoinChange() => OnCoinChange?.Invoke(CoinBalance);

    private void RaiseItemCountUpdate(GameItemType type, int count) => OnItemCountUpdate?.Invoke(type, count);
}
