/*
 * Holds the colour tables and decoration counts from which palettes, landscapes and decorations
 * are made. ThemePalettes.Create passes a configured background name to For, which asks TryGet to
 * search the All list and falls back to Classic on a miss. The looks are shared read-only
 * instances built once by the static initialisers. Each Name also seeds DecorationLayout, so
 * renaming a look moves its decorations as well as changing its lookup key.
 */
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The looks of the configured themes by background name. A background name without a look of its own is
/// drawn with the first look, so a theme added to the configuration before its art still shows.
/// </summary>
internal static class ThemeLooks
{
    /// <summary>
    /// The fallback look of For. Counts left out stay 0, so no birds or leaves are placed here. In
    /// Board the fourth value is alpha: 0xe0 is 224 of 255, about 88% opaque, while Card's 0x24 is
    /// about 14%.
    /// </summary>
    public static readonly ThemeLook Classic = new()
    {
        Name = "classic",
        Scenery = Scenery.Hills,
        SkyTop = new(0x2c, 0x27, 0x6c),
        SkyMiddle = new(0x3a, 0x45, 0x93),
        SkyBottom = new(0x1f, 0x78, 0x98),
        Far = new(0x25, 0x58, 0x86),
        Near = new(0x16, 0x3c, 0x66),
        Glow = new(0xff, 0xe2, 0xb0),
        Cloud = new(0xff, 0xff, 0xff),
        Detail = new(0xff, 0xf1, 0xc4),
        Clouds = 3,
        Lights = 8,
        Board = new(0x12, 0x17, 0x3a, 0xe0),
        Card = new(0xff, 0xff, 0xff, 0x24),
        Magnifier = new(0x14, 0x8f, 0x80),
        Tips = new(0xc2, 0x74, 0x00),
        Button = new(0xff, 0xff, 0xff),
        ButtonIcon = new(0x3b, 0x2f, 0x7a),
    };

    /// <summary>
    /// The one look with a leaf count. Its board is slightly denser than the others, 0xe6 or about
    /// 90% opaque.
    /// </summary>
    public static readonly ThemeLook Forest = new()
    {
        Name = "forest",
        Scenery = Scenery.Forest,
        SkyTop = new(0x10, 0x33, 0x2e),
        SkyMiddle = new(0x27, 0x63, 0x4f),
        SkyBottom = new(0x7d, 0xae, 0x7a),
        Far = new(0x2a, 0x5e, 0x49),
        Near = new(0x10, 0x31, 0x27),
        Glow = new(0xf7, 0xe9, 0xaa),
        Cloud = new(0xf2, 0xff, 0xf4),
        Detail = new(0xe8, 0x9a, 0x34),
        Clouds = 2,
        Birds = 4,
        Leaves = 7,
        Board = new(0x0b, 0x27, 0x1e, 0xe6),
        Card = new(0xff, 0xff, 0xff, 0x24),
        Magnifier = new(0x2d, 0x66, 0xc4),
        Tips = new(0xb0, 0x6c, 0x00),
        Button = new(0xff, 0xff, 0xff),
        ButtonIcon = new(0x17, 0x52, 0x3c),
    };

    /// <summary>
    /// Dunes scenery puts a large sun low, at 80% of the height, where the land painted afterwards
    /// covers part of it.
    /// </summary>
    public static readonly ThemeLook Sunset = new()
    {
        Name = "sunset",
        Scenery = Scenery.Dunes,
        SkyTop = new(0x2a, 0x15, 0x4e),
        SkyMiddle = new(0x8a, 0x37, 0x6e),
        SkyBottom = new(0xf0, 0x8e, 0x58),
        Far = new(0x9a, 0x45, 0x63),
        Near = new(0x4a, 0x1f, 0x46),
        Glow = new(0xff, 0xd5, 0x7e),
        Cloud = new(0xff, 0xc9, 0xc0),
        Detail = new(0xff, 0xdc, 0xcc),
        Clouds = 3,
        Birds = 5,
        Board = new(0x23, 0x0f, 0x31, 0xe0),
        Card = new(0xff, 0xff, 0xff, 0x24),
        Magnifier = new(0x2f, 0x67, 0xc7),
        Tips = new(0xa8, 0x5c, 0x00),
        Button = new(0xff, 0xff, 0xff),
        ButtonIcon = new(0x5a, 0x2a, 0x6e),
    };

    /// <summary>
    /// Sea scenery makes DecorationLayout place the ten lights between 1470 and 1850 units down,
    /// below the horizon at about 1430 on the 1920-unit canvas.
    /// </summary>
    public static readonly ThemeLook Ocean = new()
    {
        Name = "ocean",
        Scenery = Scenery.Sea,
        SkyTop = new(0x09, 0x2c, 0x58),
        SkyMiddle = new(0x0f, 0x5a, 0x8a),
        SkyBottom = new(0x36, 0xa6, 0xc4),
        Far = new(0x0d, 0x58, 0x84),
        Near = new(0x07, 0x36, 0x58),
        Glow = new(0xff, 0xf0, 0xc2),
        Cloud = new(0xff, 0xff, 0xff),
        Detail = new(0xd8, 0xf8, 0xff),
        Clouds = 3,
        Birds = 3,
        Lights = 10,
        Board = new(0x05, 0x22, 0x3d, 0xe0),
        Card = new(0xff, 0xff, 0xff, 0x24),
        Magnifier = new(0x7a, 0x4f, 0xd0),
        Tips = new(0xa8, 0x66, 0x0a),
        Button = new(0xff, 0xff, 0xff),
        ButtonIcon = new(0x0b, 0x4f, 0x78),
    };

    /// <summary>
    /// Mountains scenery turns the disc into a crescent moon, and the lights spread over the upper
    /// sky.
    /// </summary>
    public static readonly ThemeLook Night = new()
    {
        Name = "night",
        Scenery = Scenery.Mountains,
        SkyTop = new(0x07, 0x09, 0x22),
        SkyMiddle = new(0x15, 0x17, 0x48),
        SkyBottom = new(0x33, 0x27, 0x6c),
        Far = new(0x2a, 0x25, 0x62),
        Near = new(0x13, 0x10, 0x33),
        Glow = new(0xf6, 0xf2, 0xd2),
        Cloud = new(0x9c, 0x96, 0xd8),
        Detail = new(0xff, 0xf7, 0xd6),
        Clouds = 2,
        Lights = 18,
        Board = new(0x0c, 0x0a, 0x24, 0xe0),
        Card = new(0xff, 0xff, 0xff, 0x24),
        Magnifier = new(0x2e, 0x79, 0xb8),
        Tips = new(0xa8, 0x65, 0x0a),
        Button = new(0xff, 0xff, 0xff),
        ButtonIcon = new(0x2e, 0x24, 0x66),
    };

    /// <summary>
    /// Must stay below the looks: static fields initialise in textual order, so placed higher this
    /// list would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<ThemeLook> All = [Classic, Forest, Sunset, Ocean, Night];

    public static bool TryGet(string backgroundName, out ThemeLook look)
    {
        // The match is exact and case-sensitive. On a miss look is null despite its non-nullable
        // type, so callers must test the result first.
        look = All.FirstOrDefault(l => l.Name == backgroundName)!;
        return look != null;
    }

    public static ThemeLook For(string backgroundName) => TryGet(backgroundName, out var look) ? look : Classic;
}
