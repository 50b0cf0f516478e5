namespace Kestrune.Scroll.Data;

/// <summary>Best results in challenge mode: of all time, and of the day <see cref="today"/> belongs to.</summary>
internal sealed class ChallengeBestInfo
{
    public int bestInHistory;
    public int todayBest;
    public DateTime today;

    /// <summary>A record for a player who never played: 0, 0 and now.</summary>
    public static ChallengeBestInfo DefaultValue => new() { today = DateTime.Now };

    /// <summary>Records a result of <paramref name="count"/> words found at local time <paramref name="time"/>.</summary>
    public void Update(DateTime time, int count)
    {
        if (time.Date != today.Date)
        {
            today = time;
            todayBest = count;
        }
        else
        {
            todayBest = Math.Max(todayBest, count);
        }

        bestInHistory = Math.Max(bestInHistory, count);
    }
}
