namespace Kestrune;

/// <summary>What a chapter card's badge shows: the title lock, nothing, or the medal.</summary>
internal enum ChapterCardState
{
    Locked,
    Current,
    Done,
}
