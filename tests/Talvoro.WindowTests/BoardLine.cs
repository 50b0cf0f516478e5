using System.Globalization;
using System.Text.RegularExpressions;

namespace Talvoro.WindowTests;

/// <summary>A target word still to find on a row in view: its first and last cells and their centres (canvas units from the top left).</summary>
internal sealed record TargetWord(int Index, (int Row, int Column) First, (int Row, int Column) Last, (float X, float Y) FirstAt, (float X, float Y) LastAt);

/// <summary>
/// One "play: board" line the game prints under the input trace: whether it takes keys and taps now, the rows
/// fully in view (top first), the armed letter, the target words on those rows and how fast the letters move
/// (canvas units a second, downwards positive).
/// </summary>
internal sealed partial record BoardLine(bool Ready, IReadOnlyList<int> Rows, (int Row, int Column)? Armed, IReadOnlyList<TargetWord> Targets, float Moving)
{
    public const string Prefix = "play: board ";

    public static BoardLine Parse(string line)
    {
        var m = Pattern().Match(line);
        if (!m.Success)
        {
            throw new FormatException("not a board line: " + line);
        }
        var rows = m.Groups["rows"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Int).ToList();
        var armed = m.Groups["armed"].Value == "none" ? ((int, int)?)null : Cell(m.Groups["armed"].Value);
        var targets = new List<TargetWord>();
        foreach (var t in m.Groups["targets"].Value.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var w = Target().Match(t);
            if (!w.Success)
            {
                throw new FormatException("not a target: " + t);
            }
            targets.Add(new TargetWord(Int(w.Groups[1].Value), Cell(w.Groups[2].Value), Cell(w.Groups[3].Value), Point(w.Groups[4].Value), Point(w.Groups[5].Value)));
        }
        return new BoardLine(m.Groups["ready"].Value == "1", rows, armed, targets, float.Parse(m.Groups["moving"].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>Where the keyboard's focus cell is: "play: focus ROW,COLUMN at X,Y".</summary>
    public static ((int Row, int Column) Cell, (float X, float Y) At) ParseFocus(string line)
    {
        var m = Focus().Match(line);
        if (!m.Success)
        {
            throw new FormatException("not a focus line: " + line);
        }
        return (Cell(m.Groups[1].Value), Point(m.Groups[2].Value));
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    private static (int, int) Cell(string s)
    {
        var parts = s.Split(',');
        return (Int(parts[0]), Int(parts[1]));
    }

    private static (float, float) Point(string s)
    {
        var parts = s.Split(',');
        return (float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^play: board ready=(?<ready>[01]) rows=(?<rows>[\d,]*) armed=(?<armed>none|\d+,\d+) targets=(?<targets>\S*) moving=(?<moving>-?[\d.]+)$")]
    private static partial Regex Pattern();

    [GeneratedRegex(@"^(\d+):(\d+,\d+)>(\d+,\d+)@(-?\d+,-?\d+)>(-?\d+,-?\d+)$")]
    private static partial Regex Target();

    [GeneratedRegex(@"^play: focus (\d+,\d+) at (-?\d+,-?\d+)$")]
    private static partial Regex Focus();
}
