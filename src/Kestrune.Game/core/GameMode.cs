namespace Kestrune;

/// <summary>The three ways a level can be played. The numbers are written into saved games.</summary>
public enum GameMode
{
    Normal = 0,
    DailyChallenge = 1,
    Challenge = 2,
}
