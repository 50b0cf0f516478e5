namespace Kestrune;

/// <summary>The calendar, which takes the star of a daily-challenge win from the completion screen and flies it into today's cell.</summary>
internal interface IDailyStarReceiver
{
    void TakeStar(CompleteStar star);
}
