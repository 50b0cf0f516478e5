namespace Kestrune;

/// <summary>The local wall clock the profile reads; tests set it to a fixed moment.</summary>
internal static class GameClock
{
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;
}
