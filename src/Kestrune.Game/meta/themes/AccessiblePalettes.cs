using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The two accessible colourings laid over whichever theme is applied: colour-blind safe takes the marks
/// (selection, magnifier, tips, found) from the Okabe-Ito colours, which stay apart under protanopia,
/// deuteranopia and tritanopia; high contrast puts black, white and deep marks everywhere so text reads at
/// 7:1 or more on its surfaces. The themes themselves (backgrounds, pictures) stay as configured.
/// </summary>
internal static class AccessiblePalettes
{
    public static Palette Apply(Palette theme, AccessibleColours colours) => colours switch
    {
        AccessibleColours.ColourBlindSafe => ColourBlindSafe(theme),
        AccessibleColours.HighContrast => HighContrast(theme),
        _ => theme,
    };

    public static Palette ColourBlindSafe(Palette theme) => theme with
    {
        Accent = new Color(0xe6, 0x9f, 0x00),
        AccentText = ThemePalettes.InkText,
        Mark = ColorContrast.DeepenUnder(new Color(0x00, 0x72, 0xb2), theme.Letter, ColorContrast.Graphic),
        Hint = ColorContrast.DeepenUnder(new Color(0xd5, 0x5e, 0x00), theme.Letter, ColorContrast.Graphic),
        Tips = ColorContrast.DeepenUnder(new Color(0xcc, 0x79, 0xa7), theme.Letter, ColorContrast.Graphic),
        Success = ColorContrast.DeepenUnder(new Color(0x00, 0x9e, 0x73), Color.White, ColorContrast.Graphic),
        TimeFill = new Color(0x56, 0xb4, 0xe9),
        TimeLow = new Color(0xd5, 0x5e, 0x00),
    };

    public static Palette HighContrast(Palette theme) => theme with
    {
        BackgroundTop = Color.Black,
        BackgroundBottom = Color.Black,
        Card = Color.White,
        CardText = Color.Black,
        Secondary = new Color(0xe6, 0xe6, 0xe6),
        Accent = new Color(0xff, 0xd4, 0x00),
        AccentText = Color.Black,
        Mark = new Color(0x00, 0x3d, 0xa5),
        Hint = new Color(0x9e, 0x00, 0x00),
        Tips = new Color(0x5a, 0x2a, 0x8a),
        Success = new Color(0x00, 0x6b, 0x2e),
        Badge = new Color(0xa0, 0x00, 0x1c),
        OnBackground = Color.White,
        Letter = Color.White,
        Board = Color.Black,
        BoardFrame = Color.White,
        Glass = new Color(0, 0, 0, 0xe0),
        Button = Color.White,
        ButtonIcon = Color.Black,
        Coin = new Color(0xff, 0xd4, 0x00),
    };
}
