namespace Kestrune;

/// <summary>Items the player can buy or hold in stock. Shuffle and AddTime are priced and counted but have no effect.</summary>
public enum GameItemType
{
    Magnifier = 0,
    Hint = 1,
    Shuffle = 2,
    AccelerateScroll = 3,
    DecelerateScroll = 4,
    AddTime = 5,
}
