namespace Kestrune;

/// <summary>Which screen asked for a rewarded video, so that only that screen pays for it.</summary>
internal enum RewardType
{
    Dialog = 0,
    Icon = 1,
    Daily = 2,
    LevelComplete = 3,
    Dictionary = 4,
}
