namespace Kestrune;

/// <summary>The services the chapter list and the completion screen run on, handed to them once when the scene is built.</summary>
internal sealed record LevelLoopServices(
    ILevelLoopNavigation Navigation,
    ICompletionOutlets Outlets,
    IRewardVideos Videos,
    IDailyStarReceiver? Calendar);
