/*
 * Selects the branch ArtPainter takes to size and paint a sprite.
 */
namespace Kestrune.Engine.Art;

internal enum ArtShape
{
    RoundedRect,
    Circle,
    Gradient,
    Painted,
}
