namespace Kestrune;

/// <summary>No advertising behind the screen: a video is never ready, and one asked for anyway is interrupted at once.</summary>
internal sealed class NoRewardVideo : IRewardVideoOffer
{
    public bool IsReady => false;

    public void Show(Action completed, Action interrupted) => interrupted();
}
