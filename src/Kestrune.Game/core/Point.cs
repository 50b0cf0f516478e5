using System.Globalization;

namespace Kestrune;

/// <summary>
/// A grid point in the form saved games store: <c>i</c> is the row, <c>j</c> the column.
/// <see cref="Equals(Point)"/> compares the pair; <see cref="Equals(object)"/> keeps identity.
/// </summary>
internal sealed class Point(int i, int j)
{
    public int i = i;
    public int j = j;

    /// <summary>The text "(i:3,j:7)".</summary>
    public static string PointToString(Point p) =>
        "(i:" + p.i.ToString(CultureInfo.InvariantCulture) + ",j:" + p.j.ToString(CultureInfo.InvariantCulture) + ")";

    /// <summary>Reads the text of <see cref="PointToString"/>; damaged text raises a <see cref="FormatException"/> naming it.</summary>
    public static Point StringToPoint(string s)
    {
        var parts = s.Trim('(', ')').Split(',');
        if (parts.Length < 2 || parts[0].Length < 3 || parts[1].Length < 3
            || !int.TryParse(parts[0].AsSpan(2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
            || !int.TryParse(parts[1].AsSpan(2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var j))
        {
            throw new FormatException($"Not a grid point: \"{s}\" (expected the form (i:3,j:7)).");
        }

        return new Point(i, j);
    }

    public bool Equals(Point? other) => other is not null && other.i == i && other.j == j;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => HashCode.Combine(i, j);

    public Vector2Int ToVector2Int() => new(i, j);

    public Point Clone() => new(i, j);

    public static bool operator ==(Point? p, Vector2Int v) => p is not null && p.i == v.x && p.j == v.y;

    public static bool operator !=(Point? p, Vector2Int v) => !(p == v);

    public static bool operator ==(Vector2Int v, Point? p) => p == v;

    public static bool operator !=(Vector2Int v, Point? p) => !(p == v);
}
