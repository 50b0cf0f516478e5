using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The hand-made look of one theme: the sky's three gradient stops, the landscape and its two silhouette
/// colours, the sun or moon, the decorations that move on capable machines, and the base colours of its
/// surfaces. The highlight colour comes from the configuration; <see cref="ThemePalette"/> combines both.
/// </summary>
internal sealed record ThemeLook
{
    public required string Name { get; init; }
    public required Scenery Scenery { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyMiddle { get; init; }
    public required Color SkyBottom { get; init; }
    public required Color Far { get; init; }
    public required Color Near { get; init; }
    public required Color Glow { get; init; }
    public required Color Cloud { get; init; }

    /// <summary>Colour of the small moving things: birds, leaves, lights.</summary>
    public required Color Detail { get; init; }

    public int Clouds { get; init; }
    public int Birds { get; init; }
    public int Lights { get; init; }
    public int Leaves { get; init; }

    /// <summary>The board card, deep and slightly translucent so the letters pop.</summary>
    public required Color Board { get; init; }

    /// <summary>Panels and pills over the background (translucent).</summary>
    public required Color Card { get; init; }

    public required Color Magnifier { get; init; }
    public required Color Tips { get; init; }
    public required Color Button { get; init; }
    public required Color ButtonIcon { get; init; }
}
