namespace Kestrune;

/// <summary>What the completion screen asks of the rest of the game besides changing screens.</summary>
internal interface ICompletionOutlets
{
    void PlaySound(string name);

    /// <summary>Asks for an interstitial with the request source of a win or of a loss; the advertising rules decide whether one shows.</summary>
    void TryShowInterstitial(bool afterWin);

    /// <summary>Opens the rating prompt.</summary>
    void DisplayRateView();
}
