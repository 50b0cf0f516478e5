namespace Kestrune.Scroll;

/// <summary>What the fail screen offers after a lost level.</summary>
internal enum TryAgainType
{
    TryAgainWithReward = 0,
    Revive = 1,
    Skip = 2,
}
