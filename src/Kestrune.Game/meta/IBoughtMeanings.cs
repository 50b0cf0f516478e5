namespace Kestrune;

/// <summary>The meanings bought in the game in play; with no game running nothing is bought and nothing can be.</summary>
internal interface IBoughtMeanings
{
    bool IsWordMeanBought(string word);

    void BoughtWordMean(string word);
}
