namespace Kestrune.Engine.Art;

internal enum ArtShape
{
    RoundedRect,
    Circle,
    Icon,
    Gradient,
    Painted,
}
