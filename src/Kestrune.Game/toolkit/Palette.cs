using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The colours of one theme. Every view takes its colours from the current palette (<see cref="ThemePalette"/>),
/// never from constants of its own, so a theme switch recolours the whole game.
/// </summary>
public sealed record Palette
{
    /// <summary>The default theme: deep violet to sea blue, the orange theme colour, white cards.</summary>
    public static readonly Palette Default = new();

    public Color BackgroundTop { get; init; } = new(0x3b, 0x2f, 0x7a);
    public Color BackgroundBottom { get; init; } = new(0x14, 0x5f, 0x86);

    /// <summary>Solid surface of dialogs and cards, and the text on it.</summary>
    public Color Card { get; init; } = new(0xfb, 0xf8, 0xff);
    public Color CardText { get; init; } = new(0x2a, 0x22, 0x55);

    /// <summary>The theme colour (word pills, primary buttons) and the text on it.</summary>
    public Color Accent { get; init; } = new(0xff, 0x8a, 0x3d);
    public Color AccentText { get; init; } = new(0x33, 0x16, 0x00);

    /// <summary>The theme colour as the selection bar behind the board's letters: deep enough for them to read (3:1).</summary>
    public Color Mark { get; init; } = new(0xd9, 0x75, 0x33);

    /// <summary>A quiet tint of the card: secondary buttons, list rows.</summary>
    public Color Secondary { get; init; } = new(0xe9, 0xe3, 0xfa);
    public Color Success { get; init; } = new(0x2e, 0xa8, 0x5e);
    public Color Warning { get; init; } = new(0xff, 0xb0, 0x20);
    /// <summary>Count badges, white text on it.</summary>
    public Color Badge { get; init; } = new(0xd7, 0x35, 0x54);
    public Color Coin { get; init; } = new(0xff, 0xc8, 0x2e);

    /// <summary>Text and icons straight on the background gradient.</summary>
    public Color OnBackground { get; init; } = new(0xfb, 0xf8, 0xff);

    /// <summary>The layer behind a dialog: black at 60 %.</summary>
    public Color Dimmer { get; init; } = new(0, 0, 0, 153);

    // The play field.
    public Color Board { get; init; } = new(0x12, 0x17, 0x3a, 0xe0);
    public Color BoardFrame { get; init; } = new(0xff, 0xff, 0xff, 0x30);
    /// <summary>The magnifier's and the tips' bars behind the board's letters (3:1 with them).</summary>
    public Color Hint { get; init; } = new(0x33, 0x97, 0xbf);
    public Color Tips { get; init; } = new(0xb8, 0x79, 0x0a);
    public Color Letter { get; init; } = new(0xfb, 0xf8, 0xff);

    /// <summary>Translucent card on the background (the play screen's banners and counters).</summary>
    public Color Glass { get; init; } = new(0xff, 0xff, 0xff, 0x24);
    public Color Button { get; init; } = new(0xff, 0xff, 0xff);
    public Color ButtonIcon { get; init; } = new(0x3b, 0x2f, 0x7a);
    public Color TimeFill { get; init; } = new(0x7c, 0xe0, 0x8a);
    public Color TimeLow { get; init; } = new(0xff, 0x5a, 0x5a);
    public Color Light { get; init; } = new(0xff, 0x4d, 0x4d);
}
