namespace Kestrune.Scroll.Data;

/// <summary>How often the player lost one level in a row, and whether the last loss was revived.</summary>
internal sealed class FailedLevelInfo
{
    public SystemLanguageEx language;
    public GameMode mode;
    public int level;
    public int count;
    public bool revive;
}
