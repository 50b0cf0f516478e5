namespace Kestrune;

/// <summary>A grid point: <c>x</c> is the row (0 at the top, growing downward), <c>y</c> the column (0 at the left).</summary>
internal readonly record struct Vector2Int(int x, int y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public static Vector2Int operator *(Vector2Int a, int k) => new(a.x * k, a.y * k);

    public override string ToString() => $"({x}, {y})";
}
