namespace Kestrune;

/// <summary>The coin rules: what a hint costs and what bonus words, revealed words and chapters earn.</summary>
internal sealed class PlayerCoinManager : SingleInstanceComponent<PlayerCoinManager>
{
    private static GameData gameData => GameData.Current;

    private static ConfigClass Config => GameConfig.Instance?.config ?? throw new InvalidOperationException("the game configuration has not been read");

    public void PlayerUseAHint() => gameData.SpendCoin(Config.hint_coins * gameData.HintCostMultiply);

    public void PlayerFindBonusWord(int bonusWordCnt) => gameData.GetCoin(Config.bonus_coins * bonusWordCnt);

    public void PlayerRevealStarWord(int starWordLength) => gameData.GetCoin(Config.star_coins * starWordLength);

    /// <summary>Pays the chapter reward; finishing the last chapter also marks every level of the language and mode done.</summary>
    public void PlayerFinishChapter(bool doubleReward = false)
    {
        if (Strategy.GameStrategy.GetAllLevelCount() == gameData.UnlockLevel + 1)
        {
            FileManager.SetPrefInt(gameData.IsAllLevelComplete, 1);
        }

        gameData.GetCoin(doubleReward ? Config.chapter_reward_coins * 2 : Config.chapter_reward_coins);
    }
}
