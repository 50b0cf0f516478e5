namespace Kestrune;

/// <summary>Whether a calendar chest can be opened: too few stars, ready, or already opened this month.</summary>
internal enum RewardState
{
    CantReceive = 0,
    CanReceive = 1,
    Received = 2,
}
