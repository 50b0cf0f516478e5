namespace Kestrune;

/// <summary>Which screen asked for a rewarded video; only that screen pays when the video completes.</summary>
internal enum RewardType
{
    Dialog = 0,
    Icon = 1,
    Daily = 2,
    LevelComplete = 3,
    Dictionary = 4,
}
