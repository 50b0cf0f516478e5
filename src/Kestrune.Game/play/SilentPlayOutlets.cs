namespace Kestrune.Control;

/// <summary>No sound and no other screens yet: every call does nothing, and no rewarded video is ready.</summary>
internal sealed class SilentPlayOutlets : IPlaySound, IPlayScreens
{
    public bool IsRewardVideoReady => false;

    private const int Keep = 200;

    /// <summary>The last names played, most recent last (for tests and logs).</summary>
    public List<string> Played { get; } = new();

    public void PlaySound(string name)
    {
        if (Played.Count == Keep)
        {
            Played.RemoveAt(0);
        }
        Played.Add(name);
    }

    public void OfferCoinShop(GameItemType item)
    {
    }

    public void ShowWordMeaning(string word, int visibleLetters)
    {
    }

    public void ShowRewardVideo()
    {
    }

    public void ShowPause()
    {
    }

    public void ShowBonusWords()
    {
    }
}
