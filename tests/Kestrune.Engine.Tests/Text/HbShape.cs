/*
 * Runs the installed hb-shape program on a font and a text and parses the glyph ids it prints,
 * giving the shaping tests a reference result. Callers check Available first, because GlyphIds
 * starts the program without looking for it.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Kestrune.Engine.Tests.Text;

/// <summary>Runs HarfBuzz's own command-line shaper (Debian's libharfbuzz-bin) when it is installed.</summary>
internal static partial class HbShape
{
    internal static bool Available => File.Exists("/usr/bin/hb-shape");

    /// <summary>Glyph ids in visual order, as hb-shape prints them.</summary>
    internal static int[] GlyphIds(string fontPath, string text)
    {
        var start = new ProcessStartInfo("/usr/bin/hb-shape")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // These three switches leave ids as the only numbers, as in [769|705|1077], so matching
        // digit runs is enough to parse the output.
        start.ArgumentList.Add("--no-glyph-names");
        start.ArgumentList.Add("--no-positions");
        start.ArgumentList.Add("--no-clusters");
        start.ArgumentList.Add(fontPath);
        start.ArgumentList.Add(text);
        using var process = Process.Start(start)!;
        // Read before waiting: a child blocked on a full output pipe would never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return GlyphPattern().Matches(output).Select(m => int.Parse(m.Value)).ToArray();
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex GlyphPattern();
}
