namespace Kestrune;

/// <summary>The completion screen's sounds go to the sound manager, its interstitial requests to the advertising client and its rating prompt to the event hub.</summary>
internal sealed class ShellCompletionOutlets : ICompletionOutlets
{
    public void PlaySound(string name) => SoundManager.Instance?.PlayUIAudio(name);

    public void TryShowInterstitial(bool afterWin)
    {
        ADClient.interRequestSource = afterWin ? InterRequestSource.GameWin : InterRequestSource.GameFail;
        ADClient.Instance?.TryShowInterstitalAD();
    }

    public void DisplayRateView() => GUIEventHandler.onRateViewDisplay();
}
