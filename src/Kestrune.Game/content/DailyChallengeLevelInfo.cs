namespace Kestrune.Scroll.Data;

/// <summary>Today's daily-challenge level per language.</summary>
internal sealed class DailyChallengeLevelInfo
{
    public Dictionary<SystemLanguageEx, int> levels = [];
}
