namespace Kestrune;

/// <summary>Grid directions as flags; one horizontal and one vertical flag together name a diagonal.</summary>
[Flags]
public enum Direction
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
}
