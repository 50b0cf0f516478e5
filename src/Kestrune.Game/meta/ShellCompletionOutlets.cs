namespace Kestrune;

/// <summary>The completion screen's sounds go to the sound manager and its rating prompt to the event hub.</summary>
internal sealed class ShellCompletionOutlets : ICompletionOutlets
{
    public void PlaySound(string name) => SoundManager.Instance?.PlayUIAudio(name);

    /// <summary>No advertising client is plugged in yet, so no interstitial is asked for.</summary>
    public void TryShowInterstitial(bool afterWin)
    {
    }

    public void DisplayRateView() => GUIEventHandler.onRateViewDisplay();
}
