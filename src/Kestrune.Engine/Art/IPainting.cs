using SkiaSharp;

namespace Kestrune.Engine.Art;

/// <summary>
/// A picture drawn by its owner's own vector code (a background, a card picture): its size in canvas units and
/// how to paint it on a canvas already scaled to canvas units. The sprite factory draws it at the window's pixel
/// scale and caches it under the painting's equality, so a painting should be a value (a record) that says
/// everything its picture depends on.
/// </summary>
public interface IPainting
{
    /// <summary>Width and height of the picture in canvas units.</summary>
    (float Width, float Height) Size { get; }

    /// <summary>Paints the picture on <paramref name="canvas"/>, whose units are canvas units from the top-left corner.</summary>
    void Paint(SKCanvas canvas);
}
