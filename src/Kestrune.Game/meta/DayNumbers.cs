using System.Globalization;

namespace Kestrune;

/// <summary>The texts "1" to "31", made once, so the calendar sets day numbers without building strings.</summary>
internal static class DayNumbers
{
    private static readonly string[] Texts = [.. Enumerable.Range(0, 32).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    public static string Get(int day) => Texts[day];
}
