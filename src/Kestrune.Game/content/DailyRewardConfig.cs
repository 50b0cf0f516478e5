namespace Kestrune;

/// <summary>One possible draw of the daily reward box: what, how many, and its weight.</summary>
internal sealed class DailyRewardConfig
{
    public string type = string.Empty;
    public int count;
    public float prob;
}
