namespace Kestrune;

/// <summary>The full-screen advertisement the simulator is showing.</summary>
internal enum AdShowing
{
    None = 0,
    Interstitial = 1,
    RewardVideo = 2,
}
