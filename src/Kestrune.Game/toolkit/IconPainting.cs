using Kestrune.Engine.Art;
using SkiaSharp;

namespace Kestrune;

/// <summary>One of the game's icons as a picture for the sprite factory: a white mask on a 96-unit square.</summary>
public sealed record IconPainting(IconKind Kind) : IPainting
{
    /// <summary>Side of an icon in canvas units.</summary>
    public const float Side = 96f;

    public (float Width, float Height) Size => (Side, Side);

    public void Paint(SKCanvas canvas) => IconPainter.Paint(Kind, canvas);
}
