namespace Kestrune;

/// <summary>What asked for an interstitial advertisement.</summary>
internal enum InterRequestSource
{
    ApplicationPause = 0,
    GameWin = 1,
    GameFail = 2,
}
