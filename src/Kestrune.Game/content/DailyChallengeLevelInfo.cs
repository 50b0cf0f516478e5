namespace Kestrune.Scroll.Data;

/// <summary>Today's daily-challenge level per language.</summary>
public sealed class DailyChallengeLevelInfo
{
    public Dictionary<SystemLanguageEx, int> levels = [];
}
