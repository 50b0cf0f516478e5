using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>The play screen's colours, read from the current theme's palette, and its text styles.</summary>
internal static class PlayTheme
{
    private static Palette P => ThemePalette.Current;

    public static Color BackgroundTop => P.BackgroundTop;
    public static Color BackgroundBottom => P.BackgroundBottom;
    public static Color Board => P.Board;
    public static Color BoardFrame => P.BoardFrame;

    /// <summary>The theme colour: selection bars, word pills, active lights.</summary>
    public static Color Accent => P.Accent;
    public static Color AccentText => P.AccentText;

    /// <summary>The selection bar behind the board's letters.</summary>
    public static Color Mark => P.Mark;
    public static Color Hint => P.Hint;
    public static Color Tips => P.Tips;
    public static Color Letter => P.Letter;
    public static Color Card => P.Glass;
    public static Color Button => P.Button;
    public static Color ButtonIcon => P.ButtonIcon;
    public static Color Badge => P.Badge;
    public static Color Success => P.Success;
    public static Color Coin => P.Coin;
    public static Color TimeFill => P.TimeFill;
    public static Color TimeLow => P.TimeLow;
    public static Color Light => P.Light;

    public static readonly TextStyle LetterStyle = new() { FontSize = 84f, Bold = true, Wrap = false, RichText = false, FixedSize = true };

    /// <summary>The most of a board cell's width a letter may take, so neighbouring letters never touch.</summary>
    public const float LetterCellShare = 0.72f;
    public static readonly TextStyle WordLetterStyle = new() { FontSize = 58f, Bold = true, Wrap = false, RichText = false, FixedSize = true };
    public static readonly TextStyle ClueStyle = new() { FontSize = 58f, Bold = true, Wrap = false, RichText = false, Alignment = TextAnchor.MiddleLeft };
    public static readonly TextStyle TitleStyle = new() { FontSize = 64f, Bold = true, Wrap = false, RichText = false };
    public static readonly TextStyle BadgeStyle = new() { FontSize = 34f, Bold = true, Wrap = false, RichText = false };
    public static readonly TextStyle CounterStyle = new() { FontSize = 44f, Bold = true, Wrap = false, RichText = false };
}
