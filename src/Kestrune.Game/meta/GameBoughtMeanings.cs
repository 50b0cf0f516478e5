using Kestrune.Control;

namespace Kestrune;

/// <summary>The bought meanings of the game controller's game in play.</summary>
internal sealed class GameBoughtMeanings : IBoughtMeanings
{
    public static readonly GameBoughtMeanings Instance = new();

    public bool IsWordMeanBought(string word) => GameController.Instance?.IsWordMeanBought(word) ?? false;

    public void BoughtWordMean(string word) => GameController.Instance?.BoughtWordMean(word);
}
