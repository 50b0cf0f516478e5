using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;

namespace Kestrune;

/// <summary>The game's icons from the sprite factory, drawn at the window's pixel scale and cached.</summary>
public static class IconSprites
{
    private static readonly IconPainting[] Paintings = Enum.GetValues<IconKind>().Select(kind => new IconPainting(kind)).ToArray();

    /// <summary>A white icon 96 units square.</summary>
    public static Sprite Icon(this SpriteFactory art, IconKind kind) => art.Painted(Paintings[(int)kind]);
}
