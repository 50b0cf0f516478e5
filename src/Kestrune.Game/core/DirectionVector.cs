namespace Kestrune;

/// <summary>Unit steps and mark angles of the grid directions.</summary>
internal static class DirectionVector
{
    // One step per single flag; combined flags are the sum of their steps.
    private static readonly (Direction flag, Vector2Int step)[] steps =
    [
        (Direction.Left, new Vector2Int(0, -1)),
        (Direction.Right, new Vector2Int(0, 1)),
        (Direction.Up, new Vector2Int(-1, 0)),
        (Direction.Down, new Vector2Int(1, 0)),
    ];

    /// <summary>The sum of the steps of every flag set; opposite flags cancel.</summary>
    public static Vector2Int GetVector(Direction direction)
    {
        var sum = default(Vector2Int);
        foreach (var (flag, step) in steps)
        {
            if ((direction & flag) != 0)
            {
                sum += step;
            }
        }

        return sum;
    }

    /// <summary>The flags given by the signs of the row and column components.</summary>
    public static Direction GetDirection(Vector2Int vector)
    {
        var direction = Direction.None;
        if (vector.y < 0)
        {
            direction |= Direction.Left;
        }
        else if (vector.y > 0)
        {
            direction |= Direction.Right;
        }

        if (vector.x < 0)
        {
            direction |= Direction.Up;
        }
        else if (vector.x > 0)
        {
            direction |= Direction.Down;
        }

        return direction;
    }

    /// <summary>The rotation in degrees of a mark pointing along <paramref name="direction"/>.</summary>
    public static float GetEulerAngles(Direction direction, float defaultValue) => direction switch
    {
        Direction.Left => 180f,
        Direction.Right => 0f,
        Direction.Up => 90f,
        Direction.Up | Direction.Left => 135f,
        Direction.Up | Direction.Right => 45f,
        Direction.Down => -90f,
        Direction.Down | Direction.Left => -135f,
        Direction.Down | Direction.Right => -45f,
        _ => defaultValue,
    };

    public static float GetEulerAngles(Vector2Int vector) => GetEulerAngles(GetDirection(vector), 0f);
}
