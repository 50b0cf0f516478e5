namespace Kestrune;

/// <summary>The next-button block's groups; exactly one is shown after a win.</summary>
internal enum NextButtonGroup
{
    NextLevel = 0,
    CollectChapterBonus = 1,
    Daily = 2,
}
